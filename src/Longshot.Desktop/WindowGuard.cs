using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Longshot.Engine.Raylib.Windowing;

namespace Longshot.Desktop;

/// <summary>
/// Opens the window in a child copy of the game and watches it. Opening a window is a race with the display:
/// an X server can answer the check and be gone a moment later, and then the graphics driver crashes the
/// process inside the window library, where no managed code can catch it. The child tells this watcher, through
/// a small stage file, when it starts opening the window and when the window is open; a child that dies while
/// opening gives one clear message and exit code 3, like any other window that cannot be opened. Everything
/// else (the game's own exit codes, a crash later on) is passed on unchanged. Linux only: elsewhere the window
/// opens in the process itself.
/// </summary>
public static class WindowGuard
{
    /// <summary>Set in the child: the file where it writes its stage.</summary>
    public const string StageFileVariable = "LONGSHOT_WINDOW_STAGE_FILE";

    public const string OpeningStage = "opening";
    public const string OpenStage = "open";

    public const int WindowExitCode = RaylibWindow.NoWindowExitCode;

    private const int SIGKILL = 9;
    private const int SIGTERM = 15;
    private const int PR_SET_PDEATHSIG = 1;

    /// <summary>True in the process that should start the child: a window run on Linux that is not the child itself.</summary>
    public static bool ShouldWatch(CommandLineOptions options) =>
        OperatingSystem.IsLinux() && !options.Headless && Environment.GetEnvironmentVariable(StageFileVariable) is null;

    /// <summary>Runs the game in a child with the same command line and returns the exit code for this process.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var stageFile = Path.Combine(Path.GetTempPath(), $"longshot-window-{Environment.ProcessId}.stage");
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(WindowGuard).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment[StageFileVariable] = stageFile;
        start.Environment[LaunchTimes.StartedAtVariable] = LaunchTimes.ProcessStartUtc().Ticks.ToString(CultureInfo.InvariantCulture);

        using var child = Process.Start(start);
        if (child is null)
        {
            Console.Error.WriteLine("Longshot: the game could not be started.");
            return 1;
        }
        // Ctrl+C and a terminal hang-up reach the child too; a polite stop is passed on. This copy waits for it.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => context.Cancel = true);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, context => context.Cancel = true);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            kill(child.Id, SIGTERM);
        });
        child.WaitForExit();

        var stage = ReadStage(stageFile);
        int code = child.ExitCode;
        if (stage == OpeningStage && code is not (0 or WindowExitCode))
        {
            Console.Error.WriteLine($"Longshot: the window could not be opened: its start ended with code {code}, "
                + "most likely because the display went away meanwhile; --headless runs without one.");
            return WindowExitCode;
        }
        return code;
    }

    /// <summary>In the child: dies with the watcher, so that killing the game kills all of it.</summary>
    public static void ChildStarted()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(StageFileVariable) is not null)
            prctl(PR_SET_PDEATHSIG, SIGKILL, 0, 0, 0);
    }

    /// <summary>In the child: says how far the window has come; nothing when not watched.</summary>
    public static void Report(string stage)
    {
        var path = Environment.GetEnvironmentVariable(StageFileVariable);
        if (path is null) return;
        try
        {
            File.WriteAllText(path, stage);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The watcher then passes the exit code on as it is.
        }
    }

    private static string? ReadStage(string path)
    {
        try
        {
            var stage = File.Exists(path) ? File.ReadAllText(path) : null;
            File.Delete(path);
            return stage;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int prctl(int option, ulong arg2, ulong arg3, ulong arg4, ulong arg5);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}

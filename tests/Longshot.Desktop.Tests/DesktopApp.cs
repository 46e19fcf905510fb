using System.Diagnostics;
using System.Text;

namespace Longshot.Desktop.Tests;

/// <summary>
/// Starts the built game as its own process, as a player would, on a virtual screen (Xvfb) unless asked not to,
/// with a fresh data folder, and collects what it printed.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public DesktopApp()
    {
        DataDir = Directory.CreateTempSubdirectory("longshot-desktop-test-").FullName;
    }

    public string DataDir { get; }

    /// <summary>The game's assembly, copied next to this test assembly by the project reference.</summary>
    public static string AssemblyPath => Path.Combine(AppContext.BaseDirectory, "Longshot.Desktop.dll");

    public string PathInData(string name) => Path.Combine(DataDir, name);

    public string LogText => File.Exists(PathInData("logs/longshot.log")) ? File.ReadAllText(PathInData("logs/longshot.log")) : "";

    /// <summary>
    /// Runs the game with <paramref name="arguments"/> (plus its data folder) and waits for it to exit;
    /// <paramref name="environment"/> entries set variables, or remove them when null; <paramref name="watch"/> sees
    /// each line of output as it comes.
    /// </summary>
    public Result Run(IEnumerable<string> arguments, bool virtualScreen = true, IReadOnlyDictionary<string, string?>? environment = null,
        Action<string>? watch = null)
    {
        // Two virtual screens started at the same moment can pick the same display number (xvfb-run -a is
        // racy across processes); such a start never reaches the game, so it is simply tried again.
        var list = arguments.ToArray();
        for (int attempt = 1; ; attempt++)
        {
            var result = RunOnce(list, virtualScreen, environment, watch);
            bool displayLost = virtualScreen && result.Output.Contains("Failed to open display", StringComparison.Ordinal);
            if (!displayLost || attempt == 3) return result;
        }
    }

    private Result RunOnce(string[] arguments, bool virtualScreen, IReadOnlyDictionary<string, string?>? environment, Action<string>? watch)
    {
        var start = new ProcessStartInfo(virtualScreen ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (virtualScreen)
        {
            foreach (var argument in new[] { "-a", "-s", "-screen 0 1600x900x24", "dotnet" }) start.ArgumentList.Add(argument);
        }
        start.ArgumentList.Add(AssemblyPath);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (environment is not null)
        {
            foreach (var (name, value) in environment)
            {
                if (value is null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
        }

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Append(output, line.Data, watch);
        process.ErrorDataReceived += (_, line) => Append(output, line.Data, watch);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {Timeout.TotalSeconds} s. Output so far:\n{output}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Append(StringBuilder output, string? line, Action<string>? watch)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
        watch?.Invoke(line);
    }

    public readonly record struct Result(int ExitCode, string Output);
}

using System.Diagnostics;

namespace Longshot.Engine.Tests.Preferences;

/// <summary>Runs the preference writer tool (built next to the tests) as a separate process.</summary>
public static class PrefsWriterProcess
{
    private static readonly string WriterPath = Path.Combine(AppContext.BaseDirectory, "Longshot.Engine.PrefsWriter.dll");

    public static Process Start(string dataFolder, params string[] steps)
    {
        Assert.True(File.Exists(WriterPath), $"writer tool not built: {WriterPath}");
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(dataFolder);
        foreach (var step in steps) start.ArgumentList.Add(step);
        return Process.Start(start) ?? throw new InvalidOperationException("writer did not start");
    }

    /// <summary>Runs the writer to the end and fails the test unless it finished cleanly.</summary>
    public static void Run(string dataFolder, params string[] steps)
    {
        using var process = Start(dataFolder, steps);
        WaitForSuccess(process);
    }

    public static void WaitForSuccess(Process process)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("writer did not finish within 60 s");
        }
        Assert.True(process.ExitCode == 0, $"writer exited with {process.ExitCode}: {errors.Result}");
        Assert.Contains("done", output.Result);
    }

    // The tests may run under a test host executable rather than dotnet itself.
    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        var sdkHost = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(sdkHost) ? "dotnet" : sdkHost;
    }
}

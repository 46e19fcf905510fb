namespace Longshot.Desktop.Tests;

/// <summary>A crash leaves a report in the data folder, and the next start says it is there.</summary>
public class CrashLogTests
{
    [Fact]
    public void An_unhandled_exception_leaves_one_report_and_the_next_start_announces_it()
    {
        using var app = new DesktopApp();
        var crashed = app.Run(new[] { "--headless", "--crash" }, virtualScreen: false);

        Assert.NotEqual(0, crashed.ExitCode);
        var report = Assert.Single(Directory.GetFiles(app.PathInData("crashes"), "*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("crash asked for on the command line (--crash)", text);
        Assert.Contains("Operating system: ", text);
        Assert.Contains("Longshot 0.1.0 crashed", text);
        Assert.Contains("Throwing the exception --crash asked for.", text); // the log lines that led up to it
        Assert.DoesNotContain(Path.GetDirectoryName(DesktopApp.AssemblyPath)!, text); // no path outside the data folder

        var next = app.Run(new[] { "--headless", "--frames", "2" }, virtualScreen: false);

        Assert.Equal(0, next.ExitCode);
        Assert.Contains($"A crash report is waiting: {report}", next.Output);
    }
}

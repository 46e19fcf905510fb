using System.Diagnostics;

namespace Longshot.Desktop.Tests;

/// <summary>The display goes away while the window opens or runs: one clear line and exit code 3, every time.</summary>
[Collection(WindowTests.Name)]
public sealed class WindowStartTests
{
    [Theory]
    // The moment the virtual screen is shut down, as a line of the game's output and a pause after it.
    [InlineData("starting;", 0)]
    [InlineData("starting;", 250)]
    [InlineData("starting;", 500)]
    [InlineData("open on", 0)]
    public void A_display_that_goes_away_gives_one_clear_line_and_exit_code_3(string moment, int pauseMilliseconds)
    {
        using var screen = VirtualScreen.Start();
        using var app = new DesktopApp();
        bool shutDown = false;

        var result = app.Run(new[] { "--frames", "600" }, virtualScreen: false,
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null },
            line =>
            {
                if (shutDown || !line.Contains(moment, StringComparison.Ordinal)) return;
                shutDown = true;
                Thread.Sleep(pauseMilliseconds);
                screen.Kill();
            });

        Assert.True(shutDown, result.Output);
        Assert.True(result.ExitCode == 3, $"exit {result.ExitCode}:\n{result.Output}");
        var errors = result.Output.Split('\n').Where(l => l.Contains("[error]") || l.StartsWith("Longshot:") || l.Contains("XIO")).ToArray();
        Assert.True(errors.Length == 1, result.Output);
        Assert.Contains("display", errors[0]);
    }

    [Fact]
    public void A_display_that_does_not_exist_gives_one_clear_line_and_exit_code_3()
    {
        using var app = new DesktopApp();
        var result = app.Run(new[] { "--frames", "10" }, virtualScreen: false,
            new Dictionary<string, string?> { ["DISPLAY"] = ":4097", ["WAYLAND_DISPLAY"] = null });

        Assert.True(result.ExitCode == 3, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.Contains("the X display :4097 does not answer", Assert.Single(result.Output.Split('\n'), l => l.Contains("[error]")));
    }

    /// <summary>An Xvfb of the test's own, on the first free display number.</summary>
    private sealed class VirtualScreen : IDisposable
    {
        private readonly Process _server;

        private VirtualScreen(Process server, string display)
        {
            _server = server;
            Display = display;
        }

        public string Display { get; }

        public static VirtualScreen Start()
        {
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1600x900x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(number), "Xvfb did not start");
            return new VirtualScreen(server, ":" + number.Trim());
        }

        public void Kill()
        {
            if (_server.HasExited) return;
            _server.Kill();
            _server.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            _server.Dispose();
        }
    }
}

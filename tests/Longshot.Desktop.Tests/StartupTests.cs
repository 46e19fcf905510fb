namespace Longshot.Desktop.Tests;

/// <summary>How the game starts where there is no screen.</summary>
[Collection(WindowTests.Name)]
public class StartupTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_an_error()
    {
        using var app = new DesktopApp();
        var result = app.Run(Array.Empty<string>(), virtualScreen: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, result.ExitCode);
        var errors = result.Output.Split('\n').Where(line => line.Contains("[error]")).ToArray();
        Assert.Single(errors);
        Assert.Contains("no display", errors[0]);
    }

    [Fact]
    public void Headless_runs_the_frames_asked_for_without_a_window()
    {
        using var app = new DesktopApp();
        var result = app.Run(new[] { "--headless", "--frames", "30" }, virtualScreen: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Ran 30 frames headless", result.Output);
    }
}

namespace Longshot.Desktop.Tests;

/// <summary>The quit dialog ends the game as a player would: a click on its leave button.</summary>
[Collection(WindowTests.Name)]
public class QuitWindowTests
{
    [Fact]
    public void Leaving_from_the_quit_dialog_closes_the_window_and_ends_the_process_cleanly()
    {
        using var app = new DesktopApp();
        var script = app.PathInData("leave.txt");
        File.WriteAllText(script, "waitfor Button_LeaveGame 60\nclick Button_LeaveGame\n");

        var result = app.Run(new[] { "--open", "QuitGame", "--script", script });

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("--open QuitGame over the scene 'Start'", result.Output);
        Assert.DoesNotContain("[error]", result.Output);
    }
}

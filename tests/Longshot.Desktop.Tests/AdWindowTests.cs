using Longshot.Engine.Art;

namespace Longshot.Desktop.Tests;

/// <summary>The house ads drawn in the game's window by the ad controller over the local network.</summary>
[Collection(WindowTests.Name)]
public class AdWindowTests
{
    [Fact]
    public void A_rewarded_video_plays_over_the_game_with_its_close_button_and_grants_its_reward_at_the_end()
    {
        using var app = new DesktopApp();
        var shot = app.PathInData("video.png");
        var script = app.PathInData("video.txt");
        // The video is up about 2.7 s after start and pays after 5 s: the shot falls in between.
        File.WriteAllLines(script, ["wait 5", $"screenshot {shot}", "wait 5", "quit"]);

        var result = app.Run(["--ads", "fill", "--show-ad", AdLook.Rewarded, "--script", script]);
        Assert.True(result.ExitCode == 0, result.Output);

        var image = PixelImage.LoadPng(shot)!;
        PixelAssert.Dominant(image, (image.Width - 82, 30), channel: 0, lead: 100, "the video's close button");
        var log = app.LogText;
        int written = log.IndexOf($"Screenshot written to {shot}", StringComparison.Ordinal);
        int granted = log.IndexOf("Rewarded ad granted a reward: 1 Reward", StringComparison.Ordinal);
        Assert.True(written >= 0 && granted > written, log);
        Assert.Single(log.Split('\n'), l => l.Contains(AdLook.RewardAnswerLine + "True.", StringComparison.Ordinal));
    }
}

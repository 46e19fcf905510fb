namespace Longshot.Desktop.Tests;

/// <summary>The --ads setting reaches the local network, and headless a shown ad closes by itself.</summary>
public class AdOptionTests
{
    [Theory]
    // --ads, the error every failed load reports
    [InlineData("nofill", "Message: No fill.")]
    [InlineData("fail", "Message: Internal error.")]
    public void Failed_loads_try_the_fallback_id_after_2_s_and_again_after_30_s(string mode, string error)
    {
        using var app = new DesktopApp();
        // 40 s of game time: the first load at about 2.2 s, the quick retry at 4.7 s, the slow one at 35 s.
        var result = app.Run(["--headless", "--frames", "2400", "--ads", mode], virtualScreen: false);
        Assert.True(result.ExitCode == 0, result.Output);

        var loads = result.Output.Split('\n').Where(l => l.Contains("Loading rewarded ad.", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["longshot-rewarded-high", "longshot-rewarded-low", "longshot-rewarded-low"],
            loads.Select(l => l[(l.IndexOf("ad.", StringComparison.Ordinal) + 3)..].Trim()));
        Assert.Equal(3, result.Output.Split('\n').Count(l => l.Contains("Rewarded ad failed to load an ad with error : ", StringComparison.Ordinal)
            && l.Contains(error, StringComparison.Ordinal)));
    }

    [Fact]
    public void Headless_a_rewarded_video_pays_and_then_closes_by_itself()
    {
        using var app = new DesktopApp();
        var result = app.Run(["--headless", "--frames", "900", "--ads", "fill", "--show-ad", AdLook.Rewarded], virtualScreen: false);
        Assert.True(result.ExitCode == 0, result.Output);

        int paid = result.Output.IndexOf(AdLook.RewardAnswerLine + "True.", StringComparison.Ordinal);
        int closed = result.Output.IndexOf("Rewarded ad full screen content closed.", StringComparison.Ordinal);
        Assert.True(paid >= 0 && closed > paid, result.Output);
    }
}

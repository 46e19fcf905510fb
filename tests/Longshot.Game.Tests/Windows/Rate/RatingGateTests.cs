/*
 * Checks when the rating prompt may return after a battle: closing it leaves the gate open for the
 * next interval, while pressing Rate shuts it.
 */
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Tests.Windows.Result;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Rate;

namespace Longshot.Game.Tests.Windows.Rate;

public sealed class RatingGateTests : IDisposable
{
    private readonly ResultWindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void An_answer_from_the_prompt_ends_it_for_good_while_closing_it_lets_it_come_back()
    {
        // One short of the interval, because opening the result counts this battle and so reaches
        // it.
        _f.Start.InGamePlayTimes = LoadingOnces.RatePromptInterval - 1;
        var result = _f.Open(true, 1, 0);
        Assert.Equal(UIType.RatePlane, UIGameController.instance!.GetCurrentUIType());
        _f.T.Seconds(RatePlane.PopInSeconds + 0.1f);

        Assert.True(_f.T.Host.Click(RatePlane.CloseButtonName));
        // A full interval is added, since the prompt has just been shown and the gate measures
        // from that showing.
        _f.Start.InGamePlayTimes += LoadingOnces.RatePromptInterval;
        result.IsShowRateUsPlane();
        Assert.Equal(UIType.RatePlane, UIGameController.instance.GetCurrentUIType());
        _f.T.Seconds(RatePlane.PopInSeconds + 0.1f);

        Assert.True(_f.T.Host.Click("Button_Star3"));
        Assert.True(_f.T.Host.Click(RatePlane.RateButtonName));
        Assert.True(_f.Archive.GetRateUs());

        // Each round adds another whole interval, so the play count alone would allow the prompt;
        // only the saved answer keeps the result window on top.
        for (int battle = 0; battle < 3; battle++)
        {
            _f.Start.InGamePlayTimes += LoadingOnces.RatePromptInterval;
            result.IsShowRateUsPlane();
            Assert.Equal(UIType.Settlement, UIGameController.instance.GetCurrentUIType());
        }
    }
}

/*
 * Checks the revival offer that appears when the player's health runs out, using the battle HUD
 * from HudFixture. HealthRanOut passes RevivalPlaying a callback that appends to _answers, so that
 * list stays empty while the offer is undecided and would show a second answer as a second entry.
 * The tests steer the offer through the fake ads, the time scale and the frames run, then compare
 * the answers with the panel, the ring and the battle statistics.
 */
using Longshot.Engine.Timing;
using Longshot.Engine.UI;
using Longshot.Game.Battle;
using Longshot.Game.Platform;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Tests.Windows.Hud;

public sealed class RevivalOfferTests : IDisposable
{
    private readonly HudFixture _f = new();
    private readonly List<bool> _answers = new();

    public void Dispose() => _f.Dispose();

    private bool PanelUp => _f.Shown(GamePlane.RevivalPlaneName);

    private float Fill => _f.Child<Image>(GamePlane.RevivalFillName).FillAmount;

    private void HealthRanOut()
    {
        _f.Battle.Player.CurrentHealth = 0f;
        _f.Hud.RevivalPlaying(_answers.Add);
    }

    [Fact]
    public void With_no_video_ready_the_player_dies_at_once_and_no_offer_is_shown()
    {
        _f.Ads.RewardReady = false;
        HealthRanOut();
        _f.Frames();
        Assert.Equal(new[] { false }, _answers);
        Assert.False(PanelUp);
        Assert.Equal(0, BattleStatistics.Current.RevivalsOffered);
    }

    [Fact]
    public void The_countdown_drains_the_ring_over_500_steps_of_game_time_and_then_the_player_dies()
    {
        _f.Ads.RewardReady = true;
        HealthRanOut();
        Assert.True(PanelUp);
        Assert.Equal(1, BattleStatistics.Current.RevivalsOffered);

        _f.Frames(250); // one step a frame at 60 frames a second
        // 250 of the 500 steps leave 1 - 250 / 500 = 0.5 of the ring.
        Assert.Equal(0.5f, Fill, 2);
        // At time scale 0, another 100 frames must drain nothing, which shows that the countdown
        // follows game time and not frames.
        Time.TimeScale = 0f;
        _f.Frames(100);
        Assert.Equal(0.5f, Fill, 2);
        Time.TimeScale = 1f;
        // 250 + 240 = 490 steps, ten short of the end, so the offer must still stand; the next 20
        // frames pass step 500.
        _f.Frames(240);
        Assert.True(PanelUp);
        Assert.Empty(_answers);

        _f.Frames(20);
        Assert.Equal(new[] { false }, _answers);
        Assert.False(PanelUp);
        Assert.Equal(0f, Fill, 3);
        _f.Frames(10);
        Assert.Single(_answers);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)] // the video could not be shown after all
    [InlineData(false, false)]
    public void Pressing_revive_shows_the_video_and_its_reward_decides_between_life_and_death(bool videoReady, bool rewarded)
    {
        _f.Ads.RewardReady = true;
        HealthRanOut();
        _f.Frames(100);
        // The offer needed a ready video to open, so the case's own state is set only now, before
        // the press.
        _f.Ads.RewardReady = videoReady;
        _f.Ads.ShowFails = !rewarded;

        _f.Click(GamePlane.RevivalButtonName);
        // About 400 steps of countdown were left, so 600 frames would add a second answer if the
        // press had not ended it.
        _f.Frames(600);

        Assert.Equal(new[] { rewarded }, _answers);
        Assert.False(PanelUp);
        // The call is recorded even when showing fails, so it follows videoReady and not rewarded.
        Assert.Equal(videoReady, _f.Ads.Calls.Contains("reward"));
        Assert.Equal(rewarded ? 100f : 0f, _f.Battle.Player.CurrentHealth);
        Assert.Equal(rewarded ? 1 : 0, BattleStatistics.Current.RevivalsTaken);
    }

    [Fact]
    public void A_video_closed_before_its_reward_leaves_the_offer_up_with_the_countdown_stopped_until_pressed_again()
    {
        // A video is ready; each one shown is closed before it grants its reward, so no answer comes.
        var ads = new FakeAds { RewardReady = true, RewardEarned = false };
        AdPlacement.Current = ads;
        HealthRanOut();
        _f.Frames(100);
        float fill = Fill;

        _f.Click(GamePlane.RevivalButtonName);
        _f.Frames(600);
        Assert.Equal(new[] { "reward" }, ads.Calls);
        Assert.Empty(_answers);
        Assert.True(PanelUp);
        Assert.Equal(fill, Fill, 3);

        // Pressed again, now with a video watched to the end; a later death is offered a revival again.
        AdPlacement.Current = _f.Ads;
        _f.Ads.RewardReady = true;
        _f.Click(GamePlane.RevivalButtonName);
        Assert.Equal(new[] { true }, _answers);
        HealthRanOut();
        Assert.True(PanelUp);
        Assert.Equal(2, BattleStatistics.Current.RevivalsOffered);
    }
}

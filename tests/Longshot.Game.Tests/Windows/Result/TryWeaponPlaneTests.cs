/*
 * Tests the try-weapon panel of the result window: when it appears, what a watched video grants,
 * and how long the grant lasts. Each test builds its own ResultWindowFixture, sets the archive and
 * the fake ads, opens the window and then lets game time run, since the panel reacts over frames.
 * The panel and its weapon are read back through the fixture, and results are checked both on
 * screen and in the archive. The last test carries the archive on into real scene loads, where
 * WeaponManager and WeaponHandleControl use up the stored trial.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Tests.Battle.Fakes;
using Longshot.Game.Weapons;
using Longshot.Game.Windows.Result;

namespace Longshot.Game.Tests.Windows.Result;

public sealed class TryWeaponPlaneTests : IDisposable
{
    /// <summary>
    /// One "1" per weapon slot. With this string the panel has no gun left to offer and falls back
    /// to the grenade, while "111" still leaves guns to try.
    /// </summary>
    private const string EveryWeaponOwned = "11111111111111";

    /// <summary>
    /// The names a gun offer may take. The test checks membership and not one name, so it holds
    /// whichever of these the panel picks.
    /// </summary>
    private static readonly string[] Tryable = { "AK47", "SCAR-H", "M870", "M249", "SVD", "AWM", "Barrett M82" };

    private ResultWindowFixture _f = null!;

    /// <summary>
    /// Each test assigns the fixture in its own body, so it is still null here if building it
    /// threw; the null check keeps that first error from being hidden by a second one.
    /// </summary>
    public void Dispose() => _f?.Dispose();

    private TryWeaponPlane Panel => _f.Window!.tryWeaponPlane!;

    [Theory]
    [InlineData("111", false)]
    [InlineData(EveryWeaponOwned, true)]
    public void A_watched_video_grants_the_offered_weapon_for_the_next_battle_and_the_grenade_trial_five_grenades(string ownership,
        bool isGrenade)
    {
        _f = new ResultWindowFixture(ownership: ownership);
        _f.Archive.SetGrenadeNum(2);
        _f.Open(true, 1, 0);
        _f.T.Seconds(0.3f);
        // The window has been open for 0.3 seconds, but no video is ready, so the panel must still
        // be hidden.
        Assert.False(_f.IsShown(Settlement.TryWeaponPlaneName));

        _f.Ads.RewardReady = true;
        // Readiness is polled, so one whole check interval has to pass before the panel can notice
        // the video.
        _f.T.Seconds(Settlement.VideoCheckInterval);
        var offered = Panel.OfferedWeapon!;
        if (isGrenade) Assert.Equal(WeaponNames.Grenade, offered.name);
        else Assert.Contains(offered.name, Tryable);
        // Before the video the panel shows the button and the name but not the icon; line by line
        // the later tuple shows the button and the icon swapped.
        Assert.Equal((true, true, false), (_f.IsShown(Settlement.TryWeaponPlaneName), _f.IsShown(TryWeaponPlane.WatchAdsButtonName),
            _f.IsShown(TryWeaponPlane.WeaponIconName)));
        Assert.Equal(offered.name, _f.TextOf(TryWeaponPlane.WeaponNameTextName));

        Assert.True(_f.T.Host.Click(TryWeaponPlane.WatchAdsButtonName));
        _f.Ads.RewardReady = false; // the granted panel no longer follows the videos
        _f.T.Seconds(1f);

        Assert.Equal(offered.name, _f.Archive.GetPlayerTryWeaponName());
        Assert.True(_f.Window!.hadGotTryWeapon);
        // The grenade trial adds five to the two set above, 2 + 5 = 7, while a gun trial leaves
        // the count at 2.
        Assert.Equal(isGrenade ? 7 : 2, _f.Archive.GetGrenadeNum());
        Assert.Equal((true, false, true, isGrenade), (_f.IsShown(Settlement.TryWeaponPlaneName), _f.IsShown(TryWeaponPlane.WatchAdsButtonName),
            _f.IsShown(TryWeaponPlane.WeaponIconName), _f.IsShown(TryWeaponPlane.GrenadeNumTextName)));
        // One second has gone by since the click, so the pop-in animation has ended and the scale
        // must be exactly one.
        Assert.Equal(Vector3.One, GameUtility.FindDeepChild(Panel.Transform, TryWeaponPlane.CongratulationsName)!.LocalScale);

        // A click after the grant must not play a second video, so the list of ad calls still
        // holds the single "reward".
        Panel.OnClickWatchAds();
        Assert.Equal(new[] { "reward" }, _f.Ads.Calls);
    }

    [Fact]
    public void The_congratulation_pops_in_from_three_times_its_size()
    {
        _f = new ResultWindowFixture();
        _f.Ads.RewardReady = true;
        _f.Open(true, 1, 0);
        _f.T.Seconds(0.2f);

        Panel.OnClickWatchAds();
        var text = GameUtility.FindDeepChild(Panel.Transform, TryWeaponPlane.CongratulationsName)!;
        Assert.True(text.GameObject.ActiveInHierarchy);
        Assert.Equal(TryWeaponPlane.CongratulationStartScale, text.LocalScale.X, 2);
        _f.T.Seconds(TryWeaponPlane.CongratulationSeconds / 2f);
        // Halfway through, the scale must lie strictly between its start and one, which rules out
        // a jump at either end.
        Assert.InRange(text.LocalScale.X, 1.1f, 2.9f);
        // The extra 0.05 seconds carries the clock past the end, so frame rounding can't leave the
        // animation a step short.
        _f.T.Seconds(TryWeaponPlane.CongratulationSeconds / 2f + 0.05f);
        Assert.Equal(1f, text.LocalScale.X, 3);
    }

    [Fact]
    public void A_trial_already_stored_is_shown_as_granted_without_a_watch_button()
    {
        _f = new ResultWindowFixture();
        // The trial must be stored before the window opens, so that the panel finds it there and
        // offers no new one.
        _f.Archive.SetPlayerTryWeaponName("AWM");
        _f.Ads.RewardReady = true;

        _f.Open(false, 0, 0);
        _f.T.Seconds(0.2f);

        Assert.Equal("AWM", Panel.OfferedWeapon!.name);
        Assert.Equal((true, false), (_f.IsShown(TryWeaponPlane.WeaponIconName), _f.IsShown(TryWeaponPlane.WatchAdsButtonName)));
    }

    [Fact]
    public void The_next_battle_starts_with_the_granted_trial_and_the_battle_after_it_does_not()
    {
        _f = new ResultWindowFixture();
        _f.Ads.RewardReady = true;
        _f.Open(true, 1, 0);
        Panel.OnClickWatchAds();
        var trial = Panel.OfferedWeapon!.name;
        // A bare battle with just a catalogue, a player and the weapon handling. The player is a
        // fake that records the items added to it, in order.
        _f.T.World.Scenes.Register("NextBattle", static () =>
        {
            new GameObject("Catalogue").AddComponent<WeaponManager>();
            new GameObject(GameManager.PlayerName) { Tag = GameManager.PlayerName }.AddComponent<FakePlayer>();
            new GameObject("GameManager").AddComponent<WeaponHandleControl>();
        });

        var firstItems = new List<(string, int)>();
        var trialNames = new List<string>();
        for (int battle = 0; battle < 2; battle++)
        {
            // Both rounds load the same scene with nothing set in between, so any difference
            // between them comes from what the first battle did to the archive.
            _f.T.World.Scenes.LoadSceneNow("NextBattle");
            _f.T.Frames(1);
            firstItems.Add(GameObject.Find(GameManager.PlayerName)!.GetComponent<FakePlayer>()!.AddedItems[0]);
            trialNames.Add(WeaponManager.Instance!.TryWeaponName());
        }

        // The trial comes first in the first battle. In the second the stored name is already
        // empty, so the player starts with "M9" and the catalogue reports no trial.
        Assert.Equal(new[] { (trial, 1), ("M9", 1) }, firstItems);
        Assert.Equal(new[] { trial, "" }, trialNames);
        Assert.Equal("", _f.Archive.GetPlayerTryWeaponName());
    }
}

/*
 * Checks the profile window end to end: saved values go into the archive, the window is opened
 * through the fixture, and clicks and typed text then change it. Results are read back from the
 * archive, the lobby card and the announcement count, so each test covers saving as well as
 * display. Saved values must be set before Open, since the window is filled from them. A fresh
 * fixture is built for each test case, because xUnit creates a new instance of the class every
 * time.
 */
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Profile;

namespace Longshot.Game.Tests.Windows.Profile;

public sealed class SelfProfileTests : IDisposable
{
    private readonly ProfileFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each total is judged separately: with -3 kills and 2 headshots the first shows dashes and
    /// the second still shows 2. Zero counts as below one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "---", "---")]
    [InlineData(1, 0, "1", "---")]
    [InlineData(57, 9, "57", "9")]
    [InlineData(-3, 2, "---", "2")]
    public void The_window_shows_the_saved_profile_and_a_total_below_one_as_dashes(int kills, int headshots, string killText, string headshotText)
    {
        _f.Archive.SetSelfName("Hawk");
        _f.Archive.SetSelfHeadSpriteIndex(4);
        _f.Archive.SetPlayerMoney(1250);
        _f.Archive.SetKillNum(kills);
        _f.Archive.SetHeadshotNum(headshots);

        _f.Open();

        Assert.Equal(UIType.SelfProfile, UIMainController.instance!.GetCurrentUIType());
        Assert.Equal(("Hawk", "Hawk"), (_f.Window.NameInput!.Content, _f.TextOf(SelfProfile.InputTipsTextName)));
        Assert.Equal("HeadSprite/HeadSprites/HeadSprite4", _f.Part<Image>(SelfProfile.SelfHeadImageName).Sprite?.Name);
        Assert.Equal("1250", _f.TextOf(SelfProfile.CoinNumTextName));
        Assert.Equal((killText, headshotText), (_f.TextOf(SelfProfile.KillNumTextName), _f.TextOf(SelfProfile.HeadShotNumTextName)));
        // "Hawk" has four characters and the field holds twelve, so the saved name is counted on
        // opening, before anything is typed.
        Assert.Equal("4/12", _f.TextOf(SelfProfile.LengthTipsTextName));
        Assert.False(_f.IsShown(SelfProfile.WrongTipsTextName));
        Assert.Empty(_f.T.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_short_name_is_flagged_in_red_and_dropped_on_close_while_a_good_one_is_saved_and_reaches_the_lobby_card()
    {
        _f.Archive.SetSelfName("Hawk");
        _f.Open();

        // Two characters are one short of the minimum of three, so the warning appears while
        // typing, without waiting for the close.
        _f.TypeName("Al");
        Assert.True(_f.IsShown(SelfProfile.WrongTipsTextName));
        Assert.Equal(("2/12", SelfProfile.WrongColor), (_f.TextOf(SelfProfile.LengthTipsTextName), _f.Part<Text>(SelfProfile.LengthTipsTextName).Color));
        Assert.Equal(SelfProfile.WrongColor, _f.Part<Shadow>(SelfProfile.LengthTipsTextName).EffectColor);
        Assert.Equal("", _f.TextOf(SelfProfile.InputTipsTextName));

        _f.Lobby.Click(SelfProfile.CloseButtonName);
        Assert.Equal(UIType.UnKnown, UIMainController.instance!.GetCurrentUIType());
        // The rejected name leaves no trace: archive and card keep "Hawk", and zero announcements
        // show that the close skipped the save altogether instead of saving the old name again.
        Assert.Equal(("Hawk", "Hawk", 0), (_f.Archive.GetSelfName(), _f.CardName, _f.Announcements));

        // Reopened by clicking the card, not through Open, so the listener added at the start
        // stays the only one and its count runs on across both visits.
        _f.Lobby.Click(Longshot.Game.Windows.Lobby.MapChoosePlane.SelfInfoButtonName);
        _f.T.Frames(1);
        // The field is filled from the archive again, so the dropped "Al" does not come back.
        Assert.Equal("Hawk", _f.Window.NameInput!.Content);
        _f.TypeName("Alex Mason");
        Assert.False(_f.IsShown(SelfProfile.WrongTipsTextName));
        Assert.Equal(Color.White, _f.Part<Text>(SelfProfile.LengthTipsTextName).Color);

        _f.Lobby.Click(SelfProfile.CloseButtonName);

        // The count of 1 covers both closes: none for the short name and one for "Alex Mason",
        // whose ten characters, space included, fit the limit of twelve.
        Assert.Equal(("Alex Mason", "Alex Mason", 1), (_f.Archive.GetSelfName(), _f.CardName, _f.Announcements));
    }

    /// <summary>
    /// Closing does not compare the name with the saved one; a valid name is enough. The single
    /// announcement comes from the close, as the listener was added after the window opened.
    /// </summary>
    [Fact]
    public void Closing_with_the_name_unchanged_saves_and_announces_it_again()
    {
        _f.Archive.SetSelfName("Hawk");
        _f.Open();

        _f.Lobby.Click(SelfProfile.CloseButtonName);

        Assert.Equal(("Hawk", 1), (_f.Archive.GetSelfName(), _f.Announcements));
    }

    [Fact]
    public void The_pencil_blinks_until_the_player_clicks_into_the_name()
    {
        _f.Open();
        var pencil = _f.Part<Image>(SelfProfile.TipsImageName).GameObject;
        // The starting state is recorded rather than assumed, so the test holds whichever phase
        // the blink begins in. The extra 0.05 seconds carries the clock past the first switch.
        bool first = pencil.ActiveSelf;
        _f.T.Seconds(SelfProfile.TipsBlinkSeconds + 0.05f);
        Assert.NotEqual(first, pencil.ActiveSelf);

        _f.Lobby.Click(SelfProfile.NameInputFieldName);
        _f.T.Frames(1);
        Assert.True(_f.Window.isForced);
        // Checks on consecutive intervals are needed, since a pencil that still blinked would be
        // hidden at every other one and could pass a single check.
        for (int i = 0; i < 3; i++)
        {
            _f.T.Seconds(SelfProfile.TipsBlinkSeconds);
            Assert.False(pencil.ActiveSelf);
        }
    }

    [Fact]
    public void A_head_picked_in_the_grid_is_saved_on_back_and_the_card_shows_the_same_picture()
    {
        _f.Archive.SetSelfHeadSpriteIndex(2);
        _f.Open();
        _f.Lobby.Click(SelfProfile.ChangeHeadButtonName);
        var grid = ChangeHeadPlane.instacne!;
        // The expected number comes from the loaded sprites, so adding head pictures does not
        // break the test; the pick below needs at least ten of them.
        int pictures = ResourceManager.GetInstance().GetHeadSprites<Sprite>(static s => s.Name).Length;

        Assert.False(_f.IsShown(SelfProfile.SelfInfoPlaneName));
        Assert.Equal(pictures, grid.Items.Count);
        Assert.Equal(Enumerable.Range(1, pictures), grid.Items.Select(i => i.ImageIndex));
        Assert.Equal(new[] { 2 }, grid.Items.Where(i => i.IsChosen).Select(i => i.ImageIndex));

        // Image indexes start at 1 while the list starts at 0, so Items[9] carries index 10.
        var tenth = grid.Items[9];
        tenth.OnClickChooseBtn();
        Assert.Equal(new[] { 10 }, grid.Items.Where(i => i.IsChosen).Select(i => i.ImageIndex));
        // A pick only moves the mark inside the grid; the save and its announcement wait for the
        // back button.
        Assert.Equal(0, _f.Announcements);

        _f.Lobby.Click(ChangeHeadPlane.BackButtonName);

        Assert.Equal((10, 1), (_f.Archive.GetSelfHeadSpriteIndex(), _f.Announcements));
        // Compares the sprite object itself, so card, window and grid must share one loaded
        // picture and not merely look alike.
        Assert.Same(tenth.HeadSprite, _f.CardHead);
        Assert.Same(tenth.HeadSprite, _f.Part<Image>(SelfProfile.SelfHeadImageName).Sprite);
        Assert.True(_f.IsShown(SelfProfile.SelfInfoPlaneName));
        Assert.False(_f.IsShown(SelfProfile.ChangeHeadPlaneName));

        // Back again without another pick: the grid is rebuilt from the saved head and saves nothing.
        _f.Lobby.Click(SelfProfile.ChangeHeadButtonName);
        Assert.Equal(pictures, grid.Items.Count);
        _f.Lobby.Click(ChangeHeadPlane.BackButtonName);
        // The count stays at 1 from the first visit, which shows that going back without a new
        // pick does not announce again.
        Assert.Equal((10, 1), (_f.Archive.GetSelfHeadSpriteIndex(), _f.Announcements));
    }

    [Fact]
    public void The_weapon_list_shows_every_weapon_in_catalogue_order_with_the_unowned_ones_dimmed()
    {
        _f.Open();

        _f.Lobby.Click(SelfProfile.WeaponsButtonName);

        var weapons = Longshot.Game.Weapons.WeaponManager.Instance!.weapons;
        var items = _f.Part<ChangeWeaponPlane>(SelfProfile.ChangeWeaponPlaneName).Items;
        Assert.Equal(weapons, items.Select(i => i.CurrentItem));
        // Follows the fixture's ownership string "110": the first two weapons are owned and the
        // third is not.
        Assert.Equal(new[] { true, true, false }, items.Take(3).Select(i => i.IsOwnedWeapon));
        var owned = items[0].GetComponent<Image>()!;
        var unowned = items[2];
        // Comparing with an owned item first proves that the dimmed colour really differs;
        // matching the item's own colour field alone would also pass if both looked the same.
        Assert.NotEqual(owned.Color, unowned.GetComponent<Image>()!.Color);
        Assert.Equal(unowned._unOwnedColor_WeaponBg, unowned.GetComponent<Image>()!.Color);
        Assert.Same(weapons[2].whiteGunSprite, GameUtility.FindDeepChild<Image>(unowned.Transform, WeaponItem_Profile.WeaponImageName)!.Sprite);

        _f.Lobby.Click(ChangeWeaponPlane.BackButtonName);
        Assert.True(_f.IsShown(SelfProfile.SelfInfoPlaneName));
        Assert.False(_f.IsShown(SelfProfile.ChangeWeaponPlaneName));
    }
}

/*
 * Plays the sign-in window in the real lobby: which day may be claimed on a given date, and what a
 * claim changes. Open sets the clock and shows the window afresh, Claimable reads the days on
 * offer, and clicks on the day cells make the claims. The saved counter and the coins then show
 * whether a click counted.
 */
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Game.Core;
using Longshot.Game.Tests.Windows.Lobby;
using Longshot.Game.Windows.SignIn;

namespace Longshot.Game.Tests.Windows.SignIn;

public sealed class SignInPlaneTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void Open(string date)
    {
        // The clock is set before the window is pushed, so that it opens on the new date. A pop-up
        // still open is closed first and given a frame, which makes each call a fresh opening.
        Application.Current.SetClock(DateTime.SpecifyKind(DateTime.Parse(date), DateTimeKind.Local));
        if (_f.Windows.GetCurrentHTTPUIType() != UIType.UnKnown) { _f.Windows.HttpPop(); _f.T.Frames(1); }
        _f.Windows.HttpPush(UIType.SignInPlane);
        _f.T.Seconds(0.1f);
    }

    private int[] Claimable() => SignInPlane.instance!.Items.Where(i => i.IsClaimable).Select(i => i.rewardDay).ToArray();

    [Fact]
    public void A_day_is_claimed_once_per_calendar_day_and_never_twice_when_the_clock_goes_back()
    {
        _f.OpenLobby();
        var announced = new List<int>();
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener<int>(EventStringEnum.OnMoneyNumChanged, announced.Add);
        Open("2027-01-05 10:00");
        Assert.Equal(new[] { 1 }, Claimable());
        var window = SignInPlane.instance!;
        Assert.True(window.Items[0].IsTodayFrameShown);

        _f.Click(SignInItem.CellName(1));

        Assert.Equal((2, 200), (_f.Archive.GetSignInDay(), _f.Archive.GetPlayerMoney()));
        // The event arrives once, and carries 0 and not the new balance of 200.
        Assert.Equal(new[] { 0 }, announced);
        Assert.True(window.Items[0].IsReceivedShown);
        Assert.Empty(Claimable());
        // The panel zooms in before it may be closed.
        Assert.True(window.RewardPanel!.IsShown && !window.RewardPanel.CanClose);
        _f.T.Seconds(0.5f);
        Assert.True(window.RewardPanel.CanClose);

        // Neither the day just claimed nor the following one may be taken on the same date.
        _f.Click(SignInItem.CellName(1));
        _f.Click(SignInItem.CellName(2));
        Assert.Equal((2, 200), (_f.Archive.GetSignInDay(), _f.Archive.GetPlayerMoney()));

        Open("2027-01-04 10:00");
        Assert.Empty(Claimable());
        // This date has the same day number as the claim a month earlier, so comparing the day of
        // the month alone would wrongly refuse it.
        Open("2027-02-05 09:00");
        Assert.Equal(new[] { 2 }, Claimable());
        _f.Click(SignInItem.CellName(3));
        Assert.Equal(2, _f.Archive.GetSignInDay());
    }

    [Fact]
    public void The_weapon_day_gives_the_first_weapon_not_owned_and_nothing_once_all_are()
    {
        Game.Weapons.WeaponData.Register(_f.T.World.Resources);
        _f.OpenLobby();
        _f.Archive.SetSignInDay(4);
        Open("2027-01-05 10:00");
        var rewards = Game.Weapons.WeaponManager.Instance!.signInRewardWeaponList;
        // Picked before the click, because the claim marks the weapon as owned and would change
        // which one comes first.
        var first = rewards.Where(w => !w.owned && !w.isGrenade).First();

        _f.Click(SignInItem.CellName(4));

        Assert.True(first.owned);
        Assert.Equal(first.type!.DisplayName, GameObject.Find(RewardPanel.CountTextName)!.GetComponent<Engine.UI.Text>()!.Content);

        foreach (var weapon in rewards) weapon.owned = true;
        // The first claim moved the counter to 5, so it is set back to 4, and the date moves on
        // because a date allows one claim. With every weapon owned the day is still used up: the
        // counter reaches 5, but no coins and no panel follow.
        _f.Archive.SetSignInDay(4);
        Open("2027-01-06 10:00");
        int money = _f.Archive.GetPlayerMoney();
        _f.Click(SignInItem.CellName(4));
        Assert.Equal((5, money), (_f.Archive.GetSignInDay(), _f.Archive.GetPlayerMoney()));
        Assert.False(SignInPlane.instance!.RewardPanel!.IsShown);
    }
}

/*
 * Checks the lucky draw: the weighted pick on its own, and the daily free spin through the real
 * window. The pick test feeds hand-made items to LuckDrawPick. The spin test sets the application
 * clock, opens the window on the pop-up stack and follows one spin from the payment at its start
 * to the reward panel at its stop. Whether a spin is free depends on the date, so Open sets the
 * clock before it pushes the window.
 */
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Randomness;
using Longshot.Game.Core;
using Longshot.Game.Tests.Windows.Lobby;
using Longshot.Game.Weapons;
using Longshot.Game.Windows;
using Longshot.Game.Windows.LuckDraw;

namespace Longshot.Game.Tests.Windows.LuckDraw;

public sealed class LuckDrawTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static LuckDrawItem Item(int index, int weight, bool ownedWeapon = false)
    {
        var item = new GameObject("Item" + index).AddComponent<LuckDrawItem>();
        item.itemIndex = index;
        item.drawWeight = weight;
        item.giftType = ownedWeapon ? SignInGiftType.Gun : SignInGiftType.Coin;
        item._rewardWeaponItem = ownedWeapon ? new WeaponItem("Owned") { owned = true } : null;
        return item;
    }

    [Fact]
    public void The_pick_follows_the_weights_and_never_gives_an_owned_weapon()
    {
        // The owned weapon's weight of 50 must drop out, leaving 5 + 5 + 10 = 20. The expected
        // shares are 5 / 20 = 0.25 twice and 10 / 20 = 0.5, each allowed to stray by 0.02.
        var items = new[] { Item(0, 5), Item(1, 50, ownedWeapon: true), Item(2, 5), Item(3, 10) };
        // A fixed seed makes the counts the same on each run, so the ranges cannot fail by chance.
        var random = new RandomSource(7);
        var counts = new int[items.Length];
        const int draws = 20000;
        for (int i = 0; i < draws; i++) counts[LuckDrawPick.GetLuckDrawItemIndex(items, random)]++;

        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0] / (double)draws, 0.23, 0.27);
        Assert.InRange(counts[2] / (double)draws, 0.23, 0.27);
        Assert.InRange(counts[3] / (double)draws, 0.48, 0.52);

        // When no item has any weight the pick falls back to 0 and logs an error. That 0 is a
        // position in the array, as the items' own indexes are 4 and 5.
        Assert.Equal(0, LuckDrawPick.GetLuckDrawItemIndex(new[] { Item(4, 0), Item(5, 0) }, random));
        Assert.Contains(_f.T.Lines(LogLevel.Error), l => l.Contains("choose Index = -1 : middleWeight 0"));
    }

    private LuckDrawPlane Open(string date)
    {
        Application.Current.SetClock(DateTime.SpecifyKind(DateTime.Parse(date), DateTimeKind.Local));
        // The old window is popped straight off the stack because its close button refuses while
        // the wheel spins. The frame lets it go before a new one is pushed.
        if (_f.Windows.GetCurrentHTTPUIType() != UIType.UnKnown) { _f.Windows.HttpPop(); _f.T.Frames(1); }
        _f.Windows.HttpPush(UIType.LuckDrawPlane);
        _f.T.Frames(2);
        return LuckDrawPlane.instance!;
    }

    // The tip has a text of the same name, so the label is looked for on the spin button.
    private static bool FreeShown()
    {
        var spin = LuckDrawPlane.instance!.Wheel!.SpinButton!.Transform;
        bool free = GameUtility.FindDeepChild(spin, Game.Windows.LuckDraw.LuckDraw.FreeTextName)!.GameObject.ActiveInHierarchy;
        bool watch = GameUtility.FindDeepChild(spin, Game.Windows.LuckDraw.LuckDraw.WatchIconName)!.GameObject.ActiveInHierarchy;
        // Exactly one of the two marks may show, so every call checks this as well as returning
        // the answer.
        Assert.NotEqual(free, watch);
        return free;
    }

    [Fact]
    public void One_spin_a_day_is_free_the_reward_is_saved_at_the_start_and_shown_at_the_stop()
    {
        WeaponData.Register(_f.T.World.Resources);
        _f.OpenLobby();
        _f.Archive.SetPlayerMoney(1000);
        var announced = new List<int>();
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener<int>(EventStringEnum.OnMoneyNumChanged, announced.Add);
        var window = Open("2027-01-05 10:00");
        var wheel = window.Wheel!;
        // Item 0 alone keeps a weight, so the draw must land on it and its reward is known
        // beforehand.
        foreach (var item in wheel.Items) item.drawWeight = item.itemIndex == 0 ? 1 : 0;
        Assert.True(FreeShown());

        wheel.OnClickLuckDrawBtn();

        Assert.Equal(1000 + wheel.Items[0].rewardNum, _f.Archive.GetPlayerMoney());
        // The money is already saved, but the event that announces it is held back until the wheel
        // stops, so the result is not given away.
        Assert.Empty(announced);
        Assert.False(FreeShown());
        // Closing must have no effect during the spin, and the back key is refused as well.
        window.OnClickCloseBtn();
        Assert.False(UIMainController.LuckyDrawAllowsBack());
        Assert.Equal(UIType.LuckDrawPlane, _f.Windows.GetCurrentHTTPUIType());

        // Waits up to 40 seconds of game time; if the wheel never stops, the check after the loop
        // fails instead of the test hanging.
        for (int s = 0; s < 40 && !window.RewardPanel!.IsShown; s++) _f.T.Seconds(1f);
        Assert.True(window.RewardPanel!.IsShown);
        Assert.Equal(0, wheel.CurrentSelectedIndex);
        Assert.Equal(new[] { 1000 }, announced);
        Assert.True(window.IsCanChangedOrClosedLuckDrawPlane);

        // Spent for today: without a video there is only the tip.
        _f.T.Seconds(0.5f);
        window.RewardPanel.OnClickCloseGift();
        wheel.OnClickLuckDrawBtn();
        Assert.True(wheel.IsIdle);
        Assert.Equal(LuckDrawPlane.NoFillTip, GameObject.Find("Tips")?.GetComponent<Tips>()?.Content);
        _f.Ads.RewardReady = true;
        wheel.OnClickLuckDrawBtn();
        Assert.True(wheel.IsSpinning);

        // A month later on the same day of the month, so comparing the day number alone would
        // wrongly refuse the free spin.
        Assert.True(Open("2027-02-05 09:00") is not null && FreeShown());
        // The day before the free spin was used: turning the clock back must not earn another.
        Open("2027-01-04 09:00");
        Assert.False(FreeShown());
    }
}

/*
 * Buys a weapon in the shop opened from the result window of a won battle, then closes the shop
 * again. The fixture's player lists the items and ammunition it is given, which shows what the
 * purchase handed over.
 */
using Longshot.Engine.Timing;
using Longshot.Game.Core;
using Longshot.Game.Tests.Windows.Result;
using Longshot.Game.Weapons;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Tests.Windows.Shop;

public sealed class ShopInBattleTests
{
    [Fact]
    public void A_weapon_bought_from_the_result_window_goes_into_the_players_hands_topped_up_to_its_rounds()
    {
        using var f = new ResultWindowFixture();
        f.Open(isSuccess: true, kills: 1, headshots: 0);
        f.Archive.SetPlayerMoney(20000);
        f.T.Host.Click(Longshot.Game.Windows.Result.Settlement.UpgradeButtonName);
        var shop = (ShopPlane)UIWindowManager.GetInstance().FindWindow(UIType.ShopPlane)!;
        Assert.Equal(UIType.ShopPlane, UIGameController.instance!.GetCurrentUIType());
        Assert.True(GameUtility.FindDeepChild(shop.Transform, ShopPlane.TopName)!.GameObject.ActiveInHierarchy);

        shop.OnNextClicked();
        var svd = shop.CurrentItem!;
        Assert.Equal(WeaponNames.Svd, svd.name);
        // Both lists are emptied just before the purchase, because the checks below compare them
        // whole.
        f.Player.AddedItems.Clear();
        f.Player.AddedUnits.Clear();
        f.T.Host.Click(ShopPlane.BuyButtonName);

        Assert.True(svd.owned);
        Assert.Equal(new[] { (WeaponNames.Svd, 1) }, f.Player.AddedItems);
        // The weapon in hand holds 5 loaded and 20 spare.
        int topUp = svd.bulletNum - f.Player.CurrentWeaponAmmoCount - f.Player.CurrentWeaponClipCount;
        Assert.Equal(new[] { (svd._bulletType!.DisplayName, topUp) }, f.Player.AddedUnits);

        // Time is stopped by hand here, so the scale of 1 afterwards can only come from closing
        // the shop, which also uncovers the result window beneath it.
        Time.TimeScale = 0f;
        f.T.Host.Click(ShopPlane.BackButtonName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(UIType.Settlement, UIGameController.instance.GetCurrentUIType());
    }
}

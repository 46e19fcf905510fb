/*
 * Covers the shop's paging, its display and its purchases. The paging rules are checked as plain
 * index arithmetic; the other tests open the real shop through ShopFixture, move to a weapon with
 * the arrows and read the texts, pictures and saved data that result. A purchase shows in four
 * places that must agree: the coins, the record's owned flag, the saved ownership string and the
 * controls on show.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Weapons;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Lobby;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Tests.Windows.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// From 1 the next place would be 2, which is passed over for 3. In a list of 3 that is already
    /// past the end, so the result is 0.
    /// </summary>
    [Theory]
    [InlineData(13, 14, 0)] // the last goes round to the first
    [InlineData(1, 14, 3)] // the third place is stepped over
    [InlineData(0, 14, 1)]
    [InlineData(1, 3, 0)] // a list that ends at the stepped-over place starts again
    public void Next_pages_forward(int index, int count, int expected) => Assert.Equal(expected, ShopPaging.Next(index, count));

    /// <summary>
    /// Going back from 0 in a list of 3 reaches 2 first, the place that is stepped over, so the
    /// result is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 13)] // the first goes round to the last
    [InlineData(3, 14, 1)]
    [InlineData(13, 14, 12)]
    [InlineData(0, 3, 1)]
    public void Previous_pages_back(int index, int count, int expected) => Assert.Equal(expected, ShopPaging.Previous(index, count));

    [Fact]
    public void The_shop_lists_the_catalogues_own_records_in_shop_order_and_its_arrows_show_each_with_its_description_and_kind()
    {
        using var f = new ShopFixture(coins: 0);
        f.OpenShop();
        var shop = f.Shop!;

        var catalogue = WeaponManager.Instance!.weapons;
        Assert.Equal(catalogue.OrderBy(w => w.weaponInShopIndex).Select(w => w.name), shop.Items.Select(w => w.name));
        Assert.All(shop.Items, w => Assert.Contains(w, catalogue));
        Assert.Equal(WeaponNames.M24, shop.CurrentItem?.name);

        // Two presses lead from 0 to 1 and then to 3, since place 2 is stepped over.
        f.Lobby.Click(ShopPlane.NextButtonName);
        f.Lobby.Click(ShopPlane.NextButtonName);
        Assert.Equal(3, shop.currentIndex);
        var shown = shop.Items[3];
        Assert.Equal(shown.name, f.TextOf(ShopPlane.GunNameTextName));
        Assert.Equal(GameConst.GetInstance().weaponMessageDeci[shown.name].english_Des, f.TextOf(ShopPlane.WeaponDesTextName));
        Assert.Equal("Shop/WeaponType/" + shown.weaponType, Child<Engine.UI.Image>(f, ShopPlane.WeaponTypeImageName).Sprite?.Name);
        Assert.Same(shown.whiteGunSprite, Child<Engine.UI.Image>(f, ShopPlane.WeaponIconName).Sprite);

        f.Lobby.Click(ShopPlane.PreviousButtonName);
        Assert.Equal(1, shop.currentIndex);
        // From 1 these two presses reach 0 and then wrap to the last weapon.
        f.Lobby.Click(ShopPlane.PreviousButtonName);
        f.Lobby.Click(ShopPlane.PreviousButtonName);
        Assert.Equal(shop.Items.Count - 1, shop.currentIndex);

        // The language changes while the shop is open, and the next press redraws the description
        // in it. That press also wraps from the last weapon to the first, the M24.
        LoadingOnces.Instance!.currentGameLanguage = GameLanguage.Japanese;
        f.Lobby.Click(ShopPlane.NextButtonName);
        Assert.Equal(GameConst.GetInstance().weaponMessageDeci[WeaponNames.M24].japanese_Des, f.TextOf(ShopPlane.WeaponDesTextName));
        Assert.Empty(f.Lobby.T.Lines(LogLevel.Error));
    }

    /// <summary>
    /// The rows fix the prices: 20000 less one gun at 9000 leaves 11000, the second press being
    /// free, while two grenade packs at 800 take 2000 down to 400.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, string?> Purchases => new()
    {
        // weapon, coins, presses, coins after, owned after, tip
        { WeaponNames.M24, 5000, 1, 5000, true, null }, // owned from the start: the press does nothing
        { WeaponNames.Svd, 9000, 1, 0, true, null }, // exactly affordable
        { WeaponNames.Svd, 8999, 1, 8999, false, "Not enough money!!" },
        { WeaponNames.Svd, 20000, 2, 11000, true, null }, // a gun is bought once
        { WeaponNames.Grenade, 2000, 2, 400, true, null }, // two packs
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void The_buy_button_pays_for_a_gun_once_and_for_a_grenade_pack_each_time_and_says_so_when_the_coins_fall_short(
        string weapon, int coins, int presses, int coinsAfter, bool ownedAfter, string? tip)
    {
        using var f = new ShopFixture(coins);
        int grenades = f.Archive.GetGrenadeNum();
        f.OpenShop();
        f.PageTo(weapon);
        var item = f.Shop!.CurrentItem!;

        // The handler is called directly because the buy button disappears once a gun is owned,
        // and the rows with two presses need the second to arrive all the same.
        for (int i = 0; i < presses; i++) f.Shop.OnClickBuyGunBtn();

        Assert.Equal((coinsAfter, ownedAfter), (f.Archive.GetPlayerMoney(), item.owned));
        // The saved ownership string is indexed by a weapon's place in the catalogue and not by
        // its place in the shop, so that index is looked up first.
        int catalogueIndex = WeaponManager.Instance!.weapons.IndexOf(item);
        Assert.Equal(ownedAfter, WeaponOwnership.IsOwned(PlayerPrefs.GetString(WeaponManager.OwnershipKey, ""), catalogueIndex));
        // Without a tip object the whole chain gives null, which is what the rows without a tip
        // expect.
        Assert.Equal(tip, GameObject.Find("Tips")?.GetComponent<Tips>()?.Content);
        bool isGrenade = weapon == WeaponNames.Grenade;
        // Counts every press as a paid pack, so a grenade row must bring enough coins for all its
        // presses.
        Assert.Equal(grenades + (isGrenade ? presses * item.grenadeBeSoldNum_Money : 0), f.Archive.GetGrenadeNum());
        Assert.Equal(isGrenade || !ownedAfter, f.IsShown(ShopPlane.BuyButtonName));
        Assert.Equal(item.price.ToString(), f.TextOf(ShopPlane.PriceTextName));
        Assert.Equal(isGrenade, f.IsShown(ShopPlane.GrenadeImageName) && f.IsShown(ShopPlane.CostCoinAddNumTextName));
        if (isGrenade)
        {
            Assert.Equal("X" + f.Archive.GetGrenadeNum(), f.TextOf(ShopPlane.GrenadeNumTextName));
            Assert.Equal("+ " + item.grenadeBeSoldNum_Money, f.TextOf(ShopPlane.CostCoinAddNumTextName));
        }
    }

    [Fact]
    public void The_tip_speaks_the_players_language()
    {
        // Ten coins are far below the 9000 the gun costs, so the press has to end in the tip.
        using var f = new ShopFixture(coins: 10);
        LoadingOnces.Instance!.currentGameLanguage = GameLanguage.ChineseTraditional;
        f.OpenShop();
        f.PageTo(WeaponNames.Svd);
        f.Lobby.Click(ShopPlane.BuyButtonName);
        Assert.Equal("金幣不足", GameObject.Find("Tips")?.GetComponent<Tips>()?.Content);
    }

    [Fact]
    public void The_coin_counters_add_button_opens_the_shop_over_the_lobby_and_back_closes_it_keeping_the_weapon_on_show()
    {
        using var f = new ShopFixture(coins: 0);
        f.Lobby.Click(AssetCoin.AddButtonName);
        Assert.Equal(UIType.ShopPlane, f.Lobby.Windows.GetCurrentUIType());
        Assert.False(f.IsShown(ShopPlane.TopName)); // the lobby's own bar shows the coins
        Assert.True(f.IsShown(ShopPlane.WeaponShopContentName));

        f.Lobby.Click(ShopPlane.NextButtonName);
        f.Lobby.Click(ShopPlane.BackButtonName);
        Assert.Equal(UIType.UnKnown, f.Lobby.Windows.GetCurrentUIType());

        f.OpenShop();
        Assert.Equal((1, WeaponNames.Svd), (f.Shop!.currentIndex, f.TextOf(ShopPlane.GunNameTextName)));
    }

    /// <summary>
    /// Searches below the open shop window, so the shop must have been opened first.
    /// </summary>
    private static T Child<T>(ShopFixture f, string name) where T : class => GameUtility.FindDeepChild<T>(f.Shop!.Transform, name)!;
}

using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Shop;

/// <summary>What a press of the shop's buy button does with the weapon on show and the coins the player has.</summary>
public static class ShopPurchase
{
    public enum Outcome
    {
        /// <summary>Nothing on show, or a weapon already owned: the press does nothing.</summary>
        Nothing,
        NotEnoughMoney,
        Buy,
    }

    /// <summary>Guns are bought once; the grenade record sells a pack each time.</summary>
    public static Outcome Check(WeaponItem? item, int balance)
    {
        if (item is null || (item.owned && !item.isGrenade)) return Outcome.Nothing;
        return balance < item.price ? Outcome.NotEnoughMoney : Outcome.Buy;
    }

    /// <summary>
    /// Rounds to give a weapon bought during a battle so that it holds its <see cref="WeaponItem.bulletNum"/>,
    /// counted against what the weapon in hand holds; never negative.
    /// </summary>
    public static int RoundsToTopUp(WeaponItem item, int spareRounds, int loadedRounds) =>
        Math.Max(item.bulletNum - spareRounds - loadedRounds, 0);
}

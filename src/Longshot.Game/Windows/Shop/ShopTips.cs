using Longshot.Game.Core;

namespace Longshot.Game.Windows.Shop;

/// <summary>The shop's floating tip when the coins do not reach the price, in each of the game's languages.</summary>
public static class ShopTips
{
    public static string NotEnoughMoney(GameLanguage language) => language switch
    {
        GameLanguage.ChineseSimplified => "金币不足",
        GameLanguage.ChineseTraditional => "金幣不足",
        GameLanguage.Japanese => "金貨がない",
        GameLanguage.Portuguese => "Dinheiro insuficiente!!",
        _ => "Not enough money!!",
    };
}

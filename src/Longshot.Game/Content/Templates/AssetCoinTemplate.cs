using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Content.Templates;

/// <summary>The coin counter of every top bar: the coin, the balance and the round add button at its end.</summary>
public static class AssetCoinTemplate
{
    public static readonly Vector2 Size = new(290f, 64f);

    public static ObjectBuilder Create(string name, Anchor anchor, Vector2 position) =>
        LobbyElements.Frame(Build.Ui(name, anchor, position, Size), "UI/Panel").With<AssetCoin>().Children(
            LobbyElements.Icon("Image_Coin", "Icons/Coin", Anchor.Left, new Vector2(6f, 0f), new Vector2(52f, 52f)),
            UiElements.Label(AssetCoin.NumTextName, "", UiStyle.ButtonSize, Anchor.Left, new Vector2(66f, 0f), new Vector2(160f, 50f),
                TextAnchor.MiddleLeft, UiStyle.Amber, bold: true),
            LobbyElements.IconButton(AssetCoin.AddButtonName, "UI/ButtonAdd", Anchor.Right, new Vector2(-6f, 0f), 52f));
}

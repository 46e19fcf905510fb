/*
 * Builds a square picture button in the corner of the splash screen and gives its
 * Ad_SplashLoadingPromotionItem the list of games to choose from. Each row of Games becomes an
 * entry through Entry, which loads the icon and carries over the weight and package id. The
 * button's own image gets no sprite here.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Promotion;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Content.Templates;

/// <summary>The splash screen's promoted-game button in the lower right corner, with the games it picks from.</summary>
public static class SplashPromotionTemplate
{
    public const string Name = "Button_SplashPromotion";

    // The splash promotes the three headline games; the weights favour the newest.
    private static readonly (string Picture, string PackageId, int Weight)[] Games =
    {
        ("FrostLineRally", "com.harborowl.frostline", 3),
        ("DeepReefSalvage", "com.harborowl.deepreef", 2),
        ("SkyhookCargo", "com.harborowl.skyhook", 1),
    };

    public static ObjectBuilder Create() =>
        Build.Ui(Name, Anchor.BottomRight, new Vector2(-40f, 40f), new Vector2(150f, 150f)).Layer(UiElements.UiLayer)
            .With<Image>(i => i.PreserveAspect = true)
            .With<Button>(b => b.Colors = LobbyElements.ButtonColors)
            .With<Ad_SplashLoadingPromotionItem>(item => item.entries = Games.Select(Entry).ToList());

    private static SplashPromotionEntry Entry((string Picture, string PackageId, int Weight) game)
    {
        // Folder and picture name are joined as they are, so the folder constant has to end with
        // any separator needed. If the icon cannot be loaded the entry stays in the list with a
        // null gameIcon, so code reading the entries must allow for that.
        var icon = Resources.Load<Texture2D>(PromotionGameManager.HighlyIconFolder + game.Picture);
        return new SplashPromotionEntry
        {
            weight = game.Weight,
            highPromotionGameId = game.PackageId,
            gameIcon = icon is null ? null : GameUtility.TextureToSprite(icon),
        };
    }
}

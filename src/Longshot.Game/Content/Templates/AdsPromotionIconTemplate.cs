using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Content.Templates;

/// <summary>The menus' promoted-game button: a framed icon that changes game now and then, with a sparkle over it.</summary>
public static class AdsPromotionIconTemplate
{
    public const string Name = "Button_AdsPromotion";

    public static ObjectBuilder Create(Anchor anchor, Vector2 position, float size) =>
        LobbyElements.Frame(Build.Ui(Name, anchor, position, new Vector2(size, size)), "UI/Cell", catchesClicks: true)
            .With<Button>(b => b.Colors = LobbyElements.ButtonColors)
            .With<AdsPromotionIcon>()
            .Children(
                Build.Ui(AdsPromotionIcon.AdsImageName, Anchor.Center, Vector2.Zero, new Vector2(size - 12f, size - 12f))
                    .Layer(UiElements.UiLayer).With<Image>(i => i.RaycastTarget = false),
                Build.Ui("Image_Bling", Anchor.Center, Vector2.Zero, new Vector2(size, size)).Layer(UiElements.UiLayer)
                    .With<Image>(i => i.RaycastTarget = false).With<BlingGif>());
}

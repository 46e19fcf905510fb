using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Promotion;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes;

/// <summary>The first scene: the title over the reticle backdrop, and the bar that fills while the menu loads.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string BarFillName = "Image_LoadingFill";
    public const string PercentTextName = "Text_LoadingPercent";

    public static void Create()
    {
        UiElements.CanvasRoot("SplashCanvas", 0).Children(
            Build.UiStretched("Splash").Layer(UiElements.UiLayer)
                .With<Splash>((splash, obj) =>
                {
                    splash.loadingSliderImg = GameUtility.FindDeepChild<Image>(obj.Transform, BarFillName);
                    splash.loadingSliderContentTxt = GameUtility.FindDeepChild<Text>(obj.Transform, PercentTextName);
                })
                .Children(
                    UiElements.Backdrop("Image_Background"),
                    UiElements.Label("Text_Title", "LONGSHOT", UiStyle.TitleSize, Anchor.Center, new Vector2(0f, 40f),
                        new Vector2(1100f, 150f), bold: true),
                    Build.Ui("Image_TitleRule", Anchor.Center, new Vector2(0f, -42f), new Vector2(380f, 3f))
                        .Layer(UiElements.UiLayer).With<Image>(i =>
                        {
                            i.Color = UiStyle.Amber;
                            i.RaycastTarget = false;
                        }),
                    UiElements.ProgressBar("Image_LoadingBar", BarFillName, Anchor.Bottom, new Vector2(0f, 96f), new Vector2(720f, 28f)),
                    UiElements.Label(PercentTextName, "0%", UiStyle.BodySize, Anchor.Bottom, new Vector2(0f, 136f),
                        new Vector2(240f, 40f), color: UiStyle.InkMuted),
                    SplashPromotionTemplate.Create()))
            .Create();
        GoogleMobileAdsDemoScript.CreateOnce(); // kept for the whole run, like the start-up object
        PromotionGameManager.CreateOnce();
        CrashlyticsInit.CreateOnce();
    }
}

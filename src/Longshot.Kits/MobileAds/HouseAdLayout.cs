using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Kits.MobileAds;

/// <summary>The canvas the network's ads are drawn on, above everything else in the window.</summary>
public static class HouseAdLayout
{
    public const string CanvasName = "HouseAds";
    public const string FullScreenName = "HouseAd_FullScreen";
    public const string CloseName = "HouseAd_Close";
    public const string BannerName = "HouseAd_Banner";

    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.08f, 1f);
    private static readonly Color BannerBack = new(0.12f, 0.16f, 0.22f, 1f);
    private static readonly Color Ink = new(0.95f, 0.95f, 0.95f);
    private static readonly Color CloseBack = new(0.8f, 0.2f, 0.15f, 1f);

    /// <param name="sortingOrder">Above every canvas of the game.</param>
    public static ObjectBuilder Canvas(int sortingOrder = 1000) =>
        Build.Object(CanvasName)
            .With<Canvas>(canvas => canvas.SortingOrder = sortingOrder)
            .With<CanvasScaler>(scaler => scaler.MatchWidthOrHeight = 0.5f)
            .With<HouseAdScreen>((screen, obj) =>
            {
                var root = obj.Transform;
                screen.FullScreen = root.Find(FullScreenName)?.GameObject;
                screen.FullScreenTitle = root.Find($"{FullScreenName}/Title")?.GameObject.GetComponent<Text>();
                screen.Countdown = root.Find($"{FullScreenName}/Countdown")?.GameObject.GetComponent<Text>();
                screen.CloseButton = root.Find($"{FullScreenName}/{CloseName}")?.GameObject;
                screen.Banner = root.Find(BannerName)?.GameObject;
                screen.BannerTitle = root.Find($"{BannerName}/Title")?.GameObject.GetComponent<Text>();
                Listen(root.Find(FullScreenName)?.GameObject.GetComponent<Button>(), screen.ClickFullScreen);
                Listen(screen.CloseButton?.GetComponent<Button>(), screen.Close);
                Listen(screen.Banner?.GetComponent<Button>(), screen.ClickBanner);
                screen.FullScreen?.SetActive(false);
                screen.Banner?.SetActive(false);
            })
            .Children(Banner(), FullScreen()); // the full-screen ad is drawn over the banner

    private static ObjectBuilder FullScreen() =>
        Build.UiStretched(FullScreenName)
            .With<Image>(image => image.Color = Backdrop)
            .With<Button>()
            .Children(
                Label("Title", Anchor.Center, Vector2.Zero, new Vector2(900f, 120f), 64f, TextAnchor.MiddleCenter),
                Label("Countdown", Anchor.TopLeft, new Vector2(32f, -24f), new Vector2(400f, 50f), 32f, TextAnchor.MiddleLeft),
                Build.Ui(CloseName, Anchor.TopRight, new Vector2(-24f, -24f), new Vector2(64f, 64f))
                    .With<Image>(image => image.Color = CloseBack)
                    .With<Button>()
                    .Children(Label("Label", Anchor.Center, Vector2.Zero, new Vector2(64f, 64f), 36f, TextAnchor.MiddleCenter, "X")));

    private static ObjectBuilder Banner() =>
        Build.Ui(BannerName, Anchor.Top, Vector2.Zero, new Vector2(AdSize.MediumRectangle.Width, AdSize.MediumRectangle.Height))
            .With<Image>(image => image.Color = BannerBack)
            .With<Button>()
            .Children(
                Label("Title", Anchor.Center, Vector2.Zero, new Vector2(280f, 80f), 28f, TextAnchor.MiddleCenter),
                Label("Tag", Anchor.BottomRight, new Vector2(-8f, 6f), new Vector2(60f, 24f), 16f, TextAnchor.LowerRight, "Ad"));

    private static ObjectBuilder Label(string name, Anchor anchor, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment, string content = "") =>
        Build.Ui(name, anchor, position, size).With<Text>(text =>
        {
            text.Content = content;
            text.FontSize = fontSize;
            text.Bold = true;
            text.Color = Ink;
            text.Alignment = alignment;
            text.RaycastTarget = false;
        });

    private static void Listen(Button? button, Action action) => button?.OnClick.AddListener(action);
}

using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The loading window: the big backdrop (or, with a banner up, a plain dark screen), the title, a tip and
/// the progress bar. It covers everything beneath and takes every click while it is up.
/// </summary>
public static class LoadingWindowTemplate
{
    public static Template Create() =>
        Build.UiStretched("Loading").Layer(UiElements.UiLayer).With<LoadingGame>().Children(
            UiElements.Shade("Image_Shade", UiStyle.Night),
            Build.UiStretched(LoadingGame.BigBackgroundName).Layer(UiElements.UiLayer).With<Image>(i => i.Sprite = UiSprites.Backdrop),
            UiElements.Label("Text_Title", "LONGSHOT", UiStyle.HeadingSize * 1.6f, Anchor.Center, new Vector2(0f, 30f),
                new Vector2(900f, 110f), bold: true),
            UiElements.Label(LoadingGame.TipsTextName, "", UiStyle.BodySize, Anchor.Bottom, new Vector2(0f, 150f),
                new Vector2(1100f, 80f), TextAnchor.LowerCenter, UiStyle.InkMuted),
            UiElements.ProgressBar("Image_Slider", LoadingGame.SliderContentName, Anchor.Bottom, new Vector2(0f, 96f),
                new Vector2(860f, 28f)))
        .AsTemplate();
}

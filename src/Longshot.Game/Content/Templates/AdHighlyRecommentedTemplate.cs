using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The highly-recommended pop-up, part of the lobby: a dimmed screen that closes it when clicked, and a card
/// with the featured game's picture, a download button and a close button; hidden until it shows a game.
/// </summary>
public static class AdHighlyRecommentedTemplate
{
    public const string Name = "AdHighlyRecommented";

    private static readonly Vector2 CardSize = new(560f, 560f);

    public static ObjectBuilder Create() =>
        Build.UiStretched(Name).Layer(UiElements.UiLayer).With<AdHighlyRecommented>().Children(
            Build.UiStretched(AdHighlyRecommented.ContentName).Layer(UiElements.UiLayer).Children(
                UiElements.Shade(AdHighlyRecommented.BackgroundButtonName, UiStyle.Dim).With<Button>(),
                UiElements.Panel(AdHighlyRecommented.AnimationLayerName, Anchor.Center, Vector2.Zero, CardSize).Children(
                    UiElements.Label("Text_Title", "", UiStyle.HeadingSize * 0.7f, Anchor.Top, new Vector2(-20f, -24f), new Vector2(420f, 52f),
                        color: UiStyle.Amber, bold: true).Localized("MoreGame_HighlyTitle"),
                    Build.Ui(AdHighlyRecommented.AppImageName, Anchor.Center, new Vector2(0f, 10f), new Vector2(300f, 300f))
                        .Layer(UiElements.UiLayer).With<RawImage>(r => r.RaycastTarget = false),
                    UiElements.TextButton(AdHighlyRecommented.DownloadButtonName, "MoreGame_Download", Anchor.Bottom, new Vector2(0f, 28f),
                        new Vector2(300f, 76f), LobbyElements.Picture("UI/ButtonPositive"), UiStyle.Night),
                    UiElements.CloseButton(AdHighlyRecommented.CloseButtonName, Anchor.TopRight, new Vector2(-14f, -14f)))));
}

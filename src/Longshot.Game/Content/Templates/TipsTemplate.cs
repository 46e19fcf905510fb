using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Battle;
using Longshot.Game.Windows;

namespace Longshot.Game.Content.Templates;

/// <summary>
/// The toast: a message on a dark strip in the middle of the screen. It has a canvas of its own for screens
/// without a pop-up layer; in the lobby it moves under the pop-up layer and that canvas simply nests.
/// </summary>
public static class TipsTemplate
{
    public const int SortingOrder = 500;

    public static Template Create() =>
        Build.UiStretched("Tips").Layer(UiElements.UiLayer)
            .With<Canvas>(c => c.SortingOrder = SortingOrder)
            // Fitted like every other canvas, but without registering as the screen's adaptation: toasts come and go.
            .With<CanvasScaler>(s =>
            {
                s.ReferenceResolution = UiElements.ReferenceResolution;
                s.MatchWidthOrHeight = UIAdaptation.MatchFor(Screen.Width, Screen.Height);
            })
            .With<Tips>()
            .Children(
                Build.Ui(Tips.BodyName, Anchor.Center, new Vector2(0f, -60f), new Vector2(760f, 84f)).Layer(UiElements.UiLayer)
                    .With<Image>(i =>
                    {
                        i.Sprite = UiSprites.Toast;
                        i.Type = ImageType.Sliced;
                        i.RaycastTarget = false;
                    })
                    .Children(UiElements.Label(Tips.ContentName, "", UiStyle.BodySize, Anchor.Center, Vector2.Zero,
                        new Vector2(720f, 72f))))
            .AsTemplate();
}

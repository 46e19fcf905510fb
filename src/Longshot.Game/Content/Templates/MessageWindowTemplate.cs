using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Templates;

/// <summary>A framed message window that can be dragged by its frame and closed with its close button.</summary>
public static class MessageWindowTemplate
{
    public static Template Create(string templateName, string title, string message) =>
        Build.UiStretched(templateName).Layer(UiElements.UiLayer).With<MessageWindow>().Children(
            UiElements.Panel("Panel_Window", Anchor.Center, Vector2.Zero, new Vector2(720f, 420f)).With<UIWindow>().Children(
                UiElements.Label("Text_Title", title, UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -34f),
                    new Vector2(560f, 60f), color: UiStyle.Amber, bold: true),
                UiElements.Label("Text_Message", message, UiStyle.BodySize, Anchor.Center, new Vector2(0f, -20f),
                    new Vector2(600f, 220f), TextAnchor.MiddleCenter),
                UiElements.CloseButton(MessageWindow.CloseButtonName, Anchor.TopRight, new Vector2(18f, 18f))))
        .AsTemplate();
}

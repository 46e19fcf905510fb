using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.UI;
using Longshot.Game.Windows;

namespace Longshot.Game.Content.Templates;

/// <summary>A framed message window that can be dragged by its frame and closed with its close button.</summary>
public static class MessageWindowTemplate
{
    /// <summary>A window named <paramref name="templateName"/> showing the scene texts under the two keys.</summary>
    public static Template Create(string templateName, string titleKey, string messageKey) =>
        Build.UiStretched(templateName).Layer(UiElements.UiLayer).With<MessageWindow>().Children(
            UiElements.Panel("Panel_Window", Anchor.Center, Vector2.Zero, new Vector2(720f, 420f)).With<UIWindow>().Children(
                UiElements.Label("Text_Title", "", UiStyle.HeadingSize, Anchor.Top, new Vector2(0f, -34f),
                    new Vector2(560f, 60f), color: UiStyle.Amber, bold: true).Localized(titleKey),
                UiElements.Label("Text_Message", "", UiStyle.BodySize, Anchor.Center, new Vector2(0f, -20f),
                    new Vector2(600f, 220f), TextAnchor.MiddleCenter).Localized(messageKey),
                UiElements.CloseButton(MessageWindow.CloseButtonName, Anchor.TopRight, new Vector2(18f, 18f))))
        .AsTemplate();
}

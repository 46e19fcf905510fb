using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Game.Windows;

namespace Longshot.Game.Content.Templates;

/// <summary>The panel every window is wrapped in: a full-screen dimming layer under the window.</summary>
public static class WindowPanelTemplate
{
    public static Template Create() =>
        Build.UiStretched("UIWindowPanel").Layer(UiElements.UiLayer).With<UIWindowPanel>().Children(
            UiElements.Shade(UIWindowPanel.BackgroundName, UiStyle.Dim)).AsTemplate();
}

using Longshot.Engine.Core;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Lobby;

/// <summary>
/// The lobby's way into windows that may not be part of the game yet: a button whose window has no template
/// is greyed and does nothing, so the lobby never asks the window manager for a window it cannot make.
/// </summary>
public static class LobbyWindows
{
    /// <summary>Binds <paramref name="button"/> with the click sound to <paramref name="open"/>, greyed while the window is missing.</summary>
    public static void Bind(Button? button, UIType type, Action open)
    {
        if (button is null) return;
        bool exists = UIWindowManager.HasTemplate(type);
        button.Interactable = exists;
        EventTriggerListener.OnClickAddListener(button, () =>
        {
            if (UIWindowManager.HasTemplate(type)) open();
        }, true);
    }
}

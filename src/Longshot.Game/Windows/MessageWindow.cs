using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>A window that shows a title and a message until its close button is pressed.</summary>
public sealed class MessageWindow : UIBaseWindow
{
    public const string CloseButtonName = "Button_Close";

    protected override void Awake() =>
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, CloseButtonName), Close, true);

    /// <summary>Pops the window off whichever stack holds it: the lobby's, else the battle's.</summary>
    public static void Close()
    {
        if (UIMainController.instance is { } lobby) lobby.Pop();
        else UIGameController.instance?.Pop();
    }
}

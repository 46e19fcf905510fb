using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// The lobby until the map screen exists: greets the player by name, plays the lobby music and opens a
/// window through the window stack.
/// </summary>
public sealed class LobbyPlaceholder : Behaviour
{
    public const string OpenWindowButtonName = "Button_OpenWindow";
    public const string PlayerNameTextName = "Text_PlayerName";

    /// <summary>The window the lobby's button opens.</summary>
    public const UIType OpenedWindow = UIType.GameMenu;

    protected override void Awake() =>
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, OpenWindowButtonName), OpenWindow, true);

    protected override void OnEnable()
    {
        var name = GameUtility.FindDeepChild<Text>(Transform, PlayerNameTextName);
        if (name is not null) name.Content = ArchiveData.GetInstance().GetSelfName();
    }

    protected override void Start()
    {
        AudioManager.Reached()?.PlayBackGroundMusic(MusicType.Music_MainInterface, true);
    }

    private static void OpenWindow() => UIMainController.instance?.Push(OpenedWindow);
}

namespace Longshot.Game.Windows.Settings;

/// <summary>Everything the player can do in a battle with a key, a mouse button or a gamepad button.</summary>
public enum InputAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Fire,
    Zoom,
    Reload,
    Grenade,
    NextWeapon,
    PreviousWeapon,
    Weapon1,
    Weapon2,
    Weapon3,
    Weapon4,
    Weapon5,
    Weapon6,
    Weapon7,
    Weapon8,
    Weapon9,
    Pause,
    Screenshot,
}

using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>Scene texts the settings pages put together at run time, in the player's language.</summary>
public static class SettingTexts
{
    public static string Of(string key) => SceneTextTable.Find(key)?.TextFor(SceneTextLanguage.Column) ?? key;

    public static string OnOff(bool on) => Of(on ? "Setting_On" : "Setting_Off");

    public static string ActionName(InputAction action) => action >= InputAction.Weapon1 && action <= InputAction.Weapon9
        ? Of("Setting_Action_Weapon") + " " + (action - InputAction.Weapon1 + 1)
        : Of("Setting_Action_" + action);
}

using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>Scene texts the settings pages put together at run time, in the player's language.</summary>
public static class SettingTexts
{
    public static string Of(string key) => SceneTextTable.Find(key)?.TextFor(SceneTextLanguage.Column) ?? key;

    /// <summary>The text under <paramref name="key"/> with the action's name in place of its "#".</summary>
    public static string WithAction(string key, InputAction action) => Of(key).Replace(ActionMark, ActionName(action));

    public const string ActionMark = "#";

    public static string OnOff(bool on) => Of(on ? "Setting_On" : "Setting_Off");

    public static string ActionName(InputAction action)
    {
        var (key, suffix) = ActionNameKey(action);
        return Of(key) + suffix;
    }

    /// <summary>The scene text that names an action, and what follows it: the nine weapon slots share one text.</summary>
    public static (string Key, string Suffix) ActionNameKey(InputAction action) => action >= InputAction.Weapon1 && action <= InputAction.Weapon9
        ? ("Setting_Action_Weapon", " " + (action - InputAction.Weapon1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
        : ("Setting_Action_" + action, "");
}

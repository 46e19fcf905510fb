using Longshot.Engine.Input;

namespace Longshot.Game.Windows.Settings;

/// <summary>Keys as a keyboard labels them: "5" rather than "Alpha5", "Left" rather than "LeftArrow".</summary>
public static class KeyNames
{
    public static string Of(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        _ => key.ToString(),
    };
}

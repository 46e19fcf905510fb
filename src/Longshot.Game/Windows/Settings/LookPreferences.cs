using Longshot.Engine.Preferences;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// How the look answers beside the look sensitivity: its scale while zoomed through a scope, up and down
/// inverted, and the gamepad stick's speed. Read from the store each time, so a change applies at once.
/// </summary>
public static class LookPreferences
{
    public const string ScopeSensitivityKey = "Desk_ScopeSensitivity";
    public const string InvertLookKey = "Desk_InvertLook";
    public const string StickSensitivityKey = "Desk_StickSensitivity";

    public const float DefaultScopeSensitivity = 1f;
    public const float DefaultStickSensitivity = 1f;
    public const float MinimumScale = 0.1f;
    public const float MaximumScale = 2f;

    public static float ScopeSensitivity
    {
        get => Scale(PlayerPrefs.GetFloat(ScopeSensitivityKey, DefaultScopeSensitivity), DefaultScopeSensitivity);
        set => PlayerPrefs.SetFloat(ScopeSensitivityKey, Scale(value, DefaultScopeSensitivity));
    }

    public static float StickSensitivity
    {
        get => Scale(PlayerPrefs.GetFloat(StickSensitivityKey, DefaultStickSensitivity), DefaultStickSensitivity);
        set => PlayerPrefs.SetFloat(StickSensitivityKey, Scale(value, DefaultStickSensitivity));
    }

    public static bool InvertLook
    {
        get => PlayerPrefs.GetInt(InvertLookKey, 0) != 0;
        set => PlayerPrefs.SetInt(InvertLookKey, value ? 1 : 0);
    }

    private static float Scale(float value, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, MinimumScale, MaximumScale) : fallback;
}

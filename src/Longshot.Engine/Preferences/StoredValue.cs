namespace Longshot.Engine.Preferences;

/// <summary>One key's value as the store knows it: its type and the payload for that type.</summary>
internal readonly record struct StoredValue(PreferenceType Type, int Int, float Float, string? Text)
{
    public static readonly StoredValue Missing = default;

    public static readonly StoredValue Unreadable = new(PreferenceType.Unreadable, 0, 0f, null);

    public bool Exists => Type != PreferenceType.None;

    public static StoredValue OfInt(int value) => new(PreferenceType.Int, value, 0f, null);

    public static StoredValue OfFloat(float value) => new(PreferenceType.Float, 0, value, null);

    public static StoredValue OfString(string value) => new(PreferenceType.String, 0, 0f, value);
}

using System.Diagnostics.CodeAnalysis;
using Longshot.Engine.Core;

namespace Longshot.Engine.Preferences;

/// <summary>
/// Static access to the current world's preference store, for game code that reads and writes settings anywhere.
/// The app sets <see cref="Store"/> at start-up; until it does, an in-memory store stands in (and says so once
/// in the log), so nothing breaks but nothing is kept either.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>
    /// The store every call goes to. Setting it does not dispose the previous one (its owner does), except the
    /// in-memory stand-in, which belongs to the world. Setting null goes back to having no store.
    /// </summary>
    [AllowNull]
    public static PreferenceStore Store
    {
        get => World.Current.Services.Get<PreferenceSlot>().Store;
        set => World.Current.Services.Get<PreferenceSlot>().Store = value;
    }
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}

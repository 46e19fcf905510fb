using System.Diagnostics.CodeAnalysis;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Preferences;

/// <summary>
/// Static access to the current preference store, for game code that reads and writes settings anywhere.
/// The app sets <see cref="Store"/> at start-up; until it does, an in-memory store stands in (and says so once
/// in the log), so nothing breaks but nothing is kept either.
/// </summary>
public static class PlayerPrefs
{
    private static readonly object Gate = new();
    private static PreferenceStore? _store;
    private static bool _storeIsStandIn;

    /// <summary>
    /// The store every call goes to. Setting it does not dispose the previous one (its owner does), except the
    /// in-memory stand-in, which belongs to this class. Setting null goes back to having no store.
    /// </summary>
    [AllowNull]
    public static PreferenceStore Store
    {
        get
        {
            lock (Gate)
            {
                if (_store is null)
                {
                    Log.Warning("preferences: no store was set up; using an in-memory store, nothing will be kept");
                    _store = PreferenceStore.CreateInMemory();
                    _storeIsStandIn = true;
                }
                return _store;
            }
        }
        set
        {
            lock (Gate)
            {
                if (_storeIsStandIn && !ReferenceEquals(_store, value)) _store?.Dispose();
                _store = value;
                _storeIsStandIn = false;
            }
        }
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

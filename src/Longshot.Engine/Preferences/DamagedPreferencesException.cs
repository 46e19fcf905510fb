namespace Longshot.Engine.Preferences;

/// <summary>The preference file opened, but its integrity check or its table layout is wrong.</summary>
internal sealed class DamagedPreferencesException(string message) : Exception(message);

namespace Longshot.Engine.Preferences;

/// <summary>
/// The kind of value a preference key holds. <see cref="None"/> means the key is absent;
/// <see cref="Unreadable"/> is a row whose type or value was not written by this store (edited by hand,
/// or from a newer build): the key exists, but every typed read of it yields the default.
/// </summary>
internal enum PreferenceType
{
    None,
    Int,
    Float,
    String,
    Unreadable,
}

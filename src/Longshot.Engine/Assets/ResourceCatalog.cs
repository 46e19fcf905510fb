using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Assets;

/// <summary>
/// Resources by path ("Game/Enemy/Soldier", "Music/Click"): templates, sprites, clips, text and data assets.
/// Each entry is made on first load and kept. A missing path logs an error with the path and gives null.
/// </summary>
public sealed class ResourceCatalog
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public int Count => _entries.Count;

    /// <summary>Registers a resource made lazily by <paramref name="factory"/>; a later registration replaces it.</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        var key = Normalize(path);
        if (!_entries.ContainsKey(key)) _order.Add(key);
        _entries[key] = new Entry(typeof(T), () => factory());
    }

    public void Register<T>(string path, T instance) where T : class => Register(path, () => instance);

    public bool Contains(string path) => _entries.ContainsKey(Normalize(path));

    public T? Load<T>(string path) where T : class
    {
        var key = Normalize(path);
        if (!_entries.TryGetValue(key, out var entry))
        {
            Log.Error($"Resource not found: {path}");
            return null;
        }
        var value = entry.Get(path);
        if (value is T typed) return typed;
        if (value is not null) Log.Error($"Resource '{path}' is a {value.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    /// <summary>Every resource of type <typeparamref name="T"/> directly or deeper under <paramref name="folder"/>, in registration order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        if (prefix.Length > 0) prefix += "/";
        var results = new List<T>();
        foreach (var key in _order)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var entry = _entries[key];
            if (!typeof(T).IsAssignableFrom(entry.Type)) continue;
            if (entry.Get(key) is T typed) results.Add(typed);
        }
        return results.ToArray();
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private sealed class Entry
    {
        private readonly Func<object> _factory;
        private object? _value;
        private bool _failed;

        public Entry(Type type, Func<object> factory)
        {
            Type = type;
            _factory = factory;
        }

        public Type Type { get; }

        public object? Get(string path)
        {
            if (_value is not null || _failed) return _value;
            try
            {
                _value = _factory();
            }
            catch (Exception ex)
            {
                _failed = true;
                Log.Exception(ex, $"Making resource '{path}'");
            }
            return _value;
        }
    }
}

namespace Longshot.Engine.Core;

/// <summary>
/// The plain services of one world, one per type: the game's singletons live here, so two worlds side by side
/// share nothing. A service is made on its first <see cref="Get{T}"/>, or put in place with <see cref="Set{T}"/>;
/// a scene component that acts as a singleton registers itself while it lives.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> _byType = new();

    /// <summary>The service of type <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new() => Get(static () => new T());

    /// <summary>The service of type <typeparamref name="T"/>, made with <paramref name="make"/> and kept on first use.</summary>
    public T Get<T>(Func<T> make) where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = make();
        _byType[typeof(T)] = made;
        return made;
    }

    /// <summary>The service of type <typeparamref name="T"/>, or null while there is none.</summary>
    public T? Find<T>() where T : class => _byType.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Puts <paramref name="service"/> in place of any earlier one; null removes it.</summary>
    public void Set<T>(T? service) where T : class
    {
        if (service is null) _byType.Remove(typeof(T));
        else _byType[typeof(T)] = service;
    }

    /// <summary>Removes the service of type <typeparamref name="T"/> only if it is still <paramref name="service"/>.</summary>
    public void Clear<T>(T service) where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, service)) _byType.Remove(typeof(T));
    }
}

namespace Longshot.Engine.Core;

/// <summary>The assets of one world that were made from a <see cref="WorldAsset{T}"/> recipe, by key.</summary>
public sealed class WorldAssetCache
{
    private readonly Dictionary<object, object> _made = new(ReferenceEqualityComparer.Instance);

    internal T Get<T>(object key, Func<T> make) where T : class
    {
        if (_made.TryGetValue(key, out var asset)) return (T)asset;
        var made = make();
        _made[key] = made;
        return made;
    }
}

using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Pooling;

/// <summary>The world's spawn pools by name. Pools register when they wake and leave when destroyed.</summary>
public sealed class PoolSystem : WorldSystem
{
    private readonly Dictionary<string, SpawnPool> _pools = new(StringComparer.Ordinal);

    public IReadOnlyCollection<SpawnPool> Pools => _pools.Values;

    public SpawnPool? Find(string name) => _pools.GetValueOrDefault(name);

    internal void Register(SpawnPool pool)
    {
        if (_pools.TryGetValue(pool.PoolName, out var existing) && existing != pool && EngineObject.Exists(existing))
        {
            Log.Warning($"Two spawn pools are named '{pool.PoolName}'; the newer one answers to the name.");
        }
        _pools[pool.PoolName] = pool;
    }

    internal void Unregister(SpawnPool pool, string name)
    {
        if (_pools.TryGetValue(name, out var registered) && registered == pool) _pools.Remove(name);
    }
}

using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Pooling;

/// <summary>Static lookup of the current world's spawn pools by name: <c>PoolRegistry.Get("Spawn Pool")</c>.</summary>
public static class PoolRegistry
{
    /// <summary>The pool of that name, or null with an error in the log.</summary>
    public static SpawnPool? Get(string name)
    {
        if (TryGet(name, out var pool)) return pool;
        Log.Error($"No spawn pool named '{name}'.");
        return null;
    }

    public static bool TryGet(string name, out SpawnPool pool)
    {
        pool = World.Current.FindSystem<PoolSystem>()?.Find(name)!;
        return pool is not null;
    }
}

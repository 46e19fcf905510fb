using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Scheduling;

namespace Longshot.Engine.Pooling;

/// <summary>
/// Marks the root of an object that a <see cref="SpawnPool"/> made, and keeps what the pool needs to reuse it:
/// its template, its state, its pose as built, and the components to notify.
/// </summary>
public sealed class PooledObject : Component
{
    internal PooledObject(SpawnPool pool, TemplatePool group)
    {
        Pool = pool;
        Group = group;
        DespawnNow = () => Pool.Despawn(Transform);
    }

    public SpawnPool Pool { get; }

    public Template Template => Group.Template;

    /// <summary>True while the object is out of the pool, in use.</summary>
    public bool IsSpawned { get; internal set; }

    internal TemplatePool Group { get; }

    internal List<IPoolable> Poolables { get; } = new();

    internal Vector3 BuiltPosition { get; set; }

    internal Quaternion BuiltRotation { get; set; }

    internal Vector3 BuiltScale { get; set; }

    /// <summary>The delayed despawn waiting to run, if any.</summary>
    internal ScheduledCall? PendingDespawn { get; set; }

    // Made once so that a delayed despawn allocates no new closure each time.
    internal Action DespawnNow { get; }

    internal void CancelPendingDespawn()
    {
        PendingDespawn?.Cancel();
        PendingDespawn = null;
    }

    // Runs when the object (or this marker) is destroyed: the pool must not hand out a dead object.
    internal override void OnDetached() => Pool.Forget(this);
}

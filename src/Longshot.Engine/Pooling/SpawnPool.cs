using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Pooling;

/// <summary>
/// A named pool of reusable objects on a scene object (the scene's "Spawn Pool"). Spawning hands out a
/// put-away instance of the template, or builds a new one; despawning disables the instance and parks it
/// under the pool until the next spawn. Instances run their enable and disable hooks on every use, and their
/// <see cref="IPoolable"/> components are told. The pool and what it holds go with its scene.
/// </summary>
public sealed class SpawnPool : Behaviour
{
    private readonly Dictionary<Template, TemplatePool> _groups = new();
    private string? _poolName;
    private string? _registeredName;

    /// <summary>The name <see cref="PoolRegistry"/> finds the pool by; the object's name unless set.</summary>
    public string PoolName
    {
        get => _poolName ?? Name;
        set
        {
            _poolName = value;
            if (_registeredName is not null) Register();
        }
    }

    /// <summary>Instances in use, of every template.</summary>
    public int SpawnedCount => _groups.Values.Sum(static g => g.Spawned.Count);

    public int CountSpawned(Template template) => _groups.GetValueOrDefault(template)?.Spawned.Count ?? 0;

    public int CountDespawned(Template template) => _groups.GetValueOrDefault(template)?.Despawned.Count ?? 0;

    /// <summary>Caps how many instances of <paramref name="template"/> the pool makes (0: no cap). At the cap a spawn
    /// takes back the oldest instance in use when <paramref name="recycleOldest"/>, and otherwise fails with a warning.</summary>
    public void SetLimit(Template template, int maxInstances, bool recycleOldest = false)
    {
        var group = GroupFor(template);
        group.Limit = Math.Max(0, maxInstances);
        group.RecycleOldest = recycleOldest;
    }

    /// <summary>Places an instance at a world position and rotation, under <paramref name="parent"/> or the pool.</summary>
    public Transform? Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        SpawnAt(template, position, rotation, parent);

    /// <summary>Places an instance as the template built it, under <paramref name="parent"/> or the pool.</summary>
    public Transform? Spawn(Template template, Transform? parent = null) => SpawnAt(template, null, null, parent);

    /// <summary>Puts an instance away: its components are told, it is disabled and parked under the pool.</summary>
    public void Despawn(Transform? instance)
    {
        var member = MemberOf(instance);
        if (member is null || !member.IsSpawned) return;
        member.CancelPendingDespawn();
        if (Destroyed)
        {
            // Nowhere to park it once the pool is gone.
            Destroy(member.GameObject);
            return;
        }
        member.IsSpawned = false;
        member.Group.Spawned.Remove(member);
        Notify(member, spawned: false);
        if (member.GameObject.DestroyPending) return;
        member.GameObject.SetActive(false);
        member.Transform.SetParent(Transform, worldPositionStays: false);
        member.Group.Despawned.Add(member);
    }

    /// <summary>Puts an instance away after <paramref name="seconds"/> of game time, unless it is put away sooner.</summary>
    public void Despawn(Transform? instance, float seconds)
    {
        if (!(seconds > 0f))
        {
            Despawn(instance);
            return;
        }
        var member = MemberOf(instance);
        if (member is null || !member.IsSpawned) return;
        member.CancelPendingDespawn();
        member.PendingDespawn = GameObject.World.Scheduler.Delay(seconds, member.DespawnNow, owner: this);
    }

    /// <summary>True when the pool made <paramref name="instance"/> and it is in use now.</summary>
    public bool IsSpawned(Transform? instance) =>
        EngineObject.Exists(instance) && instance!.GameObject.GetComponent<PooledObject>() is { } member
        && member.Pool == this && member.IsSpawned;

    /// <summary>Builds instances ahead of need, disabled and without waking, until the pool holds
    /// <paramref name="count"/> of the template; returns how many it made.</summary>
    public int Prewarm(Template template, int count)
    {
        if (!CheckCanSpawn(template)) return 0;
        var group = GroupFor(template);
        int made = 0;
        while (group.Count < count && !group.IsFull)
        {
            if (Create(group, null, null, null, active: false) is null) break;
            made++;
        }
        return made;
    }

    /// <summary>Puts away every instance in use.</summary>
    public void DespawnAll()
    {
        foreach (var group in _groups.Values.ToArray())
        {
            foreach (var member in group.Spawned.ToArray()) Despawn(member.Transform);
        }
    }

    protected override void Awake() => Register();

    protected override void OnDestroy()
    {
        if (_registeredName is not null) GameObject.World.GetSystem<PoolSystem>().Unregister(this, _registeredName);
        _registeredName = null;
    }

    internal void Forget(PooledObject member)
    {
        member.CancelPendingDespawn();
        member.IsSpawned = false;
        member.Group.Remove(member);
    }

    private void Register()
    {
        var registry = GameObject.World.GetSystem<PoolSystem>();
        if (_registeredName is not null) registry.Unregister(this, _registeredName);
        _registeredName = PoolName;
        registry.Register(this);
    }

    private Transform? SpawnAt(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (!CheckCanSpawn(template)) return null;
        var group = GroupFor(template);
        var member = group.TakeDespawned();
        if (member is null && group.IsFull && group.RecycleOldest && group.Spawned.Count > 0)
        {
            Despawn(group.Spawned[0].Transform);
            member = group.TakeDespawned();
        }
        if (member is null && group.IsFull)
        {
            Log.Warning($"Spawn pool '{PoolName}' holds its limit of {group.Limit} '{template.Name}'; nothing spawned.");
            return null;
        }

        if (member is null)
        {
            member = Create(group, position, rotation, parent, active: true);
            if (member is null) return null;
        }
        else
        {
            Place(member, position, rotation, parent);
            MarkSpawned(member);
            member.GameObject.SetActive(true);
        }
        // An enable hook may already have put it away again.
        if (member.IsSpawned) Notify(member, spawned: true);
        return member.Transform;
    }

    private static void MarkSpawned(PooledObject member)
    {
        member.IsSpawned = true;
        member.Group.Spawned.Add(member);
    }

    private void Place(PooledObject member, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var transform = member.Transform;
        transform.SetParent(parent ?? Transform, worldPositionStays: false);
        transform.LocalScale = member.BuiltScale;
        if (position.HasValue) transform.Position = position.Value;
        else transform.LocalPosition = member.BuiltPosition;
        if (rotation.HasValue) transform.Rotation = rotation.Value;
        else transform.LocalRotation = member.BuiltRotation;
    }

    // The build scope holds Awake and OnEnable until the marker is on and the instance is placed (or disabled).
    private PooledObject? Create(TemplatePool group, Vector3? position, Quaternion? rotation, Transform? parent, bool active)
    {
        try
        {
            var world = GameObject.World;
            using (world.BeginBuild())
            {
                var obj = group.Template.Instantiate(null, null, parent ?? Transform);
                var member = new PooledObject(this, group);
                member.BuiltPosition = obj.Transform.LocalPosition;
                member.BuiltRotation = obj.Transform.LocalRotation;
                member.BuiltScale = obj.Transform.LocalScale;
                if (position.HasValue) obj.Transform.Position = position.Value;
                if (rotation.HasValue) obj.Transform.Rotation = rotation.Value;
                if (!active) obj.SetActive(false);
                obj.AddComponent(member);
                obj.GetComponentsInChildren(member.Poolables, includeInactive: true);
                if (active) MarkSpawned(member);
                else group.Despawned.Add(member);
                return member;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Spawn pool '{PoolName}' building '{group.Template.Name}'");
            return null;
        }
    }

    private void Notify(PooledObject member, bool spawned)
    {
        foreach (var poolable in member.Poolables)
        {
            try
            {
                if (spawned) poolable.OnSpawned(this);
                else poolable.OnDespawned(this);
            }
            catch (Exception ex)
            {
                var hook = spawned ? nameof(IPoolable.OnSpawned) : nameof(IPoolable.OnDespawned);
                Log.Exception(ex, $"{poolable.GetType().Name}.{hook} on '{member.Name}'");
            }
        }
    }

    private PooledObject? MemberOf(Transform? instance)
    {
        if (instance is null)
        {
            Log.Warning($"Spawn pool '{PoolName}' was asked to despawn nothing.");
            return null;
        }
        // Destroyed, or on its way out this frame: either way it is no longer the pool's to keep.
        if (instance.Destroyed || instance.GameObject.DestroyPending) return null;
        var member = instance.GameObject.GetComponent<PooledObject>();
        if (member is not null && member.Pool == this) return member;
        Log.Warning($"Spawn pool '{PoolName}' did not spawn '{instance.Name}'; it is left as it is.");
        return null;
    }

    private bool CheckCanSpawn(Template? template)
    {
        if (template is null)
        {
            Log.Error($"Spawn pool '{PoolName}' was asked to spawn a missing template.");
            return false;
        }
        if (Destroyed || DestroyPending)
        {
            Log.Error($"Spawn pool '{PoolName}' is destroyed; '{template.Name}' not spawned.");
            return false;
        }
        return true;
    }

    private TemplatePool GroupFor(Template template)
    {
        if (!_groups.TryGetValue(template, out var group))
        {
            group = new TemplatePool(template);
            _groups[template] = group;
        }
        return group;
    }
}

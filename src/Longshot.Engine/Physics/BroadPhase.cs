using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Physics;

/// <summary>
/// Finds the colliders near a ray or a box without testing every shape. Colliders that stay put live in a
/// bounding-volume tree; ones that move (those of rigid bodies, character controllers, animated parts) sit in
/// a short list checked by their boxes. A collider without a rigid body starts in the tree; one that keeps
/// moving (more than once, so that being placed after creation does not count) leaves it for the list, unless
/// its object is marked static. Colliders say when their transform or settings change, so a sync looks only at
/// those.
/// </summary>
internal sealed class BroadPhase
{
    private const int MovesBeforeDynamic = 2;

    private readonly List<Collider> _all = new();
    private readonly List<Collider> _static = new();
    private readonly List<Collider> _dynamic = new();
    private readonly ColliderTree _tree = new();
    private readonly List<Collider> _pendingSync = new();
    private TransformWatch[] _watches = new TransformWatch[64];
    private bool _treeDirty;

    public IReadOnlyList<Collider> All => _all;

    /// <summary>Regions where a collider without a rigid body appeared, moved or went away since the last drain.</summary>
    public List<Bounds> ChangedRegions { get; } = new();

    /// <summary>Colliders whose object moved under another parent since the last drain.</summary>
    public List<Collider> Reparented { get; } = new();

    /// <summary>
    /// Colliders that arrived, moved or changed a setting since the trigger tracker last drained the list; an entry
    /// counts only while its collider's <see cref="Collider.PendingTriggerCheck"/> is set.
    /// </summary>
    public List<Collider> PendingTriggerChecks { get; } = new();

    public void Add(Collider collider)
    {
        collider.Refresh();
        collider.MovedSinceSync = false;
        collider.MovedSinceTriggerCheck = true;
        collider.SyncedBounds = collider.Shape.Bounds;
        collider.RegistryIndex = _all.Count;
        _all.Add(collider);
        if (_watches.Length < _all.Count) Array.Resize(ref _watches, _watches.Length * 2);
        _watches[collider.RegistryIndex] = new TransformWatch(collider.Transform);
        collider.Transform.AddListener(collider);
        QueueTriggerCheck(collider);
        File(collider);
        if (collider.AttachedBody is null) ChangedRegions.Add(collider.SyncedBounds);
    }

    public void Remove(Collider collider)
    {
        int index = collider.RegistryIndex;
        if (index < 0) return;
        int count = _all.Count;
        SwapRemove(_all, collider, index, static (c, i) => c.RegistryIndex = i);
        if (_all.Count < count)
        {
            _watches[index] = _watches[_all.Count];
            _watches[_all.Count] = default;
        }
        collider.RegistryIndex = -1;
        collider.Transform.RemoveListener(collider);
        collider.PendingSync = false;
        collider.PendingTriggerCheck = false;
        Unfile(collider);
        if (collider.AttachedBody is null) ChangedRegions.Add(collider.SyncedBounds);
    }

    /// <summary>Files the collider again after its rigid body changed.</summary>
    public void Reclassify(Collider collider)
    {
        if (collider.RegistryIndex < 0) return;
        bool wantTree = BelongsInTree(collider);
        if (wantTree == collider.InTree) return;
        Unfile(collider);
        File(collider);
    }

    /// <summary>Makes the next sync look at the collider, whose shape settings changed.</summary>
    public void ShapeChanged(Collider collider)
    {
        if (collider.RegistryIndex < 0) return;
        _watches[collider.RegistryIndex].Version = TransformWatch.Unseen;
        Touch(collider);
    }

    /// <summary>Makes the next sync and the next trigger check look at the collider, whose transform or settings changed.</summary>
    public void Touch(Collider collider)
    {
        if (collider.RegistryIndex < 0) return;
        if (!collider.PendingSync)
        {
            collider.PendingSync = true;
            _pendingSync.Add(collider);
        }
        QueueTriggerCheck(collider);
    }

    /// <summary>
    /// Brings the world shapes of the colliders that said they changed up to date with their transforms and
    /// refiles movers. Unless this sync follows the simulation's own moves, a sleeping body whose collider moved
    /// was moved by the game and wakes.
    /// </summary>
    public void Sync(bool afterSimulation = false)
    {
        if (_pendingSync.Count > 1) _pendingSync.Sort(RegistryOrder.Compare);
        for (int i = 0; i < _pendingSync.Count; i++)
        {
            var collider = _pendingSync[i];
            if (!collider.PendingSync) continue; // gone since, or listed twice
            collider.PendingSync = false;
            ref var watch = ref _watches[collider.RegistryIndex];
            if (watch.IsCurrent) continue;
            watch.Look();
            if (collider.WasReparented) Reparented.Add(collider);
            collider.Refresh();
            if (!collider.MovedSinceSync) continue;
            collider.MovedSinceSync = false;
            collider.MovedSinceTriggerCheck = true;
            QueueTriggerCheck(collider);
            var before = collider.SyncedBounds;
            collider.SyncedBounds = collider.Shape.Bounds;
            if (collider.AttachedBody is null)
            {
                before.Encapsulate(collider.SyncedBounds);
                ChangedRegions.Add(before);
            }
            else if (collider.AttachedBody.IsSleeping && !afterSimulation)
            {
                collider.AttachedBody.WakeUp();
            }
            if (!collider.InTree) continue;
            _treeDirty = true;
            collider.StaticMoves++;
            if (!BelongsInTree(collider))
            {
                Unfile(collider);
                File(collider);
            }
        }
        _pendingSync.Clear();
        if (_treeDirty)
        {
            _tree.Build(_static);
            _treeDirty = false;
        }
    }

    /// <summary>Visits the colliders whose boxes, grown by <paramref name="inflate"/>, the ray passes through.</summary>
    public void Cast<T>(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref T visitor)
        where T : struct, ICastVisitor
    {
        _tree.Cast(origin, direction, maxDistance, inflate, ref visitor);
        var inverse = ColliderTree.SafeInverse(direction);
        var grow = new Vector3(inflate);
        for (int i = 0; i < _dynamic.Count; i++)
        {
            var collider = _dynamic[i];
            ref readonly var bounds = ref collider.Shape.Bounds;
            if (ColliderTree.SlabHit(bounds.Min - grow, bounds.Max + grow, origin, inverse, maxDistance))
            {
                visitor.Visit(collider, ref maxDistance);
            }
        }
    }

    /// <summary>Adds the colliders whose boxes overlap <paramref name="box"/> to <paramref name="results"/>.</summary>
    public void Overlap(in Bounds box, List<Collider> results)
    {
        _tree.Overlap(box, results);
        var min = box.Min;
        var max = box.Max;
        for (int i = 0; i < _dynamic.Count; i++)
        {
            ref readonly var bounds = ref _dynamic[i].Shape.Bounds;
            if (ColliderTree.BoxesOverlap(bounds.Min, bounds.Max, min, max)) results.Add(_dynamic[i]);
        }
    }

    private void QueueTriggerCheck(Collider collider)
    {
        if (collider.PendingTriggerCheck) return;
        collider.PendingTriggerCheck = true;
        PendingTriggerChecks.Add(collider);
    }

    private static bool BelongsInTree(Collider collider) =>
        collider.AttachedBody is null
        && (collider.GameObject.IsStatic || collider.StaticMoves < MovesBeforeDynamic);

    private void File(Collider collider)
    {
        collider.InTree = BelongsInTree(collider);
        var group = collider.InTree ? _static : _dynamic;
        collider.GroupIndex = group.Count;
        group.Add(collider);
        if (collider.InTree) _treeDirty = true;
    }

    private void Unfile(Collider collider)
    {
        var group = collider.InTree ? _static : _dynamic;
        SwapRemove(group, collider, collider.GroupIndex, static (c, i) => c.GroupIndex = i);
        collider.GroupIndex = -1;
        if (collider.InTree) _treeDirty = true;
        collider.InTree = false;
    }

    private static void SwapRemove(List<Collider> list, Collider collider, int index, Action<Collider, int> setIndex)
    {
        if (index < 0 || index >= list.Count || list[index] != collider) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        setIndex(moved, index);
        list.RemoveAt(last);
    }

    // A transform moves its version on with every change of its world placement (a new parent included), so an
    // unchanged version and parent mean the collider's world shape is as the broad phase last saw it.
    private struct TransformWatch
    {
        public const int Unseen = -1;

        public int Version;

        private readonly Transform _transform;
        private Transform? _parent;

        public TransformWatch(Transform transform)
        {
            _transform = transform;
            _parent = transform.Parent;
            Version = transform.WorldVersion;
        }

        public readonly bool IsCurrent => _transform.WorldVersion == Version && _transform.Parent == _parent;

        public void Look()
        {
            Version = _transform.WorldVersion;
            _parent = _transform.Parent;
        }
    }
}

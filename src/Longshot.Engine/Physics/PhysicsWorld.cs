using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Physics;

/// <summary>
/// The physics of one world: the colliders and rigid bodies that are enabled, scene queries over them, and
/// the fixed step that moves bodies and reports trigger overlaps. Reach it with
/// <c>World.GetSystem&lt;PhysicsWorld&gt;()</c> or through the static <see cref="Physics"/> facade.
/// </summary>
/// <remarks>
/// Queries see the scene as it is at the moment of the call: colliders whose transforms changed are brought
/// up to date first. A ray or sphere that starts inside a collider does not hit that collider. Results that
/// list several hits are ordered by distance, nearest first.
/// </remarks>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly BroadPhase _broadPhase = new();
    private readonly CollisionFilter _filter = new();
    private readonly SceneQueries _queries;
    private readonly BodySimulation _simulation;
    private readonly TriggerTracker _triggers;
    private readonly CharacterMover _mover;
    private readonly List<Collider> _reattaching = new();
    private readonly Predicate<Collider> _notRegisteredHere;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public PhysicsWorld()
    {
        _queries = new SceneQueries(_broadPhase);
        _simulation = new BodySimulation(_broadPhase, _filter);
        _triggers = new TriggerTracker(_broadPhase, _filter);
        _mover = new CharacterMover(_broadPhase, _filter);
        _notRegisteredHere = collider => collider.Registry != this;
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set => _gravity = PhysicsValues.Finite(value, _gravity, nameof(PhysicsWorld), nameof(Gravity));
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (they do by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Contact solver passes per step; more makes stacks steadier.</summary>
    public int SolverIterations
    {
        get => _simulation.SolverIterations;
        set => _simulation.SolverIterations = Math.Clamp(value, 1, 64);
    }

    /// <summary>Contacts closing slower than this (m/s) do not bounce, so resting bodies stay put.</summary>
    public float BounceThreshold
    {
        get => _simulation.BounceThreshold;
        set => _simulation.BounceThreshold = PhysicsValues.NonNegative(value, nameof(PhysicsWorld), nameof(BounceThreshold));
    }

    public int ColliderCount => _broadPhase.All.Count;

    public int RigidbodyCount => _simulation.Bodies.Count;

    /// <summary>How many trigger overlaps are current.</summary>
    public int TriggerPairCount => _triggers.PairCount;

    // ---- collision filtering ----

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!IsLayer(layer1) || !IsLayer(layer2)) return;
        _filter.IgnoreLayerCollision(layer1, layer2, ignore);
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        IsLayer(layer1) && IsLayer(layer2) && !_filter.LayersCollide(layer1, layer2);

    /// <summary>Makes two colliders pass through each other (or collide again); for example a ragdoll's own parts.</summary>
    public void IgnoreCollision(Collider? collider1, Collider? collider2, bool ignore = true)
    {
        if (collider1 is null || collider2 is null) return;
        _filter.IgnoreCollision(collider1, collider2, ignore);
    }

    public bool GetIgnoreCollision(Collider? collider1, Collider? collider2) =>
        collider1 is not null && collider2 is not null && _filter.IsIgnored(collider1, collider2);

    // ---- queries ----

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SyncTransforms();
        return _queries.CastClosest(origin, 0f, Normalized(direction), maxDistance, Filter(layerMask, queryTriggerInteraction), out hit);
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray, nearest first (a new array).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CastAllToArray(origin, 0f, direction, maxDistance, layerMask, queryTriggerInteraction);

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The nearest hits along the ray, nearest first, written into <paramref name="results"/> without
    /// allocating; returns how many were written (at most its length).
    /// </summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CastAllInto(ray.Origin, 0f, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction);

    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CastAllInto(origin, 0f, direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/>; the hit's distance is how far
    /// its centre travelled, its point where it touched.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!IsRadius(radius)) return false;
        SyncTransforms();
        return _queries.CastClosest(origin, radius, Normalized(direction), maxDistance, Filter(layerMask, queryTriggerInteraction), out hit);
    }

    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        IsRadius(radius)
            ? CastAllToArray(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction)
            : Array.Empty<RaycastHit>();

    public RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCastAll(ray.Origin, radius, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    public int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        IsRadius(radius)
            ? CastAllInto(ray.Origin, radius, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction)
            : 0;

    /// <summary>Whether anything lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var direction = end - start;
        float length = direction.Length();
        hit = default;
        if (length < 1e-9f) return false;
        return Raycast(start, direction / length, out hit, length, layerMask, queryTriggerInteraction);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>Every collider touching or inside the sphere, nearest surface first (a new array).</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (!IsRadius(radius)) return Array.Empty<Collider>();
        SyncTransforms();
        int count = _queries.OverlapSphere(position, radius, Filter(layerMask, queryTriggerInteraction));
        var results = count == 0 ? Array.Empty<Collider>() : _queries.Overlaps.ToArray();
        _queries.ClearResults();
        return results;
    }

    /// <summary>
    /// The colliders touching the sphere, nearest first, written into <paramref name="results"/> without
    /// allocating; returns how many were written (at most its length).
    /// </summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results,
        int layerMask = Physics.AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (results is null || !IsRadius(radius)) return 0;
        SyncTransforms();
        int count = Math.Min(_queries.OverlapSphere(position, radius, Filter(layerMask, queryTriggerInteraction)), results.Length);
        _queries.Overlaps[..count].CopyTo(results);
        _queries.ClearResults();
        return count;
    }

    /// <summary>Whether any collider touches the sphere.</summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (!IsRadius(radius)) return false;
        SyncTransforms();
        bool any = _queries.OverlapSphere(position, radius, Filter(layerMask, queryTriggerInteraction)) > 0;
        _queries.ClearResults();
        return any;
    }

    /// <summary>Brings every collider up to date with its transform; queries and steps do this themselves.</summary>
    public void SyncTransforms() => Sync(afterSimulation: false);

    private void Sync(bool afterSimulation)
    {
        _broadPhase.Sync(afterSimulation);
        if (_broadPhase.Reparented.Count > 0)
        {
            foreach (var collider in _broadPhase.Reparented) Reattach(collider);
            _broadPhase.Reparented.Clear();
        }
    }

    // ---- the step ----

    protected internal override void FixedStep(float seconds)
    {
        SyncTransforms();
        // Bodies asleep where a fixed collider moved or went away wake up, so nothing hangs in the air.
        if (_broadPhase.ChangedRegions.Count > 0)
        {
            _simulation.WakeBodiesTouching(_broadPhase.ChangedRegions);
            _broadPhase.ChangedRegions.Clear();
        }
        _simulation.Step(seconds, _gravity);
        Sync(afterSimulation: true);
        _triggers.Update();
    }

    // ---- registration, called by the components ----

    internal void Register(Collider collider)
    {
        if (collider.Registry == this) return;
        collider.Registry = this;
        collider.ResolvedParent = collider.Transform.Parent;
        collider.AttachedBody = FindBody(collider);
        collider.AttachedBody?.Shapes.Add(collider);
        collider.AttachedBody?.ShapesChanged();
        _broadPhase.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Registry != this) return;
        _broadPhase.Remove(collider);
        collider.AttachedBody?.Shapes.Remove(collider);
        collider.AttachedBody?.ShapesChanged();
        collider.AttachedBody = null;
        collider.Registry = null;
        _triggers.Remove(collider);
        if (IsBeingDestroyed(collider)) _filter.Forget(collider);
    }

    internal void ShapeChanged(Collider collider) => _broadPhase.ShapeChanged(collider);

    /// <summary>The collider's placement, layer or trigger flag may have changed.</summary>
    internal void SettingChanged(Collider collider) => _broadPhase.Touch(collider);

    internal void Register(Rigidbody body)
    {
        if (body.Registry == this) return;
        body.Registry = this;
        body.WakeUp();
        _simulation.Add(body);
        ReattachColliders(body);
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.Registry != this) return;
        _simulation.Remove(body);
        body.Registry = null;
        ReattachColliders(body);
    }

    internal void Register(CharacterJoint joint)
    {
        if (joint.Registry == this) return;
        joint.Registry = this;
        _simulation.Add(joint);
    }

    internal void Unregister(CharacterJoint joint)
    {
        if (joint.Registry != this) return;
        _simulation.Remove(joint);
        joint.Detach();
        joint.Registry = null;
    }

    internal Vector3 MoveCharacter(CharacterController controller, Vector3 start, Vector3 motion, bool grounded,
        out CollisionFlags flags)
    {
        SyncTransforms();
        return _mover.Move(controller, start, motion, grounded, out flags);
    }

    // A body appeared or went: the colliders on its object and below it, the only ones it can carry, find the
    // body they now move with (in the broad phase's order, as a pass over every collider would).
    private void ReattachColliders(Rigidbody body)
    {
        body.GameObject.GetComponentsInChildren(_reattaching, includeInactive: true);
        _reattaching.RemoveAll(_notRegisteredHere);
        _reattaching.Sort(RegistryOrder.Compare);
        foreach (var collider in _reattaching) Reattach(collider);
        _reattaching.Clear();
    }

    private void Reattach(Collider collider)
    {
        collider.ResolvedParent = collider.Transform.Parent;
        var body = FindBody(collider);
        if (body == collider.AttachedBody) return;
        collider.AttachedBody?.Shapes.Remove(collider);
        collider.AttachedBody?.ShapesChanged();
        collider.AttachedBody = body;
        body?.Shapes.Add(collider);
        body?.ShapesChanged();
        _broadPhase.Reclassify(collider);
        _broadPhase.Touch(collider);
    }

    private Rigidbody? FindBody(Collider collider)
    {
        var body = Rigidbody.FindActive(collider.Transform);
        return body?.Registry == this ? body : null;
    }

    private static bool IsBeingDestroyed(Collider collider)
    {
        if (collider.DestroyPending) return true;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.DestroyPending) return true;
        }
        return false;
    }

    private QueryFilter Filter(int layerMask, QueryTriggerInteraction interaction) =>
        new(layerMask, interaction switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        });

    private RaycastHit[] CastAllToArray(Vector3 origin, float radius, Vector3 direction, float maxDistance,
        int layerMask, QueryTriggerInteraction interaction)
    {
        SyncTransforms();
        int count = _queries.CastAll(origin, radius, Normalized(direction), maxDistance, Filter(layerMask, interaction));
        var results = count == 0 ? Array.Empty<RaycastHit>() : _queries.Hits.ToArray();
        _queries.ClearResults();
        return results;
    }

    private int CastAllInto(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance,
        int layerMask, QueryTriggerInteraction interaction)
    {
        if (results is null) return 0;
        SyncTransforms();
        int count = Math.Min(_queries.CastAll(origin, radius, Normalized(direction), maxDistance, Filter(layerMask, interaction)), results.Length);
        _queries.Hits[..count].CopyTo(results);
        _queries.ClearResults();
        return count;
    }

    private static Vector3 Normalized(Vector3 direction)
    {
        float length = direction.Length();
        return length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
    }

    private static bool IsLayer(int layer)
    {
        if (layer is >= 0 and < LayerMask.LayerCount) return true;
        Log.Warning($"PhysicsWorld: layer {layer} is outside 0–31.");
        return false;
    }

    private static bool IsRadius(float radius) => float.IsFinite(radius) && radius >= 0f;
}

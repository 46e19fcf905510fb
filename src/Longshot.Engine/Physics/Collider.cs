using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// A shape that physics queries and bodies collide with; it takes its object's layer. A trigger blocks
/// nothing and reports bodies and character controllers entering and leaving it. A collider takes part while
/// it is enabled and its object active. Its world shape follows its transform (rotation and scale included)
/// and is recomputed only when the transform or the shape's settings change.
/// </summary>
public abstract class Collider : Behaviour, ITransformListener
{
    private bool _isTrigger;
    private bool _shapeDirty = true;
    private Matrix4x4 _syncedMatrix;
    private int _syncedVersion = -1;
    private WorldShape _shape;
    private Transform? _transform;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Registry?.SettingChanged(this);
        }
    }

    /// <summary>Friction and bounce; null uses the defaults (friction 0.6, no bounce).</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>The rigid body this collider moves with: the nearest enabled one on its object or above it.</summary>
    public Rigidbody? AttachedRigidbody => Registry is null ? Rigidbody.FindActive(Transform) : AttachedBody;

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => CurrentShape().Bounds;

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => ClosestPoints.OnShape(CurrentShape(), position);

    /// <summary>Casts a ray against this collider alone (ignoring layers and the trigger flag).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var shape = CurrentShape();
        if (!RayIntersection.Cast(shape, ray.Origin, ray.Direction, maxDistance, out float distance, out var normal))
        {
            return false;
        }
        hit = new RaycastHit { Point = ray.GetPoint(distance), Normal = normal, Distance = distance, Collider = this };
        return true;
    }

    // ---- bookkeeping for the physics world ----

    internal PhysicsWorld? Registry { get; set; }

    internal Rigidbody? AttachedBody { get; set; }

    /// <summary>The parent the attached body was looked up under; a different parent means a new lookup.</summary>
    internal Transform? ResolvedParent { get; set; }

    internal bool WasReparented => (_transform ??= Transform).Parent != ResolvedParent;

    internal int RegistryIndex { get; set; } = -1;

    internal int GroupIndex { get; set; } = -1;

    internal bool InTree { get; set; }

    /// <summary>How many times the collider moved while it was filed as static; movers leave the static tree.</summary>
    internal int StaticMoves { get; set; }

    /// <summary>The world box the broad phase last saw.</summary>
    internal Bounds SyncedBounds { get; set; }

    /// <summary>Set while the collider waits in the broad phase's list of colliders to look at in the next sync.</summary>
    internal bool PendingSync { get; set; }

    /// <summary>Set while the collider waits in the broad phase's list of colliders for the trigger tracker to look at.</summary>
    internal bool PendingTriggerCheck { get; set; }

    /// <summary>Set when the world shape changed and the broad phase has not yet heard of it.</summary>
    internal bool MovedSinceSync { get; set; }

    /// <summary>Set when the world shape changed or the collider arrived, until the trigger tracker has looked.</summary>
    internal bool MovedSinceTriggerCheck { get; set; }

    /// <summary>What the trigger tracker last saw of the collider; a change means its overlaps are checked again.</summary>
    internal TriggerSnapshot TriggerSnapshot { get; set; }

    /// <summary>The tracker's step number at which this collider counted as changed or had to query again.</summary>
    internal int TriggerChangedStamp { get; set; }

    internal int TriggerQueryStamp { get; set; }

    /// <summary>Whether the trigger tracker lists the collider among the triggers.</summary>
    internal bool TriggerListed { get; set; }

    internal int Layer => GameObject.Layer;

    /// <summary>The world shape as of the last refresh; the physics world refreshes before each query and step.</summary>
    internal ref readonly WorldShape Shape => ref _shape;

    /// <summary>Recomputes the world shape if the transform or the settings changed since the last time.</summary>
    internal void Refresh()
    {
        _transform ??= Transform;
        if (!_shapeDirty && _transform.WorldVersion == _syncedVersion) return;
        _syncedVersion = _transform.WorldVersion;
        var matrix = _transform.LocalToWorldMatrix;
        if (!_shapeDirty && matrix == _syncedMatrix) return;
        _syncedMatrix = matrix;
        _shapeDirty = false;
        _shape = BuildShape(_transform);
        MovedSinceSync = true;
    }

    internal WorldShape CurrentShape()
    {
        Refresh();
        return _shape;
    }

    internal abstract WorldShape BuildShape(Transform transform);

    void ITransformListener.TransformChanged() => Registry?.SettingChanged(this);

    /// <summary>For subclasses when a size, centre or radius changes.</summary>
    private protected void ShapeChanged()
    {
        _shapeDirty = true;
        Registry?.ShapeChanged(this);
        AttachedBody?.ShapesChanged();
    }

    protected sealed override void OnEnable() => GameObject.World.GetSystem<PhysicsWorld>().Register(this);

    protected sealed override void OnDisable() => Registry?.Unregister(this);

    /// <summary>The larger absolute component of two axes of a scale, as radii grow with the wider axis.</summary>
    private protected static float WidestOf(Vector3 scale, int axis1, int axis2) =>
        MathF.Max(MathF.Abs(scale[axis1]), MathF.Abs(scale[axis2]));
}

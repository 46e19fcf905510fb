using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// Makes its object a moving body: gravity, forces and impulses move it, and its colliders (on the object
/// and below it) collide with the rest of the scene at each physics step. A kinematic body is moved only by
/// the game (its transform or <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed. A
/// body that stays slow for a moment falls asleep and costs nothing until something wakes it.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float SleepDelaySeconds = 0.4f;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f;
    private float _sleepThreshold = 0.005f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _torque;
    private bool _isKinematic;
    private bool _freezeRotation;
    private bool _sleeping;
    private float _slowSeconds;
    private bool _massDirty = true;
    private Vector3 _localCenterOfMass;
    private Vector3 _inverseInertia = Vector3.One;
    private Vector3? _targetPosition;
    private Quaternion? _targetRotation;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = PhysicsValues.Positive(value, _mass, this, nameof(Mass));
            _massDirty = true;
        }
    }

    /// <summary>World velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = PhysicsValues.Finite(value, _velocity, this, nameof(Velocity));
            if (_velocity != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>World angular velocity in radians per second (axis times rate).</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = PhysicsValues.Finite(value, _angularVelocity, this, nameof(AngularVelocity));
            if (_angularVelocity != Vector3.Zero) WakeUp();
        }
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (!value) WakeUp();
        }
    }

    /// <summary>Slows linear motion: the velocity loses this fraction per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = PhysicsValues.NonNegative(value, this, nameof(Drag));
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = PhysicsValues.NonNegative(value, this, nameof(AngularDrag));
    }

    /// <summary>The fastest spin allowed, in radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = PhysicsValues.NonNegative(value, this, nameof(MaxAngularVelocity));
    }

    /// <summary>Keeps the body from turning under contacts and forces.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            _massDirty = true;
            if (value) _angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Kinetic energy per unit of mass under which the body may fall asleep.</summary>
    public float SleepThreshold
    {
        get => _sleepThreshold;
        set => _sleepThreshold = PhysicsValues.NonNegative(value, this, nameof(SleepThreshold));
    }

    public bool IsSleeping => _sleeping;

    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            WakeUp();
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            WakeUp();
        }
    }

    /// <summary>The centre of mass in the body's own (unscaled) frame, from its colliders' volumes.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            UpdateMassProperties();
            return _localCenterOfMass;
        }
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        _slowSeconds = 0f;
    }

    public void WakeUp()
    {
        _sleeping = false;
        _slowSeconds = 0f;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsUsable(force)) return;
        switch (mode)
        {
            case ForceMode.Force:
                _force += force;
                break;
            case ForceMode.Acceleration:
                _force += force * _mass;
                break;
            case ForceMode.Impulse:
                _velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                _velocity += force;
                break;
        }
        WakeUp();
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsUsable(torque)) return;
        UpdateMassProperties();
        switch (mode)
        {
            case ForceMode.Force:
                _torque += torque;
                break;
            case ForceMode.Acceleration:
                _torque += ApplyInertia(torque, Transform.Rotation, inverse: false);
                break;
            case ForceMode.Impulse:
                _angularVelocity += ApplyInertia(torque, Transform.Rotation, inverse: true);
                break;
            case ForceMode.VelocityChange:
                _angularVelocity += _freezeRotation ? Vector3.Zero : torque;
                break;
        }
        WakeUp();
    }

    /// <summary>A force applied at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsUsable(force) || !IsUsable(position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A push away from <paramref name="position"/>, at full strength there and fading linearly to nothing at
    /// <paramref name="radius"/> from the body's nearest collider surface (a radius of 0 pushes at full strength
    /// at any distance). An upwards modifier moves the blast point that far below the given position, which
    /// lifts bodies more. The push acts on the centre of mass.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !float.IsFinite(force) || !IsUsable(position)) return;
        var center = WorldCenterOfMass;
        float distance = NearestSurfaceDistance(position, center);
        if (radius > 0f && distance > radius) return;
        var origin = position - Vector3.UnitY * upwardsModifier;
        var direction = center - origin;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>
    /// Moves the body at the next physics step. A kinematic body travels there with the matching velocity, so
    /// it shoves dynamic bodies in its way; a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsUsable(position)) return;
        _targetPosition = position;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        _targetRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    /// <summary>The velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);

    // ---- simulation state, driven by the physics world ----

    internal PhysicsWorld? Registry { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The colliders that move with this body, found when they or the body are enabled.</summary>
    internal List<Collider> Shapes { get; } = new();

    internal bool IsDynamic => !_isKinematic;

    internal float InverseMass => _isKinematic ? 0f : 1f / _mass;

    /// <summary>Centre of mass in the world during a step.</summary>
    internal Vector3 StepCenter;

    internal Quaternion StepRotation;

    /// <summary>Speed at the start of the step, before this step's gravity and forces.</summary>
    internal float StepStartSpeed;

    /// <summary>Pseudo-velocity that removes overlaps without adding energy to the real velocity.</summary>
    internal Vector3 PushVelocity;

    internal void ShapesChanged() => _massDirty = true;

    internal static Rigidbody? FindActive(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && !body.DestroyPending && t.GameObject.ActiveInHierarchy) return body;
        }
        return null;
    }

    /// <summary>World inverse inertia times <paramref name="vector"/> in the pose of the current step.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 vector) => ApplyInertia(vector, StepRotation, inverse: true);

    /// <summary>Inverse inertia (or inertia) times <paramref name="vector"/> with the body turned by <paramref name="rotation"/>.</summary>
    private Vector3 ApplyInertia(Vector3 vector, Quaternion rotation, bool inverse)
    {
        if (_isKinematic || _freezeRotation) return Vector3.Zero;
        var local = Vector3.Transform(vector, Quaternion.Conjugate(rotation));
        local = inverse ? local * _inverseInertia : local / _inverseInertia;
        return Vector3.Transform(local, rotation);
    }

    internal void BeginStep()
    {
        UpdateMassProperties();
        var transform = Transform;
        StepRotation = transform.Rotation;
        StepCenter = transform.Position + Vector3.Transform(_localCenterOfMass, StepRotation);
        PushVelocity = Vector3.Zero;
        StepStartSpeed = _velocity.Length();
    }

    /// <summary>Gravity, queued forces and drag, for a dynamic body that is awake.</summary>
    internal void IntegrateVelocity(Vector3 gravity, float seconds)
    {
        if (_targetPosition is { } placed)
        {
            StepCenter = placed + Vector3.Transform(_localCenterOfMass, StepRotation);
            _targetPosition = null;
        }
        if (_targetRotation is { } turned)
        {
            StepRotation = turned;
            _targetRotation = null;
        }
        var acceleration = _force / _mass + (UseGravity ? gravity : Vector3.Zero);
        _velocity += acceleration * seconds;
        _angularVelocity += ApplyInverseInertia(_torque) * seconds;
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        _velocity /= 1f + _drag * seconds;
        _angularVelocity /= 1f + _angularDrag * seconds;
        float spin = _angularVelocity.Length();
        if (spin > _maxAngularVelocity) _angularVelocity *= _maxAngularVelocity / spin;
    }

    /// <summary>A kinematic body's velocity toward its requested pose, so contacts feel it move.</summary>
    internal void PrepareKinematic(float seconds)
    {
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        if (_targetPosition is { } target)
        {
            var targetCenter = target + Vector3.Transform(_localCenterOfMass, _targetRotation ?? StepRotation);
            _velocity = (targetCenter - StepCenter) / seconds;
        }
    }

    internal void ChangeVelocity(Vector3 linear, Vector3 angular)
    {
        _velocity += linear;
        _angularVelocity += angular;
    }

    /// <summary>The velocity of the point at <paramref name="offset"/> from the centre of mass, within a step.</summary>
    internal Vector3 GetPointVelocityInStep(Vector3 offset) => _velocity + Vector3.Cross(_angularVelocity, offset);

    /// <summary>An impulse at <paramref name="offset"/> from the centre of mass, within a step.</summary>
    internal void ApplyImpulseAt(Vector3 impulse, Vector3 offset)
    {
        if (_isKinematic) return;
        _velocity += impulse / _mass;
        _angularVelocity += ApplyInverseInertia(Vector3.Cross(offset, impulse));
    }

    /// <summary>How easily a push along <paramref name="direction"/> at <paramref name="offset"/> moves that point.</summary>
    internal float InverseMassAt(Vector3 offset, Vector3 direction, bool withTurning = true)
    {
        if (_isKinematic) return 0f;
        float k = 1f / _mass;
        if (!withTurning) return k;
        var turn = Vector3.Cross(offset, direction);
        return k + Vector3.Dot(turn, ApplyInverseInertia(turn));
    }

    /// <summary>The joints that hang this body on another (or on the world).</summary>
    internal List<CharacterJoint> Joints { get; } = new();

    /// <summary>Whether a joint between the two bodies turns their contacts off.</summary>
    internal bool IsJoinedWithoutCollision(Rigidbody other)
    {
        foreach (var joint in Joints)
        {
            if (joint.ConnectedBody == other && !joint.EnableCollision) return true;
        }
        foreach (var joint in other.Joints)
        {
            if (joint.ConnectedBody == this && !joint.EnableCollision) return true;
        }
        return false;
    }

    internal void IntegratePose(float seconds)
    {
        if (_isKinematic)
        {
            if (_targetRotation is { } turned) StepRotation = turned;
            if (_targetPosition is { } placed) StepCenter = placed + Vector3.Transform(_localCenterOfMass, StepRotation);
            _targetPosition = null;
            _targetRotation = null;
            _velocity = Vector3.Zero;
        }
        else
        {
            StepCenter += (_velocity + PushVelocity) * seconds;
            if (_angularVelocity != Vector3.Zero)
            {
                var spin = new Quaternion(_angularVelocity * (0.5f * seconds), 0f) * StepRotation;
                StepRotation = Quaternion.Normalize(StepRotation + spin);
            }
        }
        var position = StepCenter - Vector3.Transform(_localCenterOfMass, StepRotation);
        Transform.SetPositionAndRotation(position, StepRotation);
    }

    /// <summary>Counts slow time; true once the body has been slow for long enough to sleep.</summary>
    internal bool UpdateRest(float seconds)
    {
        var spin = _freezeRotation ? Vector3.Zero : _angularVelocity;
        float energy = 0.5f * _velocity.LengthSquared() + 0.5f * Vector3.Dot(spin, ApplyInertia(spin, StepRotation, inverse: false)) / _mass;
        if (energy > _sleepThreshold)
        {
            _slowSeconds = 0f;
            return false;
        }
        _slowSeconds += seconds;
        return _slowSeconds >= SleepDelaySeconds;
    }

    internal override void SetHierarchyActive(bool active)
    {
        if (active) GameObject.World.GetSystem<PhysicsWorld>().Register(this);
        else Registry?.Unregister(this);
    }

    internal override void OnDetached() => Registry?.Unregister(this);

    private static bool IsUsable(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private float NearestSurfaceDistance(Vector3 point, Vector3 fallback)
    {
        float best = float.PositiveInfinity;
        foreach (var shape in Shapes)
        {
            best = MathF.Min(best, MathF.Max(0f, ClosestPoints.SignedDistance(shape.CurrentShape(), point)));
        }
        return float.IsPositiveInfinity(best) ? Vector3.Distance(point, fallback) : best;
    }

    private void UpdateMassProperties()
    {
        if (!_massDirty) return;
        _massDirty = false;
        var transform = Transform;
        var position = transform.Position;
        var toLocal = Quaternion.Conjugate(transform.Rotation);

        float totalVolume = 0f;
        var weighted = Vector3.Zero;
        int solidCount = 0;
        WorldShape single = default;
        foreach (var collider in Shapes)
        {
            if (collider.IsTrigger) continue;
            var shape = collider.CurrentShape();
            float volume = MathF.Max(Volume(shape), 1e-9f);
            totalVolume += volume;
            weighted += Vector3.Transform(shape.Center - position, toLocal) * volume;
            single = shape;
            solidCount++;
        }
        _localCenterOfMass = solidCount == 0 ? Vector3.Zero : weighted / totalVolume;

        Vector3 inertia;
        if (solidCount == 0)
        {
            inertia = new Vector3(0.1f * _mass);
        }
        else if (solidCount == 1 && single.Kind == ShapeKind.Sphere)
        {
            inertia = new Vector3(0.4f * _mass * single.Radius * single.Radius);
        }
        else
        {
            var size = LocalSize(position, toLocal);
            inertia = new Vector3(
                size.Y * size.Y + size.Z * size.Z,
                size.X * size.X + size.Z * size.Z,
                size.X * size.X + size.Y * size.Y) * (_mass / 12f);
        }
        inertia = Vector3.Max(inertia, new Vector3(1e-6f));
        _inverseInertia = _freezeRotation ? Vector3.Zero : Vector3.One / inertia;
    }

    // The size of the box around the solid colliders, measured along the body's own axes.
    private Vector3 LocalSize(Vector3 position, Quaternion toLocal)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var collider in Shapes)
        {
            if (collider.IsTrigger) continue;
            var shape = collider.CurrentShape();
            var center = Vector3.Transform(shape.Center - position, toLocal);
            Vector3 reach;
            switch (shape.Kind)
            {
                case ShapeKind.Box:
                    reach = Vector3.Abs(Vector3.Transform(shape.AxisX, toLocal)) * shape.HalfExtents.X
                        + Vector3.Abs(Vector3.Transform(shape.AxisY, toLocal)) * shape.HalfExtents.Y
                        + Vector3.Abs(Vector3.Transform(shape.AxisZ, toLocal)) * shape.HalfExtents.Z;
                    break;
                default:
                    reach = Vector3.Abs(Vector3.Transform((shape.PointB - shape.PointA) * 0.5f, toLocal))
                        + new Vector3(shape.Radius);
                    break;
            }
            min = Vector3.Min(min, center - reach);
            max = Vector3.Max(max, center + reach);
        }
        return max - min;
    }

    private static float Volume(in WorldShape shape) => shape.Kind switch
    {
        ShapeKind.Sphere => 4f / 3f * MathF.PI * shape.Radius * shape.Radius * shape.Radius,
        ShapeKind.Capsule => MathF.PI * shape.Radius * shape.Radius
            * (Vector3.Distance(shape.PointA, shape.PointB) + 4f / 3f * shape.Radius),
        _ => 8f * shape.HalfExtents.X * shape.HalfExtents.Y * shape.HalfExtents.Z,
    };
}

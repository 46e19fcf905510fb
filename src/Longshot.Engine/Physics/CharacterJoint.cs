using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Physics;

/// <summary>
/// A ball-and-socket joint, as ragdoll limbs use: it keeps a point of this object's rigid body
/// (<see cref="Anchor"/>, in the object's space) on a point of <see cref="ConnectedBody"/> (or of the world
/// when there is none), and can keep the body's <see cref="Axis"/> within <see cref="SwingLimit"/> degrees
/// of where it pointed, relative to the connected body, when the joint started. Jointed bodies do not collide
/// with each other unless <see cref="EnableCollision"/> is set. Needs a <see cref="Rigidbody"/> on its object.
/// </summary>
public sealed class CharacterJoint : Component
{
    // Fraction of the joint's drift corrected per step; more is stiffer but can jitter.
    private const float DriftCorrection = 0.2f;

    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private Vector3 _axis = Vector3.UnitX;
    private float _swingLimit = 180f;
    private bool _configured;
    private bool _warnedNoBody;
    private Vector3 _referenceAxis;

    // Solver state for the current step.
    private Rigidbody? _body;
    private Rigidbody? _other;
    private Vector3 _offset;
    private Vector3 _otherOffset;
    private Vector3 _targetVelocity;
    private Vector3 _axisMass;
    private bool _swingActive;
    private Vector3 _swingNormal;
    private float _swingMass;
    private float _swingTarget;
    private float _swingImpulse;

    /// <summary>The body this one hangs on; null hangs it on a fixed point of the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            _configured = false;
        }
    }

    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = PhysicsValues.Finite(value, _anchor, this, nameof(Anchor));
            _configured = false;
        }
    }

    /// <summary>
    /// The matching point in the connected body's space (or the world's); worked out from the anchor when the
    /// joint starts while <see cref="AutoConfigureConnectedAnchor"/> is on.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = PhysicsValues.Finite(value, _connectedAnchor, this, nameof(ConnectedAnchor));
            AutoConfigureConnectedAnchor = false;
        }
    }

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>The direction, in this object's space, that the swing limit holds near its starting direction.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (value.LengthSquared() < 1e-12f || !float.IsFinite(value.LengthSquared()))
            {
                Log.Warning($"{this}: a joint axis needs a length; keeping {_axis}.");
                return;
            }
            _axis = Vector3.Normalize(value);
            _configured = false;
        }
    }

    /// <summary>How far, in degrees, the axis may swing away from its starting direction; 180 leaves it free.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set => _swingLimit = Math.Clamp(PhysicsValues.NonNegative(value, this, nameof(SwingLimit)), 0f, 180f);
    }

    public bool EnableCollision { get; set; }

    internal PhysicsWorld? Registry { get; set; }

    /// <summary>The world point the connected side holds the anchor to.</summary>
    public Vector3 ConnectedWorldAnchor
    {
        get
        {
            Configure();
            return _connectedBody is null ? _connectedAnchor : _connectedBody.Transform.TransformPoint(_connectedAnchor);
        }
    }

    /// <summary>
    /// Readies the joint, whose bodies <see cref="TryResolveBodies"/> found, for a step; false when both are asleep.
    /// </summary>
    internal bool Prepare(float seconds)
    {
        var body = _body!;
        bool bodyAwake = !body.IsSleeping;
        bool otherAwake = _other is not null && (!_other.IsSleeping || !_other.IsDynamic);
        if (!bodyAwake && !otherAwake) return false;
        if (!bodyAwake) Wake(body);
        if (_other is { IsSleeping: true, IsDynamic: true }) Wake(_other);

        Configure();
        var anchor = body.Transform.TransformPoint(_anchor);
        var target = ConnectedWorldAnchor;
        _offset = anchor - body.StepCenter;
        _otherOffset = _other is null ? Vector3.Zero : target - _other.StepCenter;
        _targetVelocity = (target - anchor) * (DriftCorrection / seconds);
        _axisMass = new Vector3(AxisMass(Vector3.UnitX), AxisMass(Vector3.UnitY), AxisMass(Vector3.UnitZ));
        PrepareSwing(seconds);
        return true;
    }

    /// <summary>
    /// Finds the two bodies the joint holds together for this step: false when it holds nothing (no body of its
    /// own, a kinematic or unregistered one, or a connected body that is inactive or gone).
    /// </summary>
    internal bool TryResolveBodies(out Rigidbody body, out Rigidbody? other)
    {
        body = null!;
        other = null;
        if (!FindBody()) return false;
        _other = _connectedBody is { Registry: not null, Destroyed: false } connected ? connected : null;
        if (_body!.Registry is null || !_body.IsDynamic) return false;
        if (_connectedBody is not null && _other is null) return false;
        body = _body;
        other = _other;
        return true;
    }

    internal void SolveVelocity()
    {
        var body = _body!;
        for (int axis = 0; axis < 3; axis++)
        {
            var direction = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
            var relative = body.GetPointVelocityInStep(_offset)
                - (_other?.GetPointVelocityInStep(_otherOffset) ?? Vector3.Zero);
            float lambda = (Vector3.Dot(_targetVelocity, direction) - Vector3.Dot(relative, direction)) * _axisMass[axis];
            var impulse = direction * lambda;
            body.ApplyImpulseAt(impulse, _offset);
            _other?.ApplyImpulseAt(-impulse, _otherOffset);
        }
        if (!_swingActive) return;
        float spin = Vector3.Dot(body.AngularVelocity - (_other?.AngularVelocity ?? Vector3.Zero), _swingNormal);
        float swingLambda = (_swingTarget - spin) * _swingMass;
        float accumulated = MathF.Min(_swingImpulse + swingLambda, 0f);
        swingLambda = accumulated - _swingImpulse;
        _swingImpulse = accumulated;
        var angular = _swingNormal * swingLambda;
        body.ChangeVelocity(Vector3.Zero, body.ApplyInverseInertia(angular));
        _other?.ChangeVelocity(Vector3.Zero, -_other.ApplyInverseInertia(angular));
    }

    internal override void SetHierarchyActive(bool active)
    {
        if (active) GameObject.World.GetSystem<PhysicsWorld>().Register(this);
        else Registry?.Unregister(this);
    }

    internal override void OnDetached() => Registry?.Unregister(this);

    internal void Detach()
    {
        _body?.Joints.Remove(this);
        _body = null;
    }

    // The body may be added after the joint; the first step without one says so once. A body once found is
    // kept until it is destroyed, so a step does not look through the object's components for every joint.
    private bool FindBody()
    {
        if (_body is { Destroyed: false }) return true;
        var body = GetComponent<Rigidbody>();
        if (body != _body)
        {
            _body?.Joints.Remove(this);
            _body = body;
            _body?.Joints.Add(this);
        }
        if (_body is not null) return true;
        if (!_warnedNoBody) Log.Warning($"{this}: a CharacterJoint needs a Rigidbody on the same object; the joint does nothing.");
        _warnedNoBody = true;
        return false;
    }

    private void Configure()
    {
        if (_configured) return;
        _configured = true;
        var transform = Transform;
        if (AutoConfigureConnectedAnchor)
        {
            var anchor = transform.TransformPoint(_anchor);
            _connectedAnchor = _connectedBody is null ? anchor : _connectedBody.Transform.InverseTransformPoint(anchor);
        }
        var worldAxis = Vector3.Transform(_axis, transform.Rotation);
        _referenceAxis = _connectedBody is null
            ? worldAxis
            : Vector3.Transform(worldAxis, Quaternion.Conjugate(_connectedBody.Transform.Rotation));
    }

    private float AxisMass(Vector3 direction)
    {
        float k = _body!.InverseMassAt(_offset, direction) + (_other?.InverseMassAt(_otherOffset, direction) ?? 0f);
        return k > 1e-12f ? 1f / k : 0f;
    }

    private void PrepareSwing(float seconds)
    {
        _swingActive = false;
        _swingImpulse = 0f;
        if (_swingLimit >= 180f) return;
        var axis = Vector3.Transform(_axis, _body!.StepRotation);
        var reference = _other is null ? _referenceAxis : Vector3.Transform(_referenceAxis, _other.StepRotation);
        var cross = Vector3.Cross(reference, axis);
        float sine = cross.Length();
        float angle = MathF.Atan2(sine, Vector3.Dot(reference, axis));
        float limit = _swingLimit * MathF.PI / 180f;
        if (angle <= limit || sine < 1e-6f) return;
        _swingNormal = cross / sine;
        float k = Vector3.Dot(_swingNormal, _body.ApplyInverseInertia(_swingNormal))
            + (_other is null ? 0f : Vector3.Dot(_swingNormal, _other.ApplyInverseInertia(_swingNormal)));
        if (k < 1e-12f) return;
        _swingMass = 1f / k;
        _swingTarget = -(angle - limit) * (DriftCorrection / seconds);
        _swingActive = true;
    }

    private static void Wake(Rigidbody body)
    {
        body.WakeUp();
        body.BeginStep();
    }
}

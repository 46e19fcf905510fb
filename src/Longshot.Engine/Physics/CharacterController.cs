using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along walls, stands on anything solid, climbs
/// slopes up to <see cref="SlopeLimit"/> and steps of up to <see cref="StepOffset"/>, and treats rigid bodies as
/// obstacles (they never push it). The capsule is <see cref="Height"/> tall with <see cref="Radius"/>, centred at
/// the object's position plus <see cref="Center"/> (a world-axis offset); it stays upright and ignores the
/// object's rotation and scale. It keeps <see cref="SkinWidth"/> of air around itself. Queries and bodies see
/// it as a capsule collider on the object's layer.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _height = 2f;
    private float _radius = 0.5f;
    private Vector3 _center;
    private float _slopeLimit = 45f;
    private float _stepOffset = 0.3f;
    private float _skinWidth = 0.08f;
    private float _minMoveDistance = 0.001f;
    private float _fallSpeed;

    public float Height
    {
        get => _height;
        set
        {
            _height = PhysicsValues.NonNegative(value, this, nameof(Height));
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = PhysicsValues.NonNegative(value, this, nameof(Radius));
            ShapeChanged();
        }
    }

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = PhysicsValues.Finite(value, Vector3.Zero, this, nameof(Center));
            ShapeChanged();
        }
    }

    /// <summary>The steepest ground, in degrees from level, the controller can walk up and stand on.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(PhysicsValues.NonNegative(value, this, nameof(SlopeLimit)), 0f, 90f);
    }

    /// <summary>The tallest ledge it walks onto without jumping.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set => _stepOffset = PhysicsValues.NonNegative(value, this, nameof(StepOffset));
    }

    public float SkinWidth
    {
        get => _skinWidth;
        set => _skinWidth = PhysicsValues.NonNegative(value, this, nameof(SkinWidth));
    }

    /// <summary>Moves shorter than this are ignored, which keeps a resting controller from jittering.</summary>
    public float MinMoveDistance
    {
        get => _minMoveDistance;
        set => _minMoveDistance = PhysicsValues.NonNegative(value, this, nameof(MinMoveDistance));
    }

    /// <summary>Whether the last move ended touching ground below.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The speed of the last move (distance moved over the frame time).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world metres), blocked and deflected by solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || Registry is null || !float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            return CollisionFlags.None;
        }
        if (motion.Length() < _minMoveDistance)
        {
            Velocity = Vector3.Zero;
            return CollisionFlags;
        }
        var start = Transform.Position;
        var end = Registry.MoveCharacter(this, start, motion, IsGrounded, out var flags);
        Transform.Position = end;
        float seconds = GameObject.World.Clock.DeltaTime;
        Velocity = seconds > 0f ? (end - start) / seconds : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>
    /// Walks at <paramref name="speed"/> (metres per second; its vertical part is ignored) for this frame,
    /// falling under gravity when there is no ground. Returns whether it is grounded.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (Registry is null) return false;
        float seconds = GameObject.World.Clock.DeltaTime;
        // On the ground it still presses down a little, so it follows slopes and stays grounded.
        _fallSpeed = (IsGrounded ? 0f : _fallSpeed) + Registry.Gravity.Y * seconds;
        Move(new Vector3(speed.X * seconds, _fallSpeed * seconds, speed.Z * seconds));
        return IsGrounded;
    }

    /// <summary>The collision capsule at a position, grown by the skin width.</summary>
    internal WorldShape MovementCapsule(Vector3 position) => Capsule(position, _skinWidth);

    /// <summary>The height of the capsule's lowest point above the object's position.</summary>
    internal float FeetHeight => _center.Y - MathF.Max(_height, _radius * 2f) * 0.5f;

    internal float CosSlopeLimit => MathF.Cos(_slopeLimit * MathF.PI / 180f);

    internal override WorldShape BuildShape(Transform transform) => Capsule(transform.Position, 0f);

    private WorldShape Capsule(Vector3 position, float grow)
    {
        var center = position + _center;
        float half = MathF.Max(0f, _height * 0.5f - _radius);
        return WorldShape.Capsule(center - Vector3.UnitY * half, center + Vector3.UnitY * half, _radius + grow);
    }
}

using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>
/// Sequential impulses over a step's contacts: normal impulses stop approach (or bounce), friction impulses
/// resist sliding within the Coulomb cone, and a separate push velocity takes overlaps apart without making
/// bodies bounce. Contacts with a gap (speculative ones) only let the bodies close that gap in this step,
/// which keeps fast bodies from passing through thin walls.
/// </summary>
internal sealed class ContactSolver
{
    private const float AllowedOverlap = 0.005f;
    private const float PushFraction = 0.4f;

    private ContactConstraint[] _contacts = new ContactConstraint[64];

    public int Count { get; private set; }

    public float BounceThreshold { get; set; } = 1f;

    public void Clear()
    {
        Array.Clear(_contacts, 0, Count);
        Count = 0;
    }

    public void Add(Rigidbody a, Rigidbody? b, Vector3 point, Vector3 normal, float depth, float friction,
        float staticFriction, float bounciness, float seconds)
    {
        if (Count == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        ref var c = ref _contacts[Count++];
        c = default;
        c.BodyA = a;
        c.BodyB = b;
        c.Normal = normal;
        c.Depth = depth;
        c.OffsetA = point - a.StepCenter;
        c.OffsetB = b is null ? Vector3.Zero : point - b.StepCenter;

        var relative = RelativeVelocity(ref c);
        float normalSpeed = Vector3.Dot(relative, normal);
        var sliding = relative - normal * normalSpeed;
        float slidingSpeed = sliding.Length();
        c.Tangent1 = slidingSpeed > 1e-5f ? sliding / slidingSpeed : AnyPerpendicular(normal);
        c.Tangent2 = Vector3.Cross(normal, c.Tangent1);
        c.Friction = slidingSpeed < 0.05f ? staticFriction : friction;

        c.NormalMass = InverseEffectiveMass(ref c, normal, angular: true);
        c.TangentMass1 = InverseEffectiveMass(ref c, c.Tangent1, angular: true);
        c.TangentMass2 = InverseEffectiveMass(ref c, c.Tangent2, angular: true);
        c.PushMass = InverseEffectiveMass(ref c, normal, angular: false);

        bool bounces = bounciness > 0f && normalSpeed < -BounceThreshold;
        if (depth >= 0f)
        {
            c.TargetNormalSpeed = bounces ? -bounciness * normalSpeed : 0f;
        }
        else
        {
            // A gap: allow closing it this step; bounce only if the bodies would meet within the step.
            float allowed = -depth / seconds;
            c.TargetNormalSpeed = bounces && -normalSpeed > allowed ? -bounciness * normalSpeed : -allowed;
        }
    }

    /// <summary>One pass over the contacts' velocities; the simulation interleaves these with its joints.</summary>
    public void SolveVelocities()
    {
        for (int i = 0; i < Count; i++) SolveVelocity(ref _contacts[i]);
    }

    /// <summary>Pushes overlapping bodies apart, after the velocity passes.</summary>
    public void SolvePushes(int iterations, float seconds)
    {
        for (int iteration = 0; iteration < iterations; iteration++)
        {
            for (int i = 0; i < Count; i++) SolvePush(ref _contacts[i], seconds);
        }
    }

    private static void SolveVelocity(ref ContactConstraint c)
    {
        var relative = RelativeVelocity(ref c);
        float normalSpeed = Vector3.Dot(relative, c.Normal);
        float lambda = (c.TargetNormalSpeed - normalSpeed) * c.NormalMass;
        float accumulated = MathF.Max(c.NormalImpulse + lambda, 0f);
        lambda = accumulated - c.NormalImpulse;
        c.NormalImpulse = accumulated;
        ApplyImpulse(ref c, c.Normal * lambda);

        float limit = c.Friction * c.NormalImpulse;
        relative = RelativeVelocity(ref c);
        SolveFriction(ref c, relative, c.Tangent1, c.TangentMass1, ref c.TangentImpulse1, limit);
        relative = RelativeVelocity(ref c);
        SolveFriction(ref c, relative, c.Tangent2, c.TangentMass2, ref c.TangentImpulse2, limit);
    }

    private static void SolveFriction(ref ContactConstraint c, Vector3 relative, Vector3 tangent, float mass,
        ref float accumulatedImpulse, float limit)
    {
        float lambda = -Vector3.Dot(relative, tangent) * mass;
        float accumulated = Math.Clamp(accumulatedImpulse + lambda, -limit, limit);
        lambda = accumulated - accumulatedImpulse;
        accumulatedImpulse = accumulated;
        ApplyImpulse(ref c, tangent * lambda);
    }

    private static void SolvePush(ref ContactConstraint c, float seconds)
    {
        float target = PushFraction * MathF.Max(c.Depth - AllowedOverlap, 0f) / seconds;
        if (target <= 0f && c.PushImpulse <= 0f) return;
        var relative = c.BodyA.PushVelocity - (c.BodyB?.PushVelocity ?? Vector3.Zero);
        float lambda = (target - Vector3.Dot(relative, c.Normal)) * c.PushMass;
        float accumulated = MathF.Max(c.PushImpulse + lambda, 0f);
        lambda = accumulated - c.PushImpulse;
        c.PushImpulse = accumulated;
        var impulse = c.Normal * lambda;
        c.BodyA.PushVelocity += impulse * c.BodyA.InverseMass;
        if (c.BodyB is { } b) b.PushVelocity -= impulse * b.InverseMass;
    }

    private static Vector3 RelativeVelocity(ref ContactConstraint c)
    {
        var a = c.BodyA;
        var velocity = a.Velocity + Vector3.Cross(a.AngularVelocity, c.OffsetA);
        if (c.BodyB is { } b) velocity -= b.Velocity + Vector3.Cross(b.AngularVelocity, c.OffsetB);
        return velocity;
    }

    private static void ApplyImpulse(ref ContactConstraint c, Vector3 impulse)
    {
        c.BodyA.ApplyImpulseAt(impulse, c.OffsetA);
        c.BodyB?.ApplyImpulseAt(-impulse, c.OffsetB);
    }

    private static float InverseEffectiveMass(ref ContactConstraint c, Vector3 direction, bool angular)
    {
        float k = c.BodyA.InverseMassAt(c.OffsetA, direction, angular)
            + (c.BodyB?.InverseMassAt(c.OffsetB, direction, angular) ?? 0f);
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static Vector3 AnyPerpendicular(Vector3 normal)
    {
        var other = MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(normal, other));
    }
}

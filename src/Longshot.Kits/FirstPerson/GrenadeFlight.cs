using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// How a grenade moves: an arc under gravity that bounces off what it meets, losing speed each time, and rolls
/// to a stop. A thrown <see cref="Grenade"/> flies with one, and a thrower can fly one ahead of time to see where
/// a throw would end up.
/// </summary>
public sealed class GrenadeFlight
{
    /// <summary>What a grenade bounces off: everything solid but the thrower, debris and triggers.</summary>
    public const int DefaultCollisionMask = ~(1 << FirstPersonLayers.IgnoreRaycast | 1 << FirstPersonLayers.Triggers
        | 1 << FirstPersonLayers.Debris | 1 << FirstPersonLayers.LocalPlayer | 1 << FirstPersonLayers.Pickups);

    private const float RestSpeed = 0.3f;
    private const float SkinWidth = 0.005f;

    /// <summary>Share of the speed into a surface that comes back out of it.</summary>
    public float Bounciness { get; set; } = 0.35f;

    /// <summary>Share of the speed along a surface kept at each bounce.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Radius of the grenade's body, in metres.</summary>
    public float Radius { get; set; } = 0.06f;

    public int CollisionMask { get; set; } = DefaultCollisionMask;

    public Vector3 Position { get; private set; }

    public Vector3 Velocity { get; private set; }

    public int Bounces { get; private set; }

    public bool Resting { get; private set; }

    /// <summary>The velocity of a throw toward <paramref name="forward"/> (a unit vector) at <paramref name="speed"/>, lifted by <paramref name="lift"/>.</summary>
    public static Vector3 ThrowVelocity(Vector3 forward, float speed, float lift) => forward * speed + Vector3.UnitY * lift;

    /// <summary>Starts a flight from <paramref name="position"/> at <paramref name="velocity"/>.</summary>
    public void Launch(Vector3 position, Vector3 velocity)
    {
        Position = position;
        Velocity = velocity;
        Bounces = 0;
        Resting = false;
    }

    /// <summary>Flies <paramref name="dt"/> seconds on; true when the grenade bounced on the way.</summary>
    public bool Step(float dt)
    {
        if (Resting || dt <= 0f) return false;
        Velocity += Physics.Gravity * dt;
        var step = Velocity * dt;
        float length = step.Length();
        if (length < 1e-6f) return false;
        var direction = step / length;
        // A bounce ends the step where it met the surface; at a frame's length what is left of the step is tiny.
        if (!Physics.SphereCast(Position, Radius, direction, out var hit, length, CollisionMask, QueryTriggerInteraction.Ignore))
        {
            Position += step;
            return false;
        }
        Position += direction * Math.Max(0f, hit.Distance - SkinWidth);
        Bounce(hit.Normal);
        return true;
    }

    /// <summary>Where a flight from <paramref name="position"/> at <paramref name="velocity"/> is after <paramref name="seconds"/>, in steps of <paramref name="dt"/>.</summary>
    public Vector3 PositionAfter(Vector3 position, Vector3 velocity, float seconds, float dt)
    {
        Launch(position, velocity);
        for (float t = 0f; t < seconds && !Resting; t += dt) Step(Math.Min(dt, seconds - t));
        return Position;
    }

    private void Bounce(Vector3 normal)
    {
        Bounces++;
        float into = Vector3.Dot(Velocity, normal);
        if (into >= 0f) return;
        var along = Velocity - into * normal;
        Velocity = along * Friction - into * Bounciness * normal;
        // Resting on something flat enough once the bounces die down.
        if (Velocity.Length() < RestSpeed && normal.Y > 0.5f)
        {
            Velocity = Vector3.Zero;
            Resting = true;
        }
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A thrown grenade: it leaves along its forward axis (lifted a little), flies an arc under gravity, bounces
/// off what it meets losing speed each time, rolls to a stop, and when its fuse has burnt down sets off the
/// <see cref="Explosion"/> on its object and is gone. The fuse starts when the grenade is switched on.
/// </summary>
public sealed class Grenade : Behaviour
{
    /// <summary>What a grenade bounces off: everything solid but the thrower, debris and triggers.</summary>
    public const int DefaultCollisionMask = ~(1 << FirstPersonLayers.IgnoreRaycast | 1 << FirstPersonLayers.Triggers
        | 1 << FirstPersonLayers.Debris | 1 << FirstPersonLayers.LocalPlayer | 1 << FirstPersonLayers.Pickups);

    private const float RestSpeed = 0.3f;
    private const float SkinWidth = 0.005f;

    private Vector3 _velocity;
    private Vector3 _spin;
    private float _litAt;
    private bool _thrown;
    private bool _resting;

    /// <summary>Metres per second along the forward axis at the throw.</summary>
    public float ThrowSpeed { get; set; } = 18f;

    /// <summary>Metres per second added straight up at the throw.</summary>
    public float ThrowLift { get; set; } = 2f;

    /// <summary>Seconds from the throw to the blast.</summary>
    public float Fuse { get; set; } = 2.5f;

    /// <summary>Share of the speed into a surface that comes back out of it.</summary>
    public float Bounciness { get; set; } = 0.35f;

    /// <summary>Share of the speed along a surface kept at each bounce.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Radius of the grenade's body for its flight, in metres.</summary>
    public float Radius { get; set; } = 0.06f;

    public int CollisionMask { get; set; } = DefaultCollisionMask;

    public Vector3 Velocity => _velocity;

    public int Bounces { get; private set; }

    /// <summary>Seconds of fuse left.</summary>
    public float FuseLeft => Math.Max(0f, _litAt + Fuse - World.Clock.Time);

    /// <summary>The velocity a grenade turned by <paramref name="rotation"/> leaves with.</summary>
    public Vector3 LaunchVelocity(Quaternion rotation) =>
        Vector3.Transform(Vector3.UnitZ, rotation) * ThrowSpeed + Vector3.UnitY * ThrowLift;

    protected override void OnEnable()
    {
        _litAt = World.Clock.Time;
        _thrown = false;
        _resting = false;
        Bounces = 0;
    }

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        if (!_thrown)
        {
            // Launched on its first frame, after whoever threw it has turned it.
            _thrown = true;
            _velocity = LaunchVelocity(Transform.Rotation);
            _spin = new Vector3(9f, 2f, 0f);
        }
        if (World.Clock.Time >= _litAt + Fuse)
        {
            GoOff();
            return;
        }
        if (_resting || dt <= 0f) return;
        _velocity += Physics.Gravity * dt;
        Move(_velocity * dt);
        Transform.LocalRotation *= Rotations.FromEuler(_spin * (dt * MathUtil.Rad2Deg));
    }

    // A bounce ends the step where it met the surface; at a frame's length what is left of the step is tiny.
    private void Move(Vector3 step)
    {
        float length = step.Length();
        if (length < 1e-6f) return;
        var direction = step / length;
        var position = Transform.Position;
        if (Physics.SphereCast(position, Radius, direction, out var hit, length, CollisionMask, QueryTriggerInteraction.Ignore))
        {
            position += direction * Math.Max(0f, hit.Distance - SkinWidth);
            Bounce(hit.Normal);
        }
        else
        {
            position += step;
        }
        Transform.Position = position;
    }

    private void Bounce(Vector3 normal)
    {
        Bounces++;
        float into = Vector3.Dot(_velocity, normal);
        if (into >= 0f) return;
        var along = _velocity - into * normal;
        _velocity = along * Friction - into * Bounciness * normal;
        _spin *= 0.5f;
        // Resting on something flat enough once the bounces die down.
        if (_velocity.Length() < RestSpeed && normal.Y > 0.5f)
        {
            _velocity = Vector3.Zero;
            _resting = true;
        }
    }

    private void GoOff()
    {
        GetComponent<Explosion>()?.Explode();
        Destroy(GameObject);
    }
}

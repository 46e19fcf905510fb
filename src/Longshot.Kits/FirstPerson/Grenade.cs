using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A thrown grenade: it leaves along its forward axis (lifted a little), flies an arc under gravity, bounces
/// off what it meets losing speed each time, rolls to a stop, and when its fuse has burnt down sets off the
/// <see cref="Explosion"/> on its object and is gone. The fuse starts when the grenade is switched on; the
/// flight itself is a <see cref="GrenadeFlight"/>.
/// </summary>
public sealed class Grenade : Behaviour
{
    private readonly GrenadeFlight _flight = new();
    private Vector3 _spin;
    private float _litAt;
    private bool _thrown;

    /// <summary>Metres per second along the forward axis at the throw.</summary>
    public float ThrowSpeed { get; set; } = 18f;

    /// <summary>Metres per second added straight up at the throw.</summary>
    public float ThrowLift { get; set; } = 2f;

    /// <summary>Seconds from the throw to the blast.</summary>
    public float Fuse { get; set; } = 2.5f;

    /// <summary>How it flies: its bounciness, friction, radius and what it bounces off.</summary>
    public GrenadeFlight Flight => _flight;

    public Vector3 Velocity => _flight.Velocity;

    public int Bounces => _flight.Bounces;

    /// <summary>Seconds of fuse left.</summary>
    public float FuseLeft => Math.Max(0f, _litAt + Fuse - World.Clock.Time);

    /// <summary>The velocity a grenade turned by <paramref name="rotation"/> leaves with.</summary>
    public Vector3 LaunchVelocity(Quaternion rotation) =>
        GrenadeFlight.ThrowVelocity(Vector3.Transform(Vector3.UnitZ, rotation), ThrowSpeed, ThrowLift);

    protected override void OnEnable()
    {
        _litAt = World.Clock.Time;
        _thrown = false;
    }

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        if (!_thrown)
        {
            // Launched on its first frame, after whoever threw it has turned it.
            _thrown = true;
            _flight.Launch(Transform.Position, LaunchVelocity(Transform.Rotation));
            _spin = new Vector3(9f, 2f, 0f);
        }
        if (World.Clock.Time >= _litAt + Fuse)
        {
            GoOff();
            return;
        }
        if (_flight.Resting || dt <= 0f) return;
        if (_flight.Step(dt)) _spin *= 0.5f;
        Transform.Position = _flight.Position;
        Transform.LocalRotation *= Rotations.FromEuler(_spin * (dt * MathUtil.Rad2Deg));
    }

    private void GoOff()
    {
        GetComponent<Explosion>()?.Explode();
        Destroy(GameObject);
    }
}

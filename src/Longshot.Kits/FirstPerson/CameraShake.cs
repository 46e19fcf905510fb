using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// Shakes the player's camera: each <see cref="Shake"/> adds energy that dies away quickly, and the energy
/// drives a jitter of the view's angles and position. A bullet hit (0.01) is a twitch, a grenade (0.3) a jolt,
/// a charge (0.5) a blow. <see cref="FirstPersonCamera"/> applies the offsets.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private const float MaxEnergy = 1f;
    private const float RestEnergy = 1e-4f;

    private Vector3 _phase;
    private float _time;
    private float _energy;

    /// <summary>Largest angle of the jitter, in degrees, per unit of strength.</summary>
    public float DegreesPerStrength { get; set; } = 25f;

    /// <summary>Largest sideways movement of the eye, in metres, per unit of strength.</summary>
    public float MetresPerStrength { get; set; } = 0.15f;

    /// <summary>How fast the energy dies away (per second).</summary>
    public float Damping { get; set; } = 7f;

    /// <summary>How fast the view jitters (radians per second of the main wave).</summary>
    public float Frequency { get; set; } = 40f;

    public float Energy => _energy;

    /// <summary>This frame's turn of the view in degrees (pitch, yaw, roll).</summary>
    public Vector3 AngleOffset { get; private set; }

    /// <summary>This frame's movement of the eye in metres, in the camera's parent space.</summary>
    public Vector3 PositionOffset { get; private set; }

    public void Shake(float strength)
    {
        if (!float.IsFinite(strength) || strength <= 0f) return;
        _energy = Math.Min(MaxEnergy, _energy + strength);
    }

    protected override void Awake() =>
        _phase = new Vector3(GameRandom.Range(0f, 6.2832f), GameRandom.Range(0f, 6.2832f), GameRandom.Range(0f, 6.2832f));

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        _time += dt;
        _energy *= MathF.Exp(-Damping * dt);
        if (_energy < RestEnergy) _energy = 0f;
        if (_energy == 0f)
        {
            AngleOffset = Vector3.Zero;
            PositionOffset = Vector3.Zero;
            return;
        }
        // Three waves at unrelated frequencies read as noise rather than a wobble.
        float t = _time * Frequency;
        var wave = new Vector3(
            MathF.Sin(t + _phase.X),
            MathF.Sin(t * 1.31f + _phase.Y),
            MathF.Sin(t * 0.77f + _phase.Z));
        AngleOffset = wave * (_energy * DegreesPerStrength);
        PositionOffset = new Vector3(wave.Y, wave.X, 0f) * (_energy * MetresPerStrength);
    }
}

using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A burst-style particle system (sparks, dust, blood, smoke). Playing releases <see cref="BurstCount"/>
/// particles on the next frame and then <see cref="RateOverTime"/> per second for <see cref="Duration"/> seconds
/// (over again while <see cref="Looping"/>); <see cref="Emit"/> releases some at once. Each particle flies from
/// the emitter's shape at a speed and for a lifetime picked in their ranges, falls with
/// <see cref="GravityModifier"/> times standard gravity, and grows from <see cref="StartSize"/> to
/// <see cref="EndSize"/> and blends from <see cref="StartColor"/> to <see cref="EndColor"/> over its life.
/// <para>
/// Particles live in a pool of <see cref="MaxParticles"/> made once; when it is full new ones are dropped.
/// Simulation runs after LateUpdate in game time (frozen while the time scale is 0) unless
/// <see cref="UseUnscaledTime"/>. Particles are drawn as camera-facing quads.
/// </para>
/// </summary>
public sealed class ParticleEmitter : EffectRenderer
{
    public const int MaxPoolSize = 16384;

    /// <summary>The pull a gravity modifier of 1 gives.</summary>
    public static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = new Particle[64];
    private int _alive;
    private Random _random;
    private int _seed;
    private bool _playing;
    private float _playTime;
    private float _rateCarry;
    private int _pendingBurst;
    private Bounds _bounds;
    private float _duration = 1f;

    public ParticleEmitter()
    {
        _seed = InstanceId;
        _random = new Random(_seed);
    }

    /// <summary>Size of the particle pool (1 to <see cref="MaxPoolSize"/>); shrinking drops the live particles that no longer fit.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int size = Math.Clamp(value, 1, MaxPoolSize);
            if (size == _particles.Length) return;
            Array.Resize(ref _particles, size);
            _alive = Math.Min(_alive, size);
        }
    }

    /// <summary>Starts playing each time the emitter is enabled (a pooled effect replays when reused).</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool Looping { get; set; }

    /// <summary>Seconds one round of emission lasts.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? MathF.Max(value, 0.01f) : 1f;
    }

    /// <summary>Particles released at once when a round starts.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles released per second while playing.</summary>
    public float RateOverTime { get; set; }

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 5f;

    public float MinLifetime { get; set; } = 0.5f;

    public float MaxLifetime { get; set; } = 1f;

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Multiplies <see cref="StandardGravity"/>; 0 floats, 1 falls like a stone.</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Radius of the sphere or of the cone's base.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle in degrees of the cone of directions for the cone and box shapes.</summary>
    public float SpreadAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Gives each particle a random turn so a crowd of them does not look stamped out.</summary>
    public bool RandomRotation { get; set; } = true;

    /// <summary>Seed of the emitter's random choices; setting it restarts the sequence, for repeatable effects.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    public int ParticleCount => _alive;

    /// <summary>The live particles, in the emitter's simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>True while a round of emission runs.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while it plays, has a burst waiting, or has live particles.</summary>
    public bool IsAlive => _playing || _pendingBurst > 0 || _alive > 0;

    public void Play()
    {
        _playing = true;
        _playTime = 0f;
        _rateCarry = 0f;
        _pendingBurst = Math.Max(BurstCount, 0);
    }

    /// <summary>Stops releasing particles; live ones fly on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _pendingBurst = 0;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _alive = 0;

    /// <summary>Releases up to <paramref name="count"/> particles now; returns how many fitted in the pool.</summary>
    public int Emit(int count)
    {
        int room = _particles.Length - _alive;
        int n = Math.Clamp(count, 0, room);
        bool world = SimulationSpace == SimulationSpace.World;
        var matrix = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        for (int i = 0; i < n; i++)
        {
            var (position, direction) = PickStart();
            float speed = Pick(MinSpeed, MaxSpeed);
            if (world)
            {
                position = Vector3.Transform(position, matrix);
                direction = Vector3.Transform(direction, rotation);
            }
            _particles[_alive++] = new Particle
            {
                Position = position,
                Velocity = direction * speed,
                Lifetime = MathF.Max(Pick(MinLifetime, MaxLifetime), 0.001f),
                Rotation = RandomRotation ? (float)_random.NextDouble() * MathF.Tau : 0f,
            };
        }
        if (n > 0) UpdateBounds();
        return n;
    }

    public override Bounds Bounds => _bounds;

    public override bool HasGeometry => _alive > 0;

    public override void WriteGeometry(Camera camera, GeometryBuffer buffer)
    {
        if (_alive == 0) return;
        buffer.Reserve(_alive * 4, _alive * 6);
        var view = camera.Transform;
        var right = view.Right;
        var up = view.Up;
        var normal = -view.Forward;
        bool local = SimulationSpace == SimulationSpace.Local;
        var matrix = Transform.LocalToWorldMatrix;
        for (int i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.NormalizedAge;
            float half = 0.5f * MathUtil.LerpUnclamped(StartSize, EndSize, t);
            var center = local ? Vector3.Transform(p.Position, matrix) : p.Position;
            var (sin, cos) = MathF.SinCos(p.Rotation);
            var across = (right * cos + up * sin) * half;
            var upward = (up * cos - right * sin) * half;
            buffer.AddQuad(center - across + upward, center + across + upward, center + across - upward,
                center - across - upward, normal, (Color32)Color.Lerp(StartColor, EndColor, t));
        }
    }

    private protected override void Shown()
    {
        _bounds = new Bounds(Transform.Position, Vector3.Zero);
        if (PlayOnEnable) Play();
    }

    private protected override void Hidden() => Stop(clear: true);

    internal override void Advance(float deltaTime, float unscaledDeltaTime, float time)
    {
        float step = UseUnscaledTime ? unscaledDeltaTime : deltaTime;
        if (step <= 0f) return;
        Simulate(step);
        if (_pendingBurst > 0)
        {
            Emit(_pendingBurst);
            _pendingBurst = 0;
        }
        if (_playing) RunEmission(step);
        UpdateBounds();
    }

    private void Simulate(float step)
    {
        var gravity = StandardGravity * GravityModifier;
        if (SimulationSpace == SimulationSpace.Local) gravity = Vector3.TransformNormal(gravity, Transform.WorldToLocalMatrix);
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += step;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; look at this slot again.
                p = _particles[--_alive];
                i--;
                continue;
            }
            p.Velocity += gravity * step;
            p.Position += p.Velocity * step;
        }
    }

    private void RunEmission(float step)
    {
        _playTime += step;
        if (RateOverTime > 0f)
        {
            _rateCarry += RateOverTime * step;
            int due = (int)_rateCarry;
            _rateCarry -= due;
            Emit(due);
        }
        if (_playTime < _duration) return;
        if (Looping)
        {
            _playTime -= _duration;
            Emit(BurstCount);
        }
        else
        {
            _playing = false;
        }
    }

    /// <summary>A start position and unit direction in the emitter's own space.</summary>
    private (Vector3 Position, Vector3 Direction) PickStart()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
            {
                var direction = RandomUnitVector();
                float distance = ShapeRadius * MathF.Cbrt((float)_random.NextDouble());
                return (direction * distance, direction);
            }
            case EmitterShape.Box:
            {
                var size = BoxSize;
                var position = new Vector3(Pick(-0.5f, 0.5f) * size.X, Pick(-0.5f, 0.5f) * size.Y, Pick(-0.5f, 0.5f) * size.Z);
                return (position, RandomDirectionInCone());
            }
            default:
            {
                float radius = ShapeRadius * MathF.Sqrt((float)_random.NextDouble());
                var (sin, cos) = MathF.SinCos((float)_random.NextDouble() * MathF.Tau);
                return (new Vector3(cos * radius, sin * radius, 0f), RandomDirectionInCone());
            }
        }
    }

    /// <summary>Uniform over the cap of directions within <see cref="SpreadAngle"/> of +Z.</summary>
    private Vector3 RandomDirectionInCone()
    {
        float spread = Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad;
        float cosTheta = 1f - (float)_random.NextDouble() * (1f - MathF.Cos(spread));
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var (sin, cos) = MathF.SinCos((float)_random.NextDouble() * MathF.Tau);
        return new Vector3(cos * sinTheta, sin * sinTheta, cosTheta);
    }

    private Vector3 RandomUnitVector()
    {
        float z = Pick(-1f, 1f);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var (sin, cos) = MathF.SinCos((float)_random.NextDouble() * MathF.Tau);
        return new Vector3(cos * ring, sin * ring, z);
    }

    private float Pick(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    private void UpdateBounds()
    {
        var fallback = Transform.Position;
        if (_alive == 0)
        {
            _bounds = new Bounds(fallback, Vector3.Zero);
            return;
        }
        bool local = SimulationSpace == SimulationSpace.Local;
        var matrix = Transform.LocalToWorldMatrix;
        var first = local ? Vector3.Transform(_particles[0].Position, matrix) : _particles[0].Position;
        var min = first;
        var max = first;
        for (int i = 1; i < _alive; i++)
        {
            var p = local ? Vector3.Transform(_particles[i].Position, matrix) : _particles[i].Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var margin = new Vector3(0.5f * MathF.Max(MathF.Abs(StartSize), MathF.Abs(EndSize)));
        _bounds = Bounds.FromMinMax(min - margin, max + margin);
    }
}

using System.Numerics;

namespace Longshot.Engine.Randomness;

/// <summary>
/// A seedable random number generator (xoshiro128**, seeded through SplitMix64): the same seed gives the
/// same sequence on every machine and every .NET version, which replays and tests rely on. Not thread-safe;
/// give each thread its own.
/// </summary>
public sealed class RandomSource
{
    // Value has 24 bits of resolution, the precision of a float in [0, 1], so both 0 and 1 come up.
    private const float ValueSteps = (1 << 24) - 1;

    private uint _s0, _s1, _s2, _s3;

    /// <summary>Seeded from the system's entropy: a different sequence every run.</summary>
    public RandomSource() : this(Random.Shared.Next(int.MinValue, int.MaxValue))
    {
    }

    public RandomSource(int seed) => Seed(seed);

    /// <summary>Restarts the sequence: after <c>Seed(n)</c> the numbers are those of <c>new RandomSource(n)</c>.</summary>
    public void Seed(int seed)
    {
        ulong mix = (uint)seed;
        ulong first = SplitMix64(ref mix);
        ulong second = SplitMix64(ref mix);
        // SplitMix64 never gives zero twice in a row, so the state is never the all-zero one xoshiro cannot leave.
        _s0 = (uint)first;
        _s1 = (uint)(first >> 32);
        _s2 = (uint)second;
        _s3 = (uint)(second >> 32);
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>;
    /// <paramref name="min"/> when <paramref name="max"/> is not above it. Every value is equally likely.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        uint span = (uint)((long)max - min);
        // Lemire's multiply-and-reject: no modulo bias, and usually no second draw.
        ulong product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            uint threshold = (0u - span) % span;
            while ((uint)product < threshold) product = (ulong)NextUInt() * span;
        }
        return (int)(min + (long)(product >> 32));
    }

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>, both included
    /// (in either order).</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        // This form gives exactly min at t = 0 and exactly max at t = 1; the clamp absorbs rounding between.
        float value = min * (1f - t) + max * t;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => (NextUInt() >> 8) / ValueSteps;

    /// <summary>A point spread evenly through the ball of radius 1.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
            {
                point = new Vector3(Signed(), Signed(), Signed());
            } while (point.LengthSquared() > 1f);
            return point;
        }
    }

    /// <summary>A point spread evenly over the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            // Archimedes: height is uniform on a sphere, so pick it and an angle around the axis.
            float z = Signed();
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            return new Vector3(ring * cos, ring * sin, z);
        }
    }

    /// <summary>A point spread evenly through the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            Vector2 point;
            do
            {
                point = new Vector2(Signed(), Signed());
            } while (point.LengthSquared() > 1f);
            return point;
        }
    }

    private float Signed() => Value * 2f - 1f;

    private uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint shifted = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= shifted;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    private static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}

using System.Runtime.CompilerServices;

namespace Longshot.Engine.Art;

/// <summary>
/// Seeded noise for textures. Coordinates are in lattice cells; with a tiling of N cells the pattern repeats
/// every N cells, so sampling a W-pixel texture at x / W * N makes it tile seamlessly. The same seed always
/// gives the same pattern.
/// </summary>
public sealed class Noise
{
    private const int GradientCount = 16;
    private static readonly (float X, float Y)[] Gradients = MakeGradients();

    private readonly uint _seed;

    public Noise(int seed)
    {
        _seed = Mix((uint)seed ^ 0x9E3779B9u);
    }

    /// <summary>A random value in [0, 1) for a lattice point: per-pixel grain and speckle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Hash01(int x, int y, NoiseTiling tiling = default) => ToUnit(Hash(Wrap(x, tiling.X), Wrap(y, tiling.Y)));

    /// <summary>Smoothly interpolated random values, in [0, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Value(float x, float y, NoiseTiling tiling = default)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Fade(x - x0), fy = Fade(y - y0);
        float top = Lerp(Hash01(x0, y0, tiling), Hash01(x0 + 1, y0, tiling), fx);
        float bottom = Lerp(Hash01(x0, y0 + 1, tiling), Hash01(x0 + 1, y0 + 1, tiling), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Gradient noise, about -1..1, zero on every lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Perlin(float x, float y, NoiseTiling tiling = default)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float dx = x - x0, dy = y - y0;
        float fx = Fade(dx), fy = Fade(dy);
        float top = Lerp(Dot(x0, y0, dx, dy, tiling), Dot(x0 + 1, y0, dx - 1f, dy, tiling), fx);
        float bottom = Lerp(Dot(x0, y0 + 1, dx, dy - 1f, tiling), Dot(x0 + 1, y0 + 1, dx - 1f, dy - 1f, tiling), fx);
        return Math.Clamp(Lerp(top, bottom, fy) * 1.41421356f, -1f, 1f);
    }

    /// <summary>
    /// Fractal (fBm) gradient noise in [0, 1], centred on 0.5: octaves of doubling frequency, each weighted
    /// by <paramref name="persistence"/> times the one before.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float x, float y, int octaves = 4, NoiseTiling tiling = default, float persistence = 0.5f)
    {
        float sum = 0f, weight = 0f, amplitude = 1f, frequency = 1f;
        for (int octave = 0; octave < Math.Max(1, octaves); octave++)
        {
            sum += amplitude * Perlin(x * frequency, y * frequency, tiling.Scaled((int)frequency));
            weight += amplitude;
            amplitude *= persistence;
            frequency *= 2f;
        }
        return Math.Clamp(0.5f + 0.5f * sum / weight, 0f, 1f);
    }

    /// <summary>Fractal noise folded into sharp crests, in [0, 1] with 1 on the crests: cracks, veins, ridges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Ridged(float x, float y, int octaves = 4, NoiseTiling tiling = default, float persistence = 0.5f)
    {
        float sum = 0f, weight = 0f, amplitude = 1f, frequency = 1f;
        for (int octave = 0; octave < Math.Max(1, octaves); octave++)
        {
            float ridge = 1f - MathF.Abs(Perlin(x * frequency, y * frequency, tiling.Scaled((int)frequency)));
            sum += amplitude * ridge * ridge;
            weight += amplitude;
            amplitude *= persistence;
            frequency *= 2f;
        }
        return sum / weight;
    }

    /// <summary>Cellular (Worley) noise: one random feature point per cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CellularSample Cellular(float x, float y, NoiseTiling tiling = default)
    {
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float nearest = float.MaxValue, second = float.MaxValue;
        uint nearestHash = 0;
        for (int oy = -1; oy <= 1; oy++)
        {
            for (int ox = -1; ox <= 1; ox++)
            {
                uint hash = Hash(Wrap(cx + ox, tiling.X), Wrap(cy + oy, tiling.Y));
                float px = cx + ox + ToUnit(hash);
                float py = cy + oy + ToUnit(Mix(hash ^ 0x68E31DA4u));
                float distance = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (distance < nearest)
                {
                    second = nearest;
                    nearest = distance;
                    nearestHash = hash;
                }
                else if (distance < second)
                {
                    second = distance;
                }
            }
        }
        return new CellularSample(nearest, second, ToUnit(Mix(nearestHash ^ 0xB5297A4Du)));
    }

    private float Dot(int x, int y, float dx, float dy, NoiseTiling tiling)
    {
        var g = Gradients[Hash(Wrap(x, tiling.X), Wrap(y, tiling.Y)) & (GradientCount - 1)];
        return g.X * dx + g.Y * dy;
    }

    private uint Hash(int x, int y) => Mix(_seed ^ Mix((uint)x * 0x85EBCA77u ^ Mix((uint)y * 0xC2B2AE3Du)));

    private static int Wrap(int value, int period)
    {
        if (period <= 0) return value;
        int wrapped = value % period;
        return wrapped < 0 ? wrapped + period : wrapped;
    }

    /// <summary>A 32-bit finaliser: every input bit affects every output bit.</summary>
    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    private static float ToUnit(uint hash) => (hash >> 8) * (1f / 16777216f);

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static (float X, float Y)[] MakeGradients()
    {
        var gradients = new (float X, float Y)[GradientCount];
        for (int i = 0; i < GradientCount; i++)
        {
            float angle = (i + 0.5f) * MathF.Tau / GradientCount;
            gradients[i] = (MathF.Cos(angle), MathF.Sin(angle));
        }
        return gradients;
    }
}

using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Wind-rippled desert sand with loose grains and a few pebbles.</summary>
internal static class SandSurface
{
    private const int Ripples = 11;

    private static readonly ColorRamp Dune = new(
        new Color(0.70f, 0.56f, 0.36f),
        new Color(0.82f, 0.69f, 0.47f),
        new Color(0.92f, 0.82f, 0.61f));

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        float px = size / 256f;
        var sand = SurfaceImage.Render(size, Shader(size, seed));

        using var canvas = new ArtCanvas(size, size);
        canvas.DrawImage(sand, 0, 0);
        canvas.DrawWrapped(c =>
        {
            for (int i = 0; i < 14; i++)
            {
                float x = noise.Hash01(i, 41) * size, y = noise.Hash01(i, 42) * size;
                float radius = (0.8f + 1.6f * noise.Hash01(i, 43)) * px;
                var stone = Shade(new Color(0.55f, 0.47f, 0.36f), 0.8f + 0.4f * noise.Hash01(i, 44));
                c.FillEllipse(x + 0.6f * px, y + 0.7f * px, radius * 1.2f, radius, new Color(0.35f, 0.27f, 0.16f, 0.4f));
                c.FillEllipse(x, y, radius * 1.2f, radius, stone);
                c.FillCircle(x - radius * 0.35f, y - radius * 0.35f, radius * 0.35f, new Color(1f, 0.95f, 0.85f, 0.35f));
            }
        });
        return canvas.ToImage();
    }

    /// <summary>The colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var noise = new Noise(seed);

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
            // Ripple crests run across the tile, bent by noise; a whole number of them keeps it seamless.
            float bend = noise.Fractal(u * 3f, v * 3f, 3, 3);
            float phase = Frac(v * Ripples + u + bend * 2.4f);
            float windward = SmoothStep(0f, 0.78f, phase);
            float lee = SmoothStep(1f, 0.86f, phase);
            float relief = phase < 0.8f ? 0.06f * windward : -0.1f * (1f - lee);

            float dunes = noise.Fractal(u * 2f, v * 2f, 4, 2);
            float grain = noise.Hash01(x, y, size);
            float speck = grain > 0.985f ? -0.25f : grain < 0.02f ? 0.12f : (grain - 0.5f) * 0.1f;
            var color = Dune.Sample(0.25f + dunes * 0.6f + relief * 2.5f);
            return Shade(color, 1f + speck + relief);
        };
    }
}

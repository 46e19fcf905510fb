using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Packed snow: soft drifts lit from the upper left, blue in the hollows, with glinting crystals.</summary>
internal static class SnowSurface
{
    private static readonly Color Hollow = new(0.80f, 0.86f, 0.94f);
    private static readonly Color Crest = new(0.97f, 0.98f, 1f);

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        float px = size / 256f;
        var snow = SurfaceImage.Render(size, Shader(size, seed));

        using var canvas = new ArtCanvas(size, size);
        canvas.DrawImage(snow, 0, 0);
        canvas.DrawWrapped(c =>
        {
            for (int i = 0; i < 18; i++)
            {
                float x = noise.Hash01(i, 61) * size, y = noise.Hash01(i, 62) * size;
                float reach = (1.5f + 2.5f * noise.Hash01(i, 63)) * px;
                var glint = new Color(1f, 1f, 1f, 0.55f);
                c.DrawLine(x - reach, y, x + reach, y, glint, 0.5f * px);
                c.DrawLine(x, y - reach, x, y + reach, glint, 0.5f * px);
                c.FillCircle(x, y, 0.8f * px, Color.White);
            }
        });
        return canvas.ToImage();
    }

    /// <summary>The colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var noise = new Noise(seed);
        float Height(float u, float v) =>
            noise.Fractal(u * 2f, v * 2f, 4, 2, 0.42f) * 0.8f + noise.Fractal(u * 2f, v * 6f, 2, new NoiseTiling(2, 6)) * 0.2f;

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size, step = 2f / size;
            float height = Height(u, v);
            float slope = (Height(u - step, v - step) - Height(u + step, v + step)) * 4f;
            var color = Color.Lerp(Hollow, Crest, SmoothStep(0.25f, 0.75f, height));
            float grain = noise.Hash01(x, y, size);
            float light = 1f + Math.Clamp(slope, -0.1f, 0.05f) + (grain - 0.5f) * 0.05f;
            if (grain > 0.996f) return Color.White;
            return Shade(color, light);
        };
    }
}

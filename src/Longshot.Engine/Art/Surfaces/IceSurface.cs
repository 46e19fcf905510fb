using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>A wall of clear blue ice: faceted depths, white fracture lines, frost streaks and trapped bubbles.</summary>
internal static class IceSurface
{
    private static readonly ColorRamp Depth = new(
        new Color(0.30f, 0.52f, 0.70f),
        new Color(0.50f, 0.72f, 0.86f),
        new Color(0.78f, 0.91f, 0.97f));

    private static readonly Color Fracture = new(0.93f, 0.97f, 1f);

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        float px = size / 256f;
        var ice = SurfaceImage.Render(size, Shader(size, seed));

        using var canvas = new ArtCanvas(size, size);
        canvas.DrawImage(ice, 0, 0);
        canvas.DrawWrapped(c =>
        {
            for (int i = 0; i < 40; i++)
            {
                float x = noise.Hash01(i, 81) * size, y = noise.Hash01(i, 82) * size;
                float radius = (0.6f + 2.2f * noise.Hash01(i, 83) * noise.Hash01(i, 84)) * px;
                c.StrokeCircle(x, y, radius, new Color(0.95f, 0.98f, 1f, 0.35f), 0.5f * px);
                c.FillCircle(x - radius * 0.35f, y - radius * 0.35f, radius * 0.3f, new Color(1f, 1f, 1f, 0.6f));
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
            float cloud = noise.Fractal(u * 3f, v * 3f, 5, 3);
            var cell = noise.Cellular(u * 5f, v * 5f, 5);
            var color = Depth.Sample(cloud * 0.9f + (cell.CellValue - 0.5f) * 0.3f + cell.Nearest * 0.15f);

            // Only some cell borders are cracked through, and the fine cracks wander between them.
            float breakup = noise.Fractal(u * 8f, v * 8f, 3, 8);
            float crack = SmoothStep(0.05f, 0f, cell.Border) * SmoothStep(0.45f, 0.6f, breakup);
            float hairline = SmoothStep(0.955f, 0.985f, noise.Ridged(u * 4f, v * 4f, 4, 4));
            color = Color.Lerp(color, Fracture, Math.Max(crack * 0.85f, hairline * 0.6f));

            float frost = SmoothStep(0.75f, 1f, MathF.Sin((u * 2f + v * 3f + cloud * 0.8f) * MathF.Tau) * 0.5f + 0.5f);
            return Color.Lerp(color, Fracture, frost * 0.15f);
        };
    }
}

using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>A lawn seen from above: patchy ground under thousands of blades in several greens.</summary>
internal static class GrassSurface
{
    private const int BladesPer256 = 2600;

    private static readonly Color Soil = new(0.26f, 0.22f, 0.13f);
    private static readonly Color Turf = new(0.15f, 0.27f, 0.09f);
    private static readonly ColorRamp Blades = new(
        new Color(0.11f, 0.25f, 0.07f),
        new Color(0.22f, 0.42f, 0.12f),
        new Color(0.36f, 0.55f, 0.17f),
        new Color(0.56f, 0.64f, 0.25f));

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        float px = size / 256f;
        var ground = SurfaceImage.Render(size, Shader(size, seed));

        int count = (int)(BladesPer256 * px * px);
        var blades = new (float X, float Y, float Dx, float Dy, float Width, Color Color)[count];
        for (int i = 0; i < count; i++)
        {
            float x = noise.Hash01(i, 1) * size, y = noise.Hash01(i, 2) * size;
            float lushness = noise.Fractal(x / size * 5f, y / size * 5f, 3, 5);
            float angle = -MathF.PI / 2f + (noise.Hash01(i, 3) - 0.5f) * 1.1f;
            float length = (5f + 8f * noise.Hash01(i, 4)) * px;
            var color = Blades.Sample(noise.Hash01(i, 5) * 0.6f + lushness * 0.6f - 0.1f);
            blades[i] = (x, y, MathF.Cos(angle) * length, MathF.Sin(angle) * length, (0.9f + 0.8f * noise.Hash01(i, 6)) * px, color);
        }
        Array.Sort(blades, (a, b) => a.Y.CompareTo(b.Y));

        using var canvas = new ArtCanvas(size, size);
        canvas.DrawImage(ground, 0, 0);
        canvas.DrawWrapped(c =>
        {
            foreach (var blade in blades)
            {
                var stroke = new StrokeStyle(blade.Width, LineCap.Round);
                c.DrawLine(blade.X, blade.Y, blade.X + blade.Dx, blade.Y + blade.Dy, blade.Color, stroke);
                c.DrawLine(blade.X + blade.Dx * 0.5f, blade.Y + blade.Dy * 0.5f, blade.X + blade.Dx, blade.Y + blade.Dy,
                    blade.Color.WithAlpha(0.5f) * new Color(1.25f, 1.2f, 1.1f), new StrokeStyle(blade.Width * 0.5f, LineCap.Round));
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
            float patches = noise.Fractal(u * 5f, v * 5f, 4, 5);
            return Color.Lerp(Soil, Turf, 0.35f + patches);
        };
    }
}

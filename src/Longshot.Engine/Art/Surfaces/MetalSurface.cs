using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;
using Vector2 = System.Numerics.Vector2;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Brushed steel plates with bevelled seams, rivets along the edges, grime and scratches.</summary>
internal static class MetalSurface
{
    private const int Plates = 2;
    private const int RivetsPerSide = 6;

    private static readonly Color Steel = new(0.50f, 0.53f, 0.56f);
    private static readonly Color Grime = new(0.27f, 0.25f, 0.22f);

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        float plate = size / (float)Plates;
        float px = size / 256f;
        var plates = SurfaceImage.Render(size, Shader(size, seed));

        using var canvas = new ArtCanvas(size, size);
        canvas.DrawImage(plates, 0, 0);
        canvas.DrawWrapped(c => DrawScratches(c, noise, size, px));
        DrawRivets(canvas, plate, px);
        return canvas.ToImage();
    }

    /// <summary>The colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var noise = new Noise(seed);
        float plate = size / (float)Plates;
        float px = size / 256f;
        int streakRows = Math.Max(1, size / 2);

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
            float lx = Frac(u * Plates) * plate, ly = Frac(v * Plates) * plate;
            int id = Band(v, Plates) * Plates + Band(u, Plates);
            float tone = noise.Hash01(id, 11) - 0.5f;

            float brushed = noise.Fractal(u * 2f + tone * 13f, v * streakRows, 3, new NoiseTiling(2, streakRows));
            float stains = noise.Fractal(u * 4f, v * 4f, 5, 4);
            float grain = noise.Hash01(x, y, size) - 0.5f;
            float light = 0.92f + tone * 0.12f + (brushed - 0.5f) * 0.35f + grain * 0.05f;
            var color = Shade(Steel, light);

            // Bevel: the upper-left edges catch the light, the lower-right fall into shadow.
            float bevel = 3f * px;
            float lift = SmoothStep(bevel, 0f, MathF.Min(lx, ly)) * 0.28f - SmoothStep(bevel, 0f, MathF.Min(plate - lx, plate - ly)) * 0.35f;
            color = Shade(color, 1f + lift);
            float seam = MathF.Min(MathF.Min(lx, plate - lx), MathF.Min(ly, plate - ly));
            color = Shade(color, 0.35f + 0.65f * SmoothStep(0.2f * px, 1.2f * px, seam));

            // Grime gathers in the seams and in blotches.
            float dirt = SmoothStep(0.55f, 0.8f, stains) * 0.35f + SmoothStep(10f * px, 0f, seam) * 0.3f * stains;
            return Color.Lerp(color, Grime, dirt);
        };
    }

    private static void DrawRivets(ArtCanvas canvas, float plate, float px)
    {
        float inset = 7f * px;
        float step = (plate - 2f * inset) / (RivetsPerSide - 1);
        for (int py = 0; py < Plates; py++)
        {
            for (int pxIndex = 0; pxIndex < Plates; pxIndex++)
            {
                float left = pxIndex * plate, top = py * plate;
                for (int i = 0; i < RivetsPerSide; i++)
                {
                    float along = inset + i * step;
                    DrawRivet(canvas, left + along, top + inset, px);
                    DrawRivet(canvas, left + along, top + plate - inset, px);
                    if (i is > 0 and < RivetsPerSide - 1)
                    {
                        DrawRivet(canvas, left + inset, top + along, px);
                        DrawRivet(canvas, left + plate - inset, top + along, px);
                    }
                }
            }
        }
    }

    private static void DrawRivet(ArtCanvas canvas, float x, float y, float px)
    {
        float radius = 2.6f * px;
        using (canvas.Save())
        {
            canvas.Shadow = new ArtShadow(0.8f * px, 1.1f * px, 0.9f * px, new Color(0f, 0f, 0f, 0.55f));
            canvas.FillCircle(x, y, radius, Brush.RadialGradient(new Vector2(x - radius * 0.4f, y - radius * 0.45f), radius * 1.5f,
                new[] { new Color(0.92f, 0.93f, 0.94f), new Color(0.58f, 0.60f, 0.62f), new Color(0.30f, 0.31f, 0.33f) }));
        }
        canvas.StrokeCircle(x, y, radius, new Color(0.18f, 0.18f, 0.19f, 0.5f), 0.5f * px);
    }

    private static void DrawScratches(ArtCanvas canvas, Noise noise, int size, float px)
    {
        for (int i = 0; i < 26; i++)
        {
            float x = noise.Hash01(i, 501) * size, y = noise.Hash01(i, 502) * size;
            float angle = (noise.Hash01(i, 503) - 0.5f) * 1.2f;
            float length = (8f + 30f * noise.Hash01(i, 504)) * px;
            float dx = MathF.Cos(angle) * length, dy = MathF.Sin(angle) * length;
            canvas.DrawLine(x, y, x + dx, y + dy, new Color(0.85f, 0.87f, 0.9f, 0.22f), new StrokeStyle(0.6f * px, LineCap.Round));
            canvas.DrawLine(x, y + 0.7f * px, x + dx, y + dy + 0.7f * px, new Color(0.1f, 0.1f, 0.1f, 0.15f), new StrokeStyle(0.5f * px, LineCap.Round));
        }
    }
}

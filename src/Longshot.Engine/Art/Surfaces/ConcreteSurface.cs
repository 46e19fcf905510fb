using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;
using Vector2 = System.Numerics.Vector2;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Cast concrete: mottled grey, water streaks, formwork joints with tie holes, and air pits.</summary>
internal static class ConcreteSurface
{
    private static readonly Color Cement = new(0.60f, 0.60f, 0.58f);
    private static readonly Color Stain = new(0.40f, 0.40f, 0.38f);

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        float px = size / 256f;
        var cast = SurfaceImage.Render(size, Shader(size, seed));

        using var canvas = new ArtCanvas(size, size);
        canvas.DrawImage(cast, 0, 0);
        canvas.DrawWrapped(c =>
        {
            DrawPits(c, noise, size, px);
            foreach (var (tx, ty) in new[] { (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f) })
                DrawTieHole(c, tx * size, ty * size, px);
        });
        return canvas.ToImage();
    }

    /// <summary>The colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var noise = new Noise(seed);
        float px = size / 256f;
        float half = size / 2f;

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
            float mottle = noise.Fractal(u * 4f, v * 4f, 5, 4);
            float fine = noise.Fractal(u * 32f, v * 32f, 2, 32);
            float grain = noise.Hash01(x, y, size) - 0.5f;
            float light = 0.93f + (mottle - 0.5f) * 0.4f + (fine - 0.5f) * 0.18f + grain * 0.09f;
            var color = Shade(Cement, light);

            float streaks = noise.Fractal(u * 18f, v * 2f, 3, new NoiseTiling(18, 2));
            color = Color.Lerp(color, Stain, SmoothStep(0.56f, 0.75f, streaks) * 0.35f * mottle);

            // Formwork joints: one across the middle, one down the tile edge.
            float jointY = LoopDistance(y + 0.5f, half, size);
            float jointX = LoopDistance(x + 0.5f, 0f, size);
            float joint = MathF.Min(jointY, jointX);
            color = Shade(color, 0.7f + 0.3f * SmoothStep(0.3f * px, 1.5f * px, joint));
            float lip = SmoothStep(3f * px, 1.5f * px, joint) * SmoothStep(0.8f * px, 1.5f * px, joint);
            return Shade(color, 1f + 0.08f * lip);
        };
    }

    private static void DrawTieHole(ArtCanvas canvas, float x, float y, float px)
    {
        float radius = 3.2f * px;
        canvas.FillCircle(x, y, radius + 1.5f * px, new Color(0.35f, 0.35f, 0.33f, 0.25f));
        canvas.FillCircle(x, y, radius, Brush.RadialGradient(new Vector2(x + radius * 0.3f, y + radius * 0.3f), radius * 1.2f,
            new Color(0.10f, 0.10f, 0.10f), new Color(0.32f, 0.32f, 0.31f)));
        canvas.StrokeArc(x, y, radius + 0.4f * px, 20f, 140f, new Color(0.85f, 0.85f, 0.82f, 0.5f), 0.7f * px);
    }

    private static void DrawPits(ArtCanvas canvas, Noise noise, int size, float px)
    {
        for (int i = 0; i < 90; i++)
        {
            float x = noise.Hash01(i, 71) * size, y = noise.Hash01(i, 72) * size;
            float radius = (0.5f + 1.3f * noise.Hash01(i, 73) * noise.Hash01(i, 74)) * px;
            canvas.FillCircle(x + 0.4f * px, y + 0.4f * px, radius, new Color(0.9f, 0.9f, 0.88f, 0.35f));
            canvas.FillCircle(x, y, radius, new Color(0.22f, 0.22f, 0.21f, 0.75f));
        }
    }
}

using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Horizontal planks with grain, growth rings, knots, butt joints and nails.</summary>
internal static class WoodSurface
{
    private const int Planks = 4;
    private const int BoardsPerPlank = 2;

    private static readonly ColorRamp Timber = new(
        new Color(0.30f, 0.17f, 0.09f),
        new Color(0.45f, 0.28f, 0.15f),
        new Color(0.60f, 0.41f, 0.24f),
        new Color(0.70f, 0.52f, 0.32f));

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        using var canvas = new ArtCanvas(size, size);
        canvas.DrawImage(SurfaceImage.Render(size, Shader(size, seed)), 0, 0);
        canvas.DrawWrapped(c => DrawKnotsAndNails(c, noise, size, Joints(noise), size / 256f));
        return canvas.ToImage();
    }

    /// <summary>The planks' colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var noise = new Noise(seed);
        var joints = Joints(noise);
        float plankHeight = size / (float)Planks;
        float px = size / 256f;
        int fibreRows = Math.Max(1, size / 3);

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
            int row = Band(v, Planks);
            float across = Frac(v * Planks);
            float along = Frac(u - joints[row]);
            int board = row * BoardsPerPlank + (int)(along * BoardsPerPlank);
            float tone = noise.Hash01(board, 202);

            float warp = noise.Fractal(u * 3f, v * 8f, 3, new NoiseTiling(3, 8));
            float grain = noise.Fractal(u * 2f + tone * 31f, v * Planks * 10f, 4, new NoiseTiling(2, Planks * 10));
            float fibre = noise.Fractal(u * 6f, v * fibreRows, 2, new NoiseTiling(6, fibreRows));
            float rings = 0.5f + 0.5f * MathF.Sin((across * (3f + tone * 3f) + warp * 1.3f + tone * 7f) * MathF.Tau);
            rings = MathF.Pow(rings, 3f);

            float t = 0.2f + 0.45f * grain + 0.22f * (1f - rings) + 0.45f * (fibre - 0.5f) + (tone - 0.5f) * 0.35f;
            var color = Timber.Sample(t);

            // Grooves where planks meet and where boards butt together.
            float edge = MathF.Min(across, 1f - across) * plankHeight;
            float joint = MathF.Min(LoopDistance(u, joints[row], 1f), LoopDistance(u, joints[row] + 0.5f, 1f)) * size;
            float groove = SmoothStep(0.5f * px, 2.5f * px, edge) * SmoothStep(0.3f * px, 1.8f * px, joint);
            float wear = 0.9f + 0.1f * SmoothStep(0f, 0.35f, MathF.Min(across, 1f - across));
            return Shade(color, (0.35f + 0.65f * groove) * wear);
        };
    }

    /// <summary>Where along each plank (0..1) its boards butt together; a second joint sits half a tile on.</summary>
    private static float[] Joints(Noise noise)
    {
        var joints = new float[Planks];
        for (int row = 0; row < Planks; row++) joints[row] = noise.Hash01(row, 101);
        return joints;
    }

    private static void DrawKnotsAndNails(ArtCanvas canvas, Noise noise, int size, float[] joints, float px)
    {
        float plankHeight = size / (float)Planks;
        for (int row = 0; row < Planks; row++)
        {
            float top = row * plankHeight;
            for (int half = 0; half < BoardsPerPlank; half++)
            {
                int board = row * BoardsPerPlank + half;
                float jointX = (joints[row] + half / (float)BoardsPerPlank) * size;
                foreach (float side in new[] { -5f, 5f })
                {
                    foreach (float depth in new[] { 0.28f, 0.72f })
                        DrawNail(canvas, jointX + side * px, top + depth * plankHeight, px);
                }

                if (noise.Hash01(board, 303) < 0.55f)
                {
                    float kx = jointX + (0.2f + 0.6f * noise.Hash01(board, 304)) * size / BoardsPerPlank;
                    float ky = top + (0.3f + 0.4f * noise.Hash01(board, 305)) * plankHeight;
                    DrawKnot(canvas, kx, ky, (3f + 4f * noise.Hash01(board, 306)) * px);
                }
            }
        }
    }

    private static void DrawNail(ArtCanvas canvas, float x, float y, float px)
    {
        canvas.FillCircle(x + 0.5f * px, y + 0.6f * px, 1.9f * px, new Color(0.12f, 0.07f, 0.04f, 0.6f));
        canvas.FillCircle(x, y, 1.6f * px, Brush.RadialGradient(new System.Numerics.Vector2(x - 0.5f * px, y - 0.5f * px), 2f * px,
            new Color(0.62f, 0.60f, 0.56f), new Color(0.22f, 0.21f, 0.20f)));
    }

    private static void DrawKnot(ArtCanvas canvas, float x, float y, float radius)
    {
        using (canvas.Save())
        {
            canvas.Translate(x, y);
            canvas.Scale(2.2f, 1f);
            canvas.FillCircle(0, 0, radius * 1.8f, Brush.RadialGradient(default, radius * 1.8f,
                new[] { new Color(0.25f, 0.13f, 0.06f, 0.55f), new Color(0.30f, 0.17f, 0.09f, 0f) }));
            for (int ring = 1; ring <= 3; ring++)
                canvas.StrokeCircle(0, 0, radius * (0.45f + 0.4f * ring), new Color(0.22f, 0.12f, 0.05f, 0.35f / ring), 0.6f);
            canvas.FillCircle(0, 0, radius * 0.55f, new Color(0.20f, 0.10f, 0.04f, 0.9f));
        }
    }
}

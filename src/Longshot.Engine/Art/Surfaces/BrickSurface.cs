using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Red brick in running bond: varied, speckled bricks with worn edges, set in recessed mortar.</summary>
internal static class BrickSurface
{
    private const int Rows = 8;
    private const int BricksPerRow = 4;

    private static readonly ColorRamp Clay = new(
        new Color(0.36f, 0.15f, 0.11f),
        new Color(0.50f, 0.21f, 0.14f),
        new Color(0.61f, 0.28f, 0.18f),
        new Color(0.68f, 0.38f, 0.25f));

    private static readonly Color Mortar = new(0.68f, 0.65f, 0.58f);

    public static PixelImage Make(int size, int seed) => SurfaceImage.Render(size, Shader(size, seed));

    /// <summary>The colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var noise = new Noise(seed);
        float px = size / 256f;
        float brickWidth = size / (float)BricksPerRow, brickHeight = size / (float)Rows;
        float joint = 2.2f * px;

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
            int row = Band(v, Rows);
            float across = Frac(u * BricksPerRow + (row % 2) * 0.5f);
            int column = (int)(Frac(u + (row % 2) * 0.5f / BricksPerRow) * BricksPerRow);
            float lx = across * brickWidth, ly = Frac(v * Rows) * brickHeight;

            // Rough edges: the distance to the mortar is bent by noise, so corners look chipped.
            float rough = (noise.Fractal(u * 40f, v * 40f, 2, 40) - 0.5f) * 3f * px;
            float inside = MathF.Min(MathF.Min(lx, brickWidth - lx), MathF.Min(ly, brickHeight - ly)) - joint + rough;

            float grain = noise.Hash01(x, y, size) - 0.5f;
            if (inside < 0f)
            {
                float sand = noise.Fractal(u * 64f, v * 64f, 2, 64);
                float shadowed = ly < brickHeight / 2f ? 0.8f : 1f; // the brick above shades the joint's top
                return Shade(Mortar, (0.85f + sand * 0.25f + grain * 0.12f) * shadowed);
            }

            float tone = noise.Hash01(row * BricksPerRow + column, 17);
            float burnt = noise.Hash01(row * BricksPerRow + column, 18) < 0.12f ? 0.7f : 1f;
            float texture = noise.Fractal(u * 16f, v * 16f, 4, 16);
            var color = Clay.Sample(tone * 0.7f + texture * 0.45f - 0.1f);
            float speck = grain > 0.46f ? 0.2f : grain < -0.47f ? -0.3f : grain * 0.12f;
            float bevelTop = SmoothStep(2.5f * px, 0f, MathF.Min(ly - joint, lx - joint));
            float bevelBottom = SmoothStep(2.5f * px, 0f, MathF.Min(brickHeight - ly - joint, brickWidth - lx - joint));
            float light = burnt * (1f + speck + 0.18f * bevelTop - 0.3f * bevelBottom) * SmoothStep(-0.5f * px, 1.2f * px, inside * 0.5f + 0.6f * px);
            return Shade(color, light);
        };
    }
}

using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// Lime-washed mud plaster: a pale, blotchy coat with hairline cracks and, where it has flaked off, the
/// mud bricks underneath. Nearly white, so each wall takes its hue from its vertex colour. Tiles seamlessly.
/// </summary>
internal static class AdobeTexture
{
    private const int BrickRows = 8;
    private const int BricksPerRow = 4;

    /// <summary>The texture, painted once and then read from the content cache.</summary>
    public static PixelImage Make(int size, int seed) =>
        CachedPictures.Get($"{nameof(AdobeTexture)} seed {seed}", size, size, () => Paint(size, seed));

    private static PixelImage Paint(int size, int seed)
    {
        var noise = new Noise(seed);
        var image = new PixelImage(size, size);
        var plaster = new Color(0.96f, 0.93f, 0.88f);
        var stain = new Color(0.84f, 0.77f, 0.66f);
        var brick = new Color(0.70f, 0.55f, 0.40f);
        var mortar = new Color(0.58f, 0.48f, 0.37f);

        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                // Broad, soft clouds of staining, and rain streaks running down the wall.
                float blotch = noise.Fractal(u * 3f, v * 3f, 5, 3);
                float streak = noise.Fractal(u * 24f, v * 2f, 2, new NoiseTiling(24, 2));
                float grain = noise.Hash01(x, y, size) - 0.5f;
                var color = Color.Lerp(plaster, stain, MathUtil.Clamp01((blotch - 0.4f) * 1.4f + (streak - 0.5f) * 0.5f));

                // Here and there the coat has flaked off and the mud bricks show through.
                float flake = noise.Fractal(u * 2f + 11f, v * 2f + 7f, 4, 2);
                if (flake > 0.72f)
                {
                    float row = v * BrickRows;
                    float offset = (int)row % 2 == 0 ? 0f : 0.5f;
                    float column = u * BricksPerRow + offset;
                    bool joint = Frac(row) < 0.12f || Frac(column) < 0.05f;
                    var tiling = new NoiseTiling(BricksPerRow, BrickRows);
                    var bare = joint ? mortar : Color.Lerp(brick, brick * 0.86f, noise.Hash01((int)column, (int)row, tiling));
                    // The plaster's broken edge casts a thin shadow onto the bricks.
                    color = flake < 0.735f ? color * 0.8f : bare;
                }

                float crack = noise.Ridged(u * 4f, v * 4f, 3, 4);
                if (crack > 0.95f) color *= 0.85f;
                color *= 1f + grain * 0.06f;
                image.SetPixel(x, y, (Color32)color.WithAlpha(1f));
            }
        }
        return image;
    }

    private static float Frac(float value) => value - MathF.Floor(value);
}

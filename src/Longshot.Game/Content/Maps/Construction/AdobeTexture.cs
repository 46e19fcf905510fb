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

    public static PixelImage Make(int size, int seed)
    {
        var noise = new Noise(seed);
        var image = new PixelImage(size, size);
        var plaster = new Color(0.95f, 0.92f, 0.86f);
        var stain = new Color(0.80f, 0.72f, 0.60f);
        var brick = new Color(0.66f, 0.50f, 0.36f);
        var mortar = new Color(0.52f, 0.42f, 0.32f);

        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float blotch = noise.Fractal(u * 4f, v * 4f, 4, 4);
                float grain = noise.Hash01(x, y, size) - 0.5f;
                var color = Color.Lerp(plaster, stain, MathUtil.Clamp01((blotch - 0.45f) * 1.6f));

                // The coat is missing where slow noise runs high: bricks and their joints show through.
                float flake = noise.Fractal(u * 3f + 11f, v * 3f + 7f, 3, 3);
                if (flake > 0.66f)
                {
                    float row = v * BrickRows;
                    float offset = (int)row % 2 == 0 ? 0f : 0.5f;
                    float column = u * BricksPerRow + offset;
                    bool joint = Frac(row) < 0.12f || Frac(column) < 0.05f;
                    var bare = joint ? mortar : Color.Lerp(brick, brick * 0.85f, noise.Hash01((int)column, (int)row, new NoiseTiling(BricksPerRow, BrickRows)));
                    // A darker rim where the plaster edge casts a little shadow.
                    color = flake < 0.69f ? color * 0.78f : bare;
                }

                float crack = noise.Ridged(u * 5f, v * 5f, 3, 5);
                if (crack > 0.93f) color *= 0.82f;
                color *= 1f + grain * 0.07f;
                image.SetPixel(x, y, (Color32)color.WithAlpha(1f));
            }
        }
        return image;
    }

    private static float Frac(float value) => value - MathF.Floor(value);
}

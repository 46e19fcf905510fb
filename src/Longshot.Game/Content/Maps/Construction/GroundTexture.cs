using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// Trodden desert floor: pale, packed earth with drifts of loose sand, gravel and small stones, and fine
/// cracks where it has dried. Tiles seamlessly; broad colour changes come from the ground's vertex colours.
/// </summary>
internal static class GroundTexture
{
    /// <summary>The texture, painted once and then read from the content cache.</summary>
    public static PixelImage Make(int size, int seed) =>
        CachedPictures.Get($"{nameof(GroundTexture)} seed {seed}", size, size, () => Paint(size, seed));

    private static PixelImage Paint(int size, int seed)
    {
        var noise = new Noise(seed);
        var image = new PixelImage(size, size);
        var packed = new Color(0.80f, 0.71f, 0.56f);
        var loose = new Color(0.88f, 0.79f, 0.62f);
        var dark = new Color(0.64f, 0.55f, 0.42f);

        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float drift = noise.Fractal(u * 4f, v * 4f, 5, 4);
                var color = Color.Lerp(packed, loose, MathUtil.Clamp01((drift - 0.45f) * 2.2f));
                float patch = noise.Fractal(u * 8f + 3f, v * 8f + 9f, 3, 8);
                color = Color.Lerp(color, dark, MathUtil.Clamp01((patch - 0.62f) * 2f) * 0.5f);

                // Gravel: scattered pixels lighter and darker than the earth.
                float grain = noise.Hash01(x, y, size);
                if (grain > 0.97f) color *= 0.72f;
                else if (grain < 0.025f) color *= 1.12f;
                else color *= 0.96f + grain * 0.08f;

                // Small stones from a cellular pattern, each with a lit top and a shadow.
                var cell = noise.Cellular(u * 14f, v * 14f, 14);
                if (cell.Nearest < 0.12f && cell.CellValue > 0.8f)
                {
                    color = Color.Lerp(new Color(0.62f, 0.56f, 0.48f), new Color(0.76f, 0.70f, 0.62f), 1f - cell.Nearest / 0.12f);
                }

                float crack = noise.Ridged(u * 6f, v * 6f, 2, 6);
                if (crack > 0.96f && drift < 0.5f) color *= 0.84f;
                image.SetPixel(x, y, (Color32)color.WithAlpha(1f));
            }
        }
        return image;
    }
}

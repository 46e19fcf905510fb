using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// Harbour water seen from above: grey-green swell in long bands, darker troughs and a few pale glints on
/// the crests. Tiles seamlessly, so the surface can drift without a seam.
/// </summary>
internal static class WaterTexture
{
    /// <summary>The texture, painted once and then read from the content cache.</summary>
    public static PixelImage Make(int size, int seed) =>
        CachedPictures.Get($"{nameof(WaterTexture)} seed {seed}", size, size, () => Paint(size, seed));

    private static PixelImage Paint(int size, int seed)
    {
        var noise = new Noise(seed);
        var image = new PixelImage(size, size);
        var trough = new Color(0.20f, 0.29f, 0.34f);
        var crest = new Color(0.36f, 0.46f, 0.51f);
        var glint = new Color(0.72f, 0.78f, 0.80f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float swell = noise.Fractal(u * 3f, v * 8f, 4, new NoiseTiling(3, 8));
                float chop = noise.Fractal(u * 12f + 5f, v * 12f + 1f, 3, 12);
                var color = Color.Lerp(trough, crest, MathUtil.Clamp01(swell * 1.3f - 0.15f + (chop - 0.5f) * 0.3f));
                if (chop > 0.74f && swell > 0.5f) color = Color.Lerp(color, glint, (chop - 0.74f) * 3f);
                image.SetPixel(x, y, (Color32)color.WithAlpha(1f));
            }
        }
        return image;
    }
}

using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// Corrugated steel sheet in pale grey, for the vertex colour to paint: vertical ribs lit on one flank and
/// shaded on the other, with rust streaks running down and scuffed patches. Tiles seamlessly.
/// </summary>
internal static class CorrugatedTexture
{
    private const int Ribs = 8;

    /// <summary>The texture, painted once and then read from the content cache.</summary>
    public static PixelImage Make(int size, int seed) =>
        CachedPictures.Get($"{nameof(CorrugatedTexture)} seed {seed}", size, size, () => Paint(size, seed));

    private static PixelImage Paint(int size, int seed)
    {
        var noise = new Noise(seed);
        var image = new PixelImage(size, size);
        var rust = new Color(0.55f, 0.38f, 0.28f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float rib = MathF.Sin(u * Ribs * MathF.Tau);
                float shade = 0.84f + 0.12f * rib + 0.04f * MathF.Sign(rib);
                float grime = noise.Fractal(u * 4f, v * 4f, 4, 4);
                shade *= 0.92f + grime * 0.12f;
                var color = new Color(shade, shade, shade);
                // Rust runs down from the seams in thin streaks.
                float streak = noise.Fractal(u * 32f, v * 2f, 2, new NoiseTiling(32, 2));
                if (streak > 0.66f) color = Color.Lerp(color, rust * shade, (streak - 0.66f) * 2.2f);
                image.SetPixel(x, y, (Color32)color.WithAlpha(1f));
            }
        }
        return image;
    }
}

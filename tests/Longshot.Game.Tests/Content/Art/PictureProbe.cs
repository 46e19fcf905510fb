using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Tests.Content.Art;

/// <summary>Measurements of a picture's pixels that the art tests assert on.</summary>
internal static class PictureProbe
{
    public static byte MaxAlpha(PixelImage image)
    {
        byte max = 0;
        var pixels = image.Pixels;
        for (int i = 3; i < pixels.Length; i += 4) max = Math.Max(max, pixels[i]);
        return max;
    }

    public static int TransparentPixels(PixelImage image)
    {
        int count = 0;
        var pixels = image.Pixels;
        for (int i = 3; i < pixels.Length; i += 4) if (pixels[i] == 0) count++;
        return count;
    }

    /// <summary>Distinct colours among the mostly opaque pixels, each channel rounded to 5 bits so edge blending does not count.</summary>
    public static int DistinctSolidColors(PixelImage image)
    {
        var seen = new HashSet<int>();
        var pixels = image.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
            if (pixels[i + 3] >= 128) seen.Add((pixels[i] >> 3) << 10 | (pixels[i + 1] >> 3) << 5 | pixels[i + 2] >> 3);
        return seen.Count;
    }

    /// <summary>The share of pixels where the two pictures differ clearly in any channel.</summary>
    public static float DifferingShare(PixelImage a, PixelImage b)
    {
        int differing = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        for (int i = 0; i < pa.Length; i += 4)
        {
            for (int channel = 0; channel < 4; channel++)
            {
                if (Math.Abs(pa[i + channel] - pb[i + channel]) > 48)
                {
                    differing++;
                    break;
                }
            }
        }
        return differing / (float)(a.Width * a.Height);
    }

    public static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;

    /// <summary>Which of the candidate colours the pixel is closest to, by RGB distance.</summary>
    public static int Nearest(Color32 pixel, IReadOnlyList<Color32> candidates)
    {
        int best = 0, bestDistance = int.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            int dr = pixel.R - candidates[i].R, dg = pixel.G - candidates[i].G, db = pixel.B - candidates[i].B;
            int distance = dr * dr + dg * dg + db * db;
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}

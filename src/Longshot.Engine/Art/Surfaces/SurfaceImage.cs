using System.Runtime.CompilerServices;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Shared steps of the surface makers: a checked size, and per-pixel shading into an image.</summary>
internal static class SurfaceImage
{
    public const int MinSize = 16;
    public const int MaxSize = 4096;

    public static int CheckSize(int size, string surface)
    {
        if (size is >= MinSize and <= MaxSize) return size;
        int clamped = Math.Clamp(size, MinSize, MaxSize);
        Log.Warning($"{surface} texture size {size} is outside {MinSize}..{MaxSize}: using {clamped}");
        return clamped;
    }

    /// <summary>Colours every pixel of a square image from its coordinates; rows are shaded in parallel.</summary>
    public static PixelImage Render(int size, Func<int, int, Color> shade)
    {
        var image = new PixelImage(size, size);
        var pixels = image.Buffer;
        // Runs once per picture, so it would never leave unoptimised code by itself.
        Parallel.For(0, size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                Color32 c = shade(x, y);
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                pixels[i + 3] = c.A;
            }
        });
        image.MarkChanged();
        return image;
    }
}

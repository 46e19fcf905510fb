using Longshot.Engine.Assets;

namespace Longshot.Engine.Art;

/// <summary>
/// Procedural pictures through the content cache: each recipe is painted once, and every caller gets its own copy,
/// read from the disk copy where there is a data folder rather than from one held for the whole run.
/// </summary>
public static class CachedPictures
{
    /// <summary>A copy of the picture <paramref name="recipe"/> names, painted by <paramref name="make"/> only when no copy is kept.</summary>
    public static PixelImage Get(string recipe, int width, int height, Func<PixelImage> make)
    {
        int length = width * height * 4;
        var pixels = ContentCache.Get($"picture {width}x{height} {recipe}", make.Method.Module,
            () => Paint(make, width, height), static bytes => bytes, bytes => bytes.Length == length ? bytes.ToArray() : null, keepInMemory: false);
        var image = new PixelImage(width, height);
        image.CopyFrom(pixels);
        return image;
    }

    private static byte[] Paint(Func<PixelImage> make, int width, int height)
    {
        var image = make();
        if (image.Width != width || image.Height != height)
        {
            throw new InvalidOperationException($"A picture of {width}x{height} was asked for; {image.Width}x{image.Height} was painted.");
        }
        return image.Pixels.ToArray();
    }
}

using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>Runs one drawing on a fresh transparent canvas and hands back its pixels.</summary>
internal static class Picture
{
    public static PixelImage Draw(int width, int height, Action<ArtCanvas> draw)
    {
        using var canvas = new ArtCanvas(width, height);
        draw(canvas);
        return canvas.ToImage();
    }

    public static PixelImage Draw(int size, Action<ArtCanvas> draw) => Draw(size, size, draw);
}

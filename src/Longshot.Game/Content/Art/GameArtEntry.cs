using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>
/// One picture of the catalogue: its name, the size it is drawn at, the nine-slice border it stretches by
/// (0 for pictures that only scale) and the drawing itself, which runs anew on every call.
/// </summary>
public sealed record GameArtEntry(string Name, int Width, int Height, int SliceBorder, Func<PixelImage> Draw)
{
    /// <summary>The picture as the game shows it: painted once per build, read back from the content cache afterwards.</summary>
    public PixelImage Paint() => CachedPictures.Get(Name, Width, Height, Draw);
}

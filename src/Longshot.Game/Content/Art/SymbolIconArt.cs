using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>
/// A glyph standing on its own as an icon: light steel with a soft shadow, readable on dark panels and on
/// bright buttons alike.
/// </summary>
public static class SymbolIconArt
{
    public const int DefaultSize = 64;

    /// <summary>Draws one glyph; it receives the canvas, centre, box size and the steel brush.</summary>
    internal static PixelImage Make(int size, Action<ArtCanvas, float, float, float, Brush> glyph) => Picture.Draw(size, c =>
    {
        var steel = Brush.LinearGradient(new Vector2(0, size * 0.1f), new Vector2(0, size * 0.9f), ArtStyle.SteelLight, ArtStyle.Steel);
        c.Shadow = ArtStyle.ShadowFor(size);
        glyph(c, size / 2f, size / 2f, size * 0.86f, steel);
    });

    public static PixelImage Gear(int size = DefaultSize) => Make(size, UiGlyphs.Gear);

    public static PixelImage Speaker(bool on, int size = DefaultSize) =>
        Make(size, (c, x, y, s, b) => UiGlyphs.Speaker(c, x, y, s, b, on));

    public static PixelImage Music(bool on, int size = DefaultSize) =>
        Make(size, (c, x, y, s, b) => UiGlyphs.MusicNote(c, x, y, s, b, on, ArtStyle.RedLight));

    public static PixelImage Pencil(int size = DefaultSize) => Make(size, UiGlyphs.Pencil);

    public static PixelImage Home(int size = DefaultSize) => Make(size, UiGlyphs.Home);

    public static PixelImage Restart(int size = DefaultSize) => Make(size, UiGlyphs.Restart);
}

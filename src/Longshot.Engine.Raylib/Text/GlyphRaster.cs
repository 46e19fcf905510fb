using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// Glyphs rasterised and packed into an atlas in main memory, made on any thread; <see cref="Upload"/> turns them
/// into a raylib font on the thread that holds the graphics context. Disposing one that was never uploaded frees it.
/// </summary>
internal sealed unsafe class GlyphRaster : IDisposable
{
    private readonly int _rasterSize;
    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private byte* _pixels;

    public GlyphRaster(int rasterSize, int count, GlyphInfo* glyphs, Rectangle* recs, byte* pixels, int width, int height)
    {
        _rasterSize = rasterSize;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _pixels = pixels;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The font laid out as <c>LoadFontEx</c> would (so <c>UnloadFont</c> frees it), its atlas in a texture. Once only.
    /// </summary>
    public Font Upload()
    {
        var atlasImage = new Image { Data = _pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = LoadTextureFromImage(atlasImage);
        UnloadImage(atlasImage);
        var font = new Font
        {
            BaseSize = _rasterSize,
            GlyphCount = _count,
            GlyphPadding = GlyphAtlasBuilder.Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _pixels = null;
        _recs = null;
        _glyphs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs != null) UnloadFontData(_glyphs, _count);
        if (_recs != null) MemFree(_recs);
        if (_pixels != null) MemFree(_pixels);
        _glyphs = null;
        _recs = null;
        _pixels = null;
    }
}

using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// One glyph atlas: a font rasterised at one pixel size, holding the characters asked of it at that size.
/// Characters asked for that it lacks wait in a list until <see cref="Rebuild"/> rasterises the atlas again
/// with them.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, GlyphQuad> _glyphs = new();
    private readonly HashSet<int> _requested = new();
    private readonly bool _owned;
    private Font _font;
    private int _pendingCount;

    /// <summary>An empty face for <paramref name="pixelSize"/> pixels per em; glyphs arrive with <see cref="Rebuild"/>.</summary>
    public FontFace(int pixelSize)
    {
        PixelSize = pixelSize;
        EmSize = pixelSize;
        _owned = true;
    }

    /// <summary>A face over a font someone else owns (raylib's built-in one) that never changes.</summary>
    public FontFace(Font font, float emSize, float ascentPerEm)
    {
        PixelSize = (int)MathF.Round(emSize);
        _owned = false;
        Adopt(font, emSize, ascentPerEm);
    }

    /// <summary>The size this face was asked for, in pixels per em.</summary>
    public int PixelSize { get; }

    /// <summary>Pixels per em the atlas was actually rasterised at (raster sizes are whole pixels).</summary>
    public float EmSize { get; private set; }

    public int GlyphCount => _glyphs.Count;

    public int AtlasWidth => _font.Texture.Width;

    public int AtlasHeight => _font.Texture.Height;

    public bool HasPending => _pendingCount > 0;

    /// <summary>Characters waiting for the next rebuild.</summary>
    public int PendingCount => _pendingCount;

    /// <summary>The last frame this face was drawn from.</summary>
    public int LastUsed { get; set; }

    public bool TryGetGlyph(int codepoint, out GlyphQuad quad) => _glyphs.TryGetValue(codepoint, out quad);

    /// <summary>Asks for <paramref name="codepoint"/> at the next rebuild; false when it is already there or asked for.</summary>
    public bool Request(int codepoint)
    {
        if (!_owned || !_requested.Add(codepoint)) return false;
        _pendingCount++;
        return true;
    }

    /// <summary>Rasterises every requested character again from the font file; false when raylib could not.</summary>
    public bool Rebuild(ReadOnlyMemory<byte> fileData, float rasterPerEm, float ascentPerEm)
    {
        if (!_owned) return false;
        if (_requested.Count == 0)
        {
            _pendingCount = 0;
            return true;
        }
        return Adopt(Rasterise(fileData, rasterPerEm), rasterPerEm, ascentPerEm);
    }

    /// <summary>
    /// The half of <see cref="Rebuild"/> that needs no graphics context, for another thread: the requested characters
    /// rasterised into atlas pixels, which <see cref="Adopt(GlyphRaster?, float, float)"/> then uploads.
    /// </summary>
    public GlyphRaster? Rasterise(ReadOnlyMemory<byte> fileData, float rasterPerEm)
    {
        _pendingCount = 0;
        var rasterSize = Math.Max(1, (int)MathF.Round(PixelSize * rasterPerEm));
        return _owned ? GlyphAtlasBuilder.Rasterise(fileData, rasterSize, _requested.Order().ToArray()) : null;
    }

    /// <summary>Takes on the atlas <paramref name="raster"/> holds in place of the current one; false when there is none.</summary>
    public bool Adopt(GlyphRaster? raster, float rasterPerEm, float ascentPerEm)
    {
        if (raster is null) return false;
        var font = raster.Upload();
        if (font.Texture.Id == 0)
        {
            UnloadFont(font);
            return false;
        }

        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Release();
        Adopt(font, font.BaseSize / rasterPerEm, ascentPerEm);
        return true;
    }

    public void Dispose() => Release();

    private void Adopt(Font font, float emSize, float ascentPerEm)
    {
        _font = font;
        EmSize = emSize;
        _glyphs.Clear();
        float padding = font.GlyphPadding;
        float width = font.Texture.Width, height = font.Texture.Height;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            var quad = rec.Width <= 0f || rec.Height <= 0f
                ? new GlyphQuad(font.Texture.Id, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)
                : new GlyphQuad(font.Texture.Id,
                    (rec.X - padding) / width, (rec.Y - padding) / height,
                    (rec.X + rec.Width + padding) / width, (rec.Y + rec.Height + padding) / height,
                    (glyph.OffsetX - padding) / emSize, (glyph.OffsetY - padding) / emSize - ascentPerEm,
                    (glyph.OffsetX + rec.Width + padding) / emSize, (glyph.OffsetY + rec.Height + padding) / emSize - ascentPerEm);
            _glyphs.TryAdd(glyph.Value, quad);
            if (!_owned) _requested.Add(glyph.Value);
        }
    }

    private void Release()
    {
        if (!_owned || _font.Texture.Id == 0) return;
        UnloadFont(_font);
        _font = default;
    }
}

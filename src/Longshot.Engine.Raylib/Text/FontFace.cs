using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Text;

/// <summary>One glyph atlas: a font rasterised at one size, with a code point to glyph table for quick lookup.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> _glyphs;
    private readonly bool _owned;
    private Font _font;

    public FontFace(Font font, float emSize, bool owned)
    {
        _font = font;
        _owned = owned;
        EmSize = emSize;
        _glyphs = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++) _glyphs.TryAdd(font.Glyphs[i].Value, i);
    }

    /// <summary>Pixels per em the atlas was rasterised at.</summary>
    public float EmSize { get; }

    public Texture2D Texture => _font.Texture;

    public bool TryGetGlyph(int codepoint, out int index) => _glyphs.TryGetValue(codepoint, out index);

    public IEnumerable<int> Codepoints => _glyphs.Keys;

    /// <summary>The glyph's own advance in atlas pixels, for fonts whose file metrics are not at hand.</summary>
    public float AtlasAdvance(int index) =>
        _font.Glyphs[index].AdvanceX != 0 ? _font.Glyphs[index].AdvanceX : _font.Recs[index].Width;

    /// <summary>Draws glyph <paramref name="index"/> with its line top at <paramref name="lineTop"/>, scaled from the atlas.</summary>
    public void Draw(int index, float penX, float lineTop, float scale, Color color)
    {
        var glyph = _font.Glyphs[index];
        var rec = _font.Recs[index];
        if (rec.Width <= 0f || rec.Height <= 0f) return;
        float padding = _font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
        var destination = new Rectangle(
            penX + (glyph.OffsetX - padding) * scale,
            lineTop + (glyph.OffsetY - padding) * scale,
            source.Width * scale,
            source.Height * scale);
        DrawTexturePro(_font.Texture, source, destination, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        if (!_owned || _font.Texture.Id == 0) return;
        UnloadFont(_font);
        _font = default;
    }
}

using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// Draws and measures single lines of text from atlases built once, at start, for exactly the characters the
/// game's texts use. Each character comes from the first font that has it (DejaVu Sans for Latin, Droid Sans
/// Fallback for Chinese and Japanese), all on one baseline; a character no font has is drawn as '?'. Sizes
/// are pixels per em. Missing font files cost one log line each and fall back to raylib's built-in font.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private const int Replacement = '?';
    private readonly FontSource[] _sources;

    private FontAtlas(FontSource[] sources) => _sources = sources;

    /// <summary>Number of distinct glyphs across every font's atlases.</summary>
    public int GlyphCount => _sources.Sum(source => source.GlyphCount);

    /// <summary>Builds the atlases; printable ASCII is always included so numbers and '?' can be drawn.</summary>
    public static FontAtlas Build(IEnumerable<int> codepoints, FontAtlasSettings? settings = null)
    {
        settings ??= new FontAtlasSettings();
        var wanted = new HashSet<int>(codepoints.Where(IsDrawable));
        for (var c = 0x20; c < 0x7F; c++) wanted.Add(c);

        var sources = new List<FontSource>();
        foreach (var path in settings.FontFiles)
        {
            var source = FontSource.Load(path, wanted, settings.BaseSizes, settings.Mipmaps);
            if (source is not null) sources.Add(source);
        }

        sources.Add(FontSource.BuiltIn());
        return new FontAtlas(sources.ToArray());
    }

    /// <summary>Every distinct code point in <paramref name="texts"/>, for <see cref="Build"/>.</summary>
    public static HashSet<int> CodepointsOf(IEnumerable<string> texts)
    {
        var codepoints = new HashSet<int>();
        foreach (var text in texts)
        foreach (var rune in text.EnumerateRunes())
            codepoints.Add(rune.Value);
        return codepoints;
    }

    /// <summary>Distance between the baselines of two lines of text.</summary>
    public float LineHeight(float fontSize) => _sources[0].LineHeightPerEm * fontSize;

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float Ascent(float fontSize) => _sources[0].AscentPerEm * fontSize;

    /// <summary>Width of one line of text, the same way <see cref="Draw"/> lays it out.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        var rest = text;
        while (NextRune(ref rest, out var codepoint))
        {
            var source = SourceFor(ref codepoint);
            if (source is not null) width += source.AdvancePerEm(codepoint) * fontSize;
        }

        return width;
    }

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/> (screen pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        var baseline = position.Y + Ascent(fontSize);
        var penX = position.X;
        var rest = text;
        while (NextRune(ref rest, out var codepoint))
        {
            var source = SourceFor(ref codepoint);
            if (source is null) continue;
            var face = source.FaceFor(fontSize);
            if (face.TryGetGlyph(codepoint, out var index))
                face.Draw(index, penX, baseline - source.AscentPerEm * fontSize, fontSize / face.EmSize, color);
            penX += source.AdvancePerEm(codepoint) * fontSize;
        }
    }

    public void Dispose()
    {
        foreach (var source in _sources) source.Dispose();
    }

    /// <summary>The first font with the character, or the replacement character's font; null for control characters.</summary>
    private FontSource? SourceFor(ref int codepoint)
    {
        if (!IsDrawable(codepoint)) return null;
        foreach (var source in _sources)
            if (source.Has(codepoint)) return source;

        codepoint = Replacement;
        foreach (var source in _sources)
            if (source.Has(codepoint)) return source;
        return null;
    }

    private static bool NextRune(ref ReadOnlySpan<char> text, out int codepoint)
    {
        if (text.IsEmpty)
        {
            codepoint = 0;
            return false;
        }

        Rune.DecodeFromUtf16(text, out var rune, out var consumed);
        text = text[consumed..];
        codepoint = rune.Value;
        return true;
    }

    private static bool IsDrawable(int codepoint) => codepoint >= 0x20 && codepoint is not (>= 0x7F and < 0xA0);
}

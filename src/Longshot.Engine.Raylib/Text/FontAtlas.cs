using System.Text;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// The game's text drawing: fonts rasterised into atlases at the pixel sizes text is drawn at, for the
/// characters the game's texts use. Each character comes from the first font that has it (DejaVu Sans for
/// Latin, Droid Sans Fallback for Chinese and Japanese), all on one baseline; bold text prefers the bold
/// font and thickens characters only the regular fonts have.
/// <para>
/// Characters met in text that the atlases lack are picked up on the spot: their widths are right at once and
/// their glyphs are rasterised at the end of the frame (<see cref="EndFrame"/>), so new text is never left
/// unreadable. A character no font has is drawn as '?' and named once in the log. Sizes are pixels per em.
/// Missing font files cost one log line each and fall back to raylib's built-in font.
/// </para>
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private const int Replacement = '?';

    /// <summary>How far a thickened glyph is drawn a second time to the right, in ems.</summary>
    public const float SyntheticBoldOffset = 0.035f;

    private readonly FontSource[] _regular;
    private readonly FontSource[] _bold;
    private readonly HashSet<int> _unavailable = new();
    private readonly List<int> _newlyUnavailable = new();
    private readonly StringBuilder _report = new();
    private int _frame;

    private FontAtlas(FontSource[] regular, FontSource[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Atlases in use across every font and size.</summary>
    public int AtlasCount => _regular.Sum(source => source.FaceCount) + _bold.Sum(source => source.FaceCount);

    /// <summary>
    /// Builds the atlases from fonts rasterised beforehand (maybe on another thread; see
    /// <see cref="FontAtlasDraft.Rasterise"/>, which adds printable ASCII and Latin-1 so that numbers, accented names
    /// and '?' are always at hand), making their textures.
    /// </summary>
    public static FontAtlas Build(FontAtlasDraft draft)
    {
        var (regular, bold) = draft.Take();
        regular = Uploaded(regular);
        regular.Add(FontSource.BuiltIn());
        return new FontAtlas(regular.ToArray(), Uploaded(bold).ToArray());
    }

    /// <summary>Distance between the baselines of two lines of text.</summary>
    public float LineHeight(float fontSize) => _regular[0].LineHeightPerEm * fontSize;

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float Ascent(float fontSize) => _regular[0].AscentPerEm * fontSize;

    /// <summary>Width of one line of text, the same way it is drawn.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        var rest = text;
        while (NextRune(ref rest, out var codepoint))
        {
            var source = SourceFor(ref codepoint, bold, out _);
            if (source is not null) ems += source.AdvancePerEm(codepoint);
        }
        return ems * fontSize;
    }

    /// <summary>
    /// The glyph of <paramref name="codepoint"/> for text drawn <paramref name="pixelSize"/> pixels per em, and how
    /// far the pen then moves (in ems). <paramref name="thicken"/> asks for the glyph to be drawn a second time
    /// <see cref="SyntheticBoldOffset"/> to the right. False when there is nothing to draw (a control character,
    /// or a glyph still waiting for the end of the frame); the advance holds even then.
    /// </summary>
    public bool TryGetGlyph(int codepoint, bool bold, int pixelSize, out GlyphQuad quad, out float advancePerEm, out bool thicken)
    {
        quad = default;
        advancePerEm = 0f;
        var source = SourceFor(ref codepoint, bold, out thicken);
        if (source is null) return false;
        advancePerEm = source.AdvancePerEm(codepoint);
        return source.TryGetGlyph(codepoint, pixelSize, _frame, out quad) && !quad.IsEmpty;
    }

    /// <summary>
    /// Ends a frame: rasterises the characters and sizes met in it that the atlases lacked, drops sizes not
    /// drawn for a while, and names characters no font has.
    /// </summary>
    public void EndFrame()
    {
        _frame++;
        _report.Clear();
        foreach (var source in _regular) source.EndFrame(_frame, _report);
        foreach (var source in _bold) source.EndFrame(_frame, _report);
        if (_report.Length > 0) Log.Info($"Glyphs rasterised: {_report}.");
        if (_newlyUnavailable.Count == 0) return;
        var names = new StringBuilder();
        foreach (var codepoint in _newlyUnavailable) names.Append(names.Length == 0 ? "" : ", ").Append($"U+{codepoint:X4}");
        Log.Warning($"No font has {names}; drawn as '?'.");
        _newlyUnavailable.Clear();
    }

    public void Dispose()
    {
        foreach (var source in _regular) source.Dispose();
        foreach (var source in _bold) source.Dispose();
    }

    /// <summary>
    /// The font to take the character from: for bold text a bold font that has it, else the first regular font
    /// that has it (thickened for bold), taking it on from a font file the first time it is met; the
    /// replacement character when no font has it; null for control characters.
    /// </summary>
    private FontSource? SourceFor(ref int codepoint, bool bold, out bool thicken)
    {
        thicken = false;
        if (!IsDrawable(codepoint)) return null;
        if (bold)
        {
            foreach (var source in _bold)
                if (source.Has(codepoint)) return source;
            thicken = true;
        }

        foreach (var source in _regular)
            if (source.Has(codepoint)) return source;

        if (!_unavailable.Contains(codepoint))
        {
            if (bold)
            {
                foreach (var source in _bold)
                {
                    if (!source.TryCover(codepoint)) continue;
                    thicken = false;
                    return source;
                }
            }
            foreach (var source in _regular)
                if (source.TryCover(codepoint)) return source;
            _unavailable.Add(codepoint);
            _newlyUnavailable.Add(codepoint);
        }

        codepoint = Replacement;
        thicken = false;
        foreach (var source in _regular)
            if (source.Has(codepoint)) return source;
        return null;
    }

    private static List<FontSource> Uploaded(List<FontSource> sources)
    {
        var uploaded = new List<FontSource>();
        foreach (var source in sources)
        {
            if (source.UploadBase()) uploaded.Add(source);
            else source.Dispose();
        }
        return uploaded;
    }

    /// <summary>Chinese and Japanese characters, which bold fonts for Latin text never have.</summary>
    internal static bool IsWide(int codepoint) => Longshot.Engine.UI.Typography.CjkText.IsWide(codepoint);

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

    internal static bool IsDrawable(int codepoint) => codepoint >= 0x20 && codepoint is not (>= 0x7F and < 0xA0);
}

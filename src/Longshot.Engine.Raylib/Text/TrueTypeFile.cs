using System.Buffers.Binary;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// What the text drawing needs from a TrueType file without rasterising it: vertical metrics (the ones
/// raylib's rasteriser sizes glyphs by) and which code points the file has glyphs for.
/// </summary>
internal sealed class TrueTypeFile
{
    private readonly ReadOnlyMemory<byte> _data;
    private readonly int _cmapSubtable;
    private readonly int _cmapFormat;

    private readonly int _horizontalMetrics;
    private readonly int _horizontalMetricCount;

    private TrueTypeFile(ReadOnlyMemory<byte> data, int unitsPerEm, int ascender, int descender, int lineGap, int cmapSubtable, int cmapFormat,
        int horizontalMetrics, int horizontalMetricCount)
    {
        _data = data;
        _horizontalMetrics = horizontalMetrics;
        _horizontalMetricCount = horizontalMetricCount;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _cmapSubtable = cmapSubtable;
        _cmapFormat = cmapFormat;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Reads the file's head, hhea and Unicode cmap tables; null with a reason when they are unusable.</summary>
    public static TrueTypeFile? Parse(ReadOnlyMemory<byte> file, out string? problem)
    {
        problem = null;
        var data = file.Span;
        try
        {
            var tableCount = U16(data, 4);
            int head = -1, hhea = -1, hmtx = -1, cmap = -1;
            for (var i = 0; i < tableCount; i++)
            {
                var record = 12 + 16 * i;
                var offset = (int)U32(data, record + 8);
                switch (System.Text.Encoding.ASCII.GetString(data.Slice(record, 4)))
                {
                    case "head": head = offset; break;
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmap = offset; break;
                }
            }

            if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
            {
                problem = "it lacks a head, hhea, hmtx or cmap table";
                return null;
            }

            var (subtable, format) = FindUnicodeSubtable(data, cmap);
            if (subtable < 0)
            {
                problem = "it has no Unicode character map";
                return null;
            }

            var unitsPerEm = U16(data, head + 18);
            var ascender = I16(data, hhea + 4);
            var descender = I16(data, hhea + 6);
            var metricCount = U16(data, hhea + 34);
            if (unitsPerEm == 0 || ascender <= descender || metricCount == 0)
            {
                problem = "its metrics are broken";
                return null;
            }

            return new TrueTypeFile(file, unitsPerEm, ascender, descender, I16(data, hhea + 8), subtable, format, hmtx, metricCount);
        }
        catch (ArgumentOutOfRangeException)
        {
            problem = "it is cut short";
            return null;
        }
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>How far the pen moves after the code point's glyph, in font units; 0 when there is no glyph.</summary>
    public int AdvanceWidth(int codepoint)
    {
        var glyph = GlyphIndex(codepoint);
        if (glyph == 0) return 0;
        try
        {
            // Glyphs past the last full metric share its advance.
            return U16(_data.Span, _horizontalMetrics + 4 * Math.Min(glyph, _horizontalMetricCount - 1));
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    private int GlyphIndex(int codepoint)
    {
        try
        {
            return _cmapFormat == 12 ? GlyphFormat12(codepoint) : GlyphFormat4(codepoint);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    // Prefers the full-repertoire map (format 12) over the basic-plane one (format 4).
    private static (int Offset, int Format) FindUnicodeSubtable(ReadOnlySpan<byte> data, int cmap)
    {
        var best = (Offset: -1, Format: 0);
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            var format = U16(data, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12) return (offset, 12);
            if (format == 4 && best.Offset < 0) best = (offset, 4);
        }

        return best;
    }

    private int GlyphFormat12(int codepoint)
    {
        var groups = (int)U32(_data.Span, _cmapSubtable + 12);
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var group = _cmapSubtable + 16 + 12 * middle;
            var start = U32(_data.Span, group);
            var end = U32(_data.Span, group + 4);
            if (codepoint < start) high = middle - 1;
            else if (codepoint > end) low = middle + 1;
            else return (int)(U32(_data.Span, group + 8) + (codepoint - start));
        }

        return 0;
    }

    private int GlyphFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var segments = U16(_data.Span, _cmapSubtable + 6) / 2;
        var endCodes = _cmapSubtable + 14;
        var startCodes = endCodes + 2 * segments + 2;
        var deltas = startCodes + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var i = 0; i < segments; i++)
        {
            if (codepoint > U16(_data.Span, endCodes + 2 * i)) continue;
            var start = U16(_data.Span, startCodes + 2 * i);
            if (codepoint < start) return 0;
            var delta = I16(_data.Span, deltas + 2 * i);
            var rangeOffsetAt = rangeOffsets + 2 * i;
            var rangeOffset = U16(_data.Span, rangeOffsetAt);
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            var glyph = U16(_data.Span, rangeOffsetAt + rangeOffset + 2 * (codepoint - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset, 2));
    private static short I16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(offset, 2));
    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(offset, 4));
}

using System.Text;

namespace Longshot.Engine.UI.Typography;

/// <summary>
/// Cuts runs into segments and groups the segments into units that a line may not break inside: a word
/// (even one that changes style halfway), a stretch of spaces, a full-width character with any closing
/// punctuation after it, or a newline.
/// </summary>
internal sealed class TextSegmenter
{
    internal readonly record struct Unit(int FirstSegment, int SegmentCount, TextSegmentKind Kind)
    {
        public bool IsContent => Kind is TextSegmentKind.Word or TextSegmentKind.Wide;
    }

    public List<TextSegment> Segments { get; } = new();

    public List<Unit> Units { get; } = new();

    public void Split(IReadOnlyList<RichTextRun> runs)
    {
        Segments.Clear();
        Units.Clear();
        for (int r = 0; r < runs.Count; r++) SplitRun(r, runs[r].Text);

        for (int s = 0; s < Segments.Count; s++)
        {
            var segment = Segments[s];
            if (Units.Count > 0 && !CanBreakBetween(runs, Segments[s - 1], segment))
            {
                var last = Units[^1];
                Units[^1] = last with { SegmentCount = last.SegmentCount + 1 };
            }
            else
            {
                Units.Add(new Unit(s, 1, segment.Kind));
            }
        }
    }

    private void SplitRun(int run, string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n' || c == '\r')
            {
                int length = c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                Segments.Add(new TextSegment(run, i, length, TextSegmentKind.Newline));
                i += length;
                continue;
            }
            if (IsBreakingSpace(c))
            {
                int end = i + 1;
                while (end < text.Length && IsBreakingSpace(text[end])) end++;
                Segments.Add(new TextSegment(run, i, end - i, TextSegmentKind.Space));
                i = end;
                continue;
            }
            int width = RuneAt(text, i, out int codePoint);
            if (CjkText.IsWide(codePoint))
            {
                Segments.Add(new TextSegment(run, i, width, TextSegmentKind.Wide));
                i += width;
                continue;
            }
            int wordEnd = i + width;
            while (wordEnd < text.Length && IsWordCharacter(text, wordEnd, out int next)) wordEnd += next;
            Segments.Add(new TextSegment(run, i, wordEnd - i, TextSegmentKind.Word));
            i = wordEnd;
        }
    }

    private static bool CanBreakBetween(IReadOnlyList<RichTextRun> runs, TextSegment before, TextSegment after)
    {
        if (before.Kind == TextSegmentKind.Newline || after.Kind == TextSegmentKind.Newline) return true;
        if (before.Kind == TextSegmentKind.Space || after.Kind == TextSegmentKind.Space) return before.Kind != after.Kind;
        if (before.Kind != TextSegmentKind.Wide && after.Kind != TextSegmentKind.Wide) return false;
        return !CjkText.ForbidsBreakBefore(FirstCodePoint(runs, after)) && !CjkText.ForbidsBreakAfter(LastCodePoint(runs, before));
    }

    private static bool IsWordCharacter(string text, int index, out int width)
    {
        width = RuneAt(text, index, out int codePoint);
        char c = text[index];
        return c != '\n' && c != '\r' && !IsBreakingSpace(c) && !CjkText.IsWide(codePoint);
    }

    /// <summary>White space a line may break at; no-break spaces belong to their word.</summary>
    private static bool IsBreakingSpace(char c) =>
        c != '\n' && c != '\r' && c != '\u00A0' && c != '\u2007' && c != '\u202F' && char.IsWhiteSpace(c);

    private static int RuneAt(string text, int index, out int codePoint)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int consumed);
        codePoint = rune.Value;
        return Math.Max(1, consumed);
    }

    private static int FirstCodePoint(IReadOnlyList<RichTextRun> runs, TextSegment segment)
    {
        RuneAt(runs[segment.Run].Text, segment.Start, out int codePoint);
        return codePoint;
    }

    private static int LastCodePoint(IReadOnlyList<RichTextRun> runs, TextSegment segment)
    {
        var span = runs[segment.Run].Text.AsSpan(segment.Start, segment.Length);
        Rune.DecodeLastFromUtf16(span, out var rune, out _);
        return rune.Value;
    }
}

using System.Text;

namespace Longshot.Engine.UI.Typography;

/// <summary>
/// Lays styled runs out in a rectangle: greedy word wrap (CJK text breaks between any two characters,
/// except before closing punctuation), explicit newlines, alignment, overflow rules and best fit.
/// Positions are relative to the rectangle's top-left corner, y downwards. One instance keeps its
/// working lists between calls, so keep one per text element (not thread-safe).
/// </summary>
public sealed class TextLayout
{
    private const float Tolerance = 0.001f;

    private readonly record struct Piece(int Run, int Start, int Length, bool IsSpace, float Width);

    private readonly record struct LineDraft(int FirstPiece, int PieceCount, float Width, float Height, float Ascent);

    private readonly ITextMeasurer _measurer;
    private readonly TextSegmenter _segmenter = new();
    private readonly List<float> _segmentWidths = new();
    private readonly List<Piece> _pieces = new();
    private readonly List<LineDraft> _lines = new();

    private IReadOnlyList<RichTextRun> _runs = Array.Empty<RichTextRun>();
    private float _scale = 1f;
    private float _lineSpacing = 1f;
    private int _lineStart;
    private float _lineX;
    private bool _lineHasContent;
    private bool _brokeWord;

    public TextLayout(ITextMeasurer measurer)
    {
        _measurer = measurer;
    }

    public TextLayoutResult Layout(IReadOnlyList<RichTextRun> runs, in TextLayoutSettings settings)
    {
        var result = new TextLayoutResult();
        Layout(runs, settings, result);
        return result;
    }

    public void Layout(IReadOnlyList<RichTextRun> runs, in TextLayoutSettings settings, TextLayoutResult result)
    {
        result.Reset();
        _runs = runs;
        _lineSpacing = settings.LineSpacing;
        _segmenter.Split(runs);

        float baseSize = settings.FontSize > 0f ? settings.FontSize : runs.Count > 0 ? runs[0].Size : 1f;
        float fontSize = settings.BestFit ? ChooseBestFitSize(settings, baseSize) : baseSize;
        BreakLines(settings, fontSize / baseSize);
        Place(settings, result);
        result.FontSize = fontSize;
        result.Scale = _scale;
        _runs = Array.Empty<RichTextRun>();
    }

    /// <summary>The largest whole size that fits without breaking a word; the smallest allowed when none does.</summary>
    private float ChooseBestFitSize(in TextLayoutSettings settings, float baseSize)
    {
        int low = Math.Max(1, Math.Min(settings.MinSize, settings.MaxSize));
        int high = Math.Max(low, Math.Max(settings.MinSize, settings.MaxSize));
        int best = low;
        while (low <= high)
        {
            int size = low + (high - low) / 2;
            BreakLines(settings, size / baseSize);
            if (Fits(settings))
            {
                best = size;
                low = size + 1;
            }
            else
            {
                high = size - 1;
            }
        }
        return best;
    }

    private bool Fits(in TextLayoutSettings settings)
    {
        if (_brokeWord) return false;
        float height = 0f;
        foreach (var line in _lines)
        {
            if (line.Width > settings.Width + Tolerance) return false;
            height += line.Height;
        }
        return height <= settings.Height + Tolerance;
    }

    private void BreakLines(in TextLayoutSettings settings, float scale)
    {
        _scale = scale;
        _pieces.Clear();
        _lines.Clear();
        _lineStart = 0;
        _lineX = 0f;
        _lineHasContent = false;
        _brokeWord = false;
        MeasureSegments();

        bool wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        float maxWidth = settings.Width;
        bool afterWrap = false;
        float sizeHint = 0f;
        var segments = _segmenter.Segments;
        var units = _segmenter.Units;

        foreach (var unit in units)
        {
            sizeHint = SizeOf(segments[unit.FirstSegment].Run);
            if (unit.Kind == TextSegmentKind.Newline)
            {
                CloseLine(sizeHint);
                afterWrap = false;
                continue;
            }
            if (!unit.IsContent)
            {
                // Spaces never wrap; they hang past the edge and are trimmed from the line's end.
                if (_lineHasContent || !afterWrap) AddUnit(unit);
                continue;
            }

            float width = UnitWidth(unit);
            if (wrap && _lineHasContent && _lineX + width > maxWidth + Tolerance)
            {
                CloseLine(sizeHint);
                afterWrap = true;
            }
            if (wrap && _lineX + width > maxWidth + Tolerance) AddByCharacters(unit, maxWidth);
            else AddUnit(unit);
        }

        bool endsWithNewline = units.Count > 0 && units[^1].Kind == TextSegmentKind.Newline;
        if (_pieces.Count > _lineStart || endsWithNewline) CloseLine(sizeHint);
    }

    private void MeasureSegments()
    {
        _segmentWidths.Clear();
        foreach (var segment in _segmenter.Segments)
            _segmentWidths.Add(segment.Kind == TextSegmentKind.Newline ? 0f : Measure(segment.Run, segment.Start, segment.Length));
    }

    private float UnitWidth(TextSegmenter.Unit unit)
    {
        float width = 0f;
        for (int s = unit.FirstSegment; s < unit.FirstSegment + unit.SegmentCount; s++) width += _segmentWidths[s];
        return width;
    }

    private void AddUnit(TextSegmenter.Unit unit)
    {
        var segments = _segmenter.Segments;
        for (int s = unit.FirstSegment; s < unit.FirstSegment + unit.SegmentCount; s++)
        {
            var segment = segments[s];
            _pieces.Add(new Piece(segment.Run, segment.Start, segment.Length, segment.Kind == TextSegmentKind.Space, 0f));
            _lineX += _segmentWidths[s];
        }
        if (unit.IsContent) _lineHasContent = true;
    }

    /// <summary>A unit wider than the whole line: break it wherever the line is full.</summary>
    private void AddByCharacters(TextSegmenter.Unit unit, float maxWidth)
    {
        var segments = _segmenter.Segments;
        for (int s = unit.FirstSegment; s < unit.FirstSegment + unit.SegmentCount; s++)
        {
            var segment = segments[s];
            var text = _runs[segment.Run].Text;
            int index = segment.Start;
            int end = segment.Start + segment.Length;
            while (index < end)
            {
                Rune.DecodeFromUtf16(text.AsSpan(index, end - index), out _, out int length);
                length = Math.Max(1, length);
                float width = Measure(segment.Run, index, length);
                if (_lineHasContent && _lineX + width > maxWidth + Tolerance)
                {
                    CloseLine(SizeOf(segment.Run));
                    _brokeWord = true;
                }
                _pieces.Add(new Piece(segment.Run, index, length, false, 0f));
                _lineX += width;
                _lineHasContent = true;
                index += length;
            }
        }
    }

    /// <summary>Trims trailing spaces, joins neighbouring pieces of one run, and measures the line.</summary>
    private void CloseLine(float emptyLineSize)
    {
        int end = _pieces.Count;
        while (end > _lineStart && _pieces[end - 1].IsSpace) end--;
        _pieces.RemoveRange(end, _pieces.Count - end);

        int write = _lineStart;
        for (int read = _lineStart; read < end; read++)
        {
            var piece = _pieces[read];
            if (write > _lineStart && _pieces[write - 1] is var last && last.Run == piece.Run && last.Start + last.Length == piece.Start)
                _pieces[write - 1] = last with { Length = last.Length + piece.Length };
            else
                _pieces[write++] = piece;
        }
        _pieces.RemoveRange(write, _pieces.Count - write);

        float width = 0f, height = 0f, ascent = 0f;
        for (int p = _lineStart; p < _pieces.Count; p++)
        {
            var piece = _pieces[p];
            float size = SizeOf(piece.Run);
            float pieceWidth = Measure(piece.Run, piece.Start, piece.Length);
            _pieces[p] = piece with { Width = pieceWidth };
            width += pieceWidth;
            height = Math.Max(height, _measurer.LineHeight(size));
            ascent = Math.Max(ascent, _measurer.Ascent(size));
        }
        if (_pieces.Count == _lineStart)
        {
            height = _measurer.LineHeight(emptyLineSize);
            ascent = _measurer.Ascent(emptyLineSize);
        }

        _lines.Add(new LineDraft(_lineStart, _pieces.Count - _lineStart, width, height * _lineSpacing, ascent));
        _lineStart = _pieces.Count;
        _lineX = 0f;
        _lineHasContent = false;
    }

    private void Place(in TextLayoutSettings settings, TextLayoutResult result)
    {
        int kept = _lines.Count;
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            float height = 0f;
            for (int l = 0; l < _lines.Count; l++)
            {
                height += _lines[l].Height;
                if (l > 0 && height > settings.Height + Tolerance)
                {
                    kept = l;
                    break;
                }
            }
        }
        result.Truncated = kept < _lines.Count;

        float contentWidth = 0f, contentHeight = 0f;
        for (int l = 0; l < kept; l++)
        {
            contentWidth = Math.Max(contentWidth, _lines[l].Width);
            contentHeight += _lines[l].Height;
        }
        result.ContentWidth = contentWidth;
        result.ContentHeight = contentHeight;

        int row = (int)settings.Alignment / 3;
        int column = (int)settings.Alignment % 3;
        float y = (settings.Height - contentHeight) * row * 0.5f;
        for (int l = 0; l < kept; l++)
        {
            var line = _lines[l];
            float lineX = (settings.Width - line.Width) * column * 0.5f;
            float baseline = y + line.Ascent;
            int firstRun = result.RunList.Count;
            float x = lineX;
            for (int p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = _pieces[p];
                var run = _runs[piece.Run];
                float size = SizeOf(piece.Run);
                result.RunList.Add(new PositionedRun(
                    run.Text.Substring(piece.Start, piece.Length),
                    x,
                    baseline - _measurer.Ascent(size),
                    piece.Width,
                    _measurer.LineHeight(size),
                    baseline,
                    size,
                    run.Color,
                    run.Bold,
                    run.Italic,
                    l));
                x += piece.Width;
            }
            result.LineList.Add(new TextLine(lineX, y, line.Width, line.Height, baseline, firstRun, line.PieceCount));
            y += line.Height;
        }
    }

    private float SizeOf(int run) => _runs[run].Size * _scale;

    private float Measure(int run, int start, int length)
    {
        var source = _runs[run];
        return _measurer.MeasureWidth(source.Text.AsSpan(start, length), source.Size * _scale, source.Bold, source.Italic);
    }
}

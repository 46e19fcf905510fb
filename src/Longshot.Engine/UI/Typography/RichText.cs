using System.Globalization;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.UI.Typography;

/// <summary>
/// Splits text with &lt;size=N&gt;, &lt;color=X&gt;, &lt;b&gt; and &lt;i&gt; tags into styled runs.
/// Forgiving by design: a tag it cannot read stays in the text as typed, a tag left open styles the rest
/// of the text, and a closer without a matching opener is shown literally. A closer ends the most recent
/// open tag of its kind, so crossed tags such as &lt;b&gt;&lt;i&gt;x&lt;/b&gt;y&lt;/i&gt; still read sensibly.
/// Colour values are names (<see cref="NamedColors"/>) or hex with or without '#', 6 or 8 digits;
/// values may be quoted.
/// </summary>
public static class RichText
{
    private enum TagKind
    {
        Size,
        Color,
        Bold,
        Italic,
    }

    private readonly record struct OpenTag(TagKind Kind, float Size, Color Color);

    [ThreadStatic] private static List<OpenTag>? _openTags;

    public static List<RichTextRun> Parse(string? text, float baseSize, Color baseColor)
    {
        var runs = new List<RichTextRun>();
        Parse(text, baseSize, baseColor, runs);
        return runs;
    }

    /// <summary>Fills <paramref name="runs"/> (cleared first) so a caller can keep one list per text.</summary>
    public static void Parse(string? text, float baseSize, Color baseColor, List<RichTextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;

        var open = _openTags ??= new List<OpenTag>();
        open.Clear();
        int literalStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }
            int close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            if (!TryReadTag(text.AsSpan(i + 1, close - i - 1), out var tag, out bool closing) ||
                (closing && LastOpen(open, tag.Kind) < 0))
            {
                i++; // not a tag we know: the '<' is ordinary text
                continue;
            }
            Emit(runs, text, literalStart, i, open, baseSize, baseColor);
            if (closing) open.RemoveAt(LastOpen(open, tag.Kind));
            else open.Add(tag);
            i = close + 1;
            literalStart = i;
        }
        Emit(runs, text, literalStart, text.Length, open, baseSize, baseColor);
        open.Clear();
    }

    private static void Emit(List<RichTextRun> runs, string text, int start, int end, List<OpenTag> open, float baseSize, Color baseColor)
    {
        if (end <= start) return;
        var run = new RichTextRun(text[start..end], baseSize, baseColor, false, false);
        foreach (var tag in open)
        {
            run = tag.Kind switch
            {
                TagKind.Size => run with { Size = tag.Size },
                TagKind.Color => run with { Color = tag.Color },
                TagKind.Bold => run with { Bold = true },
                _ => run with { Italic = true },
            };
        }
        // Tags that change nothing (a bold inside a bold, an empty pair) must not split the text.
        if (runs.Count > 0 && runs[^1].HasSameStyle(run))
            runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
        else
            runs.Add(run);
    }

    private static int LastOpen(List<OpenTag> open, TagKind kind)
    {
        for (int k = open.Count - 1; k >= 0; k--)
            if (open[k].Kind == kind) return k;
        return -1;
    }

    /// <summary>Reads the inside of "&lt;...&gt;": "b", "/b", "size=20", "color='#ff0000'".</summary>
    private static bool TryReadTag(ReadOnlySpan<char> body, out OpenTag tag, out bool closing)
    {
        tag = default;
        closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];

        int equals = body.IndexOf('=');
        var name = (equals < 0 ? body : body[..equals]).TrimEnd();
        if (name.Length == 0 || char.IsWhiteSpace(name[0]) || !TryReadKind(name, out var kind)) return false;

        bool takesValue = kind is TagKind.Size or TagKind.Color;
        if (closing || !takesValue)
        {
            tag = new OpenTag(kind, 0f, default);
            return equals < 0;
        }
        if (equals < 0 || !TryUnquote(body[(equals + 1)..].Trim(), out var value)) return false;

        if (kind == TagKind.Size)
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) ||
                !float.IsFinite(size) || size <= 0f) return false;
            tag = new OpenTag(kind, size, default);
            return true;
        }
        if (!Color.TryParse(value, out var color)) return false;
        tag = new OpenTag(kind, 0f, color);
        return true;
    }

    private static bool TryReadKind(ReadOnlySpan<char> name, out TagKind kind)
    {
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Size;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Color;
        else if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Bold;
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Italic;
        else
        {
            kind = default;
            return false;
        }
        return true;
    }

    private static bool TryUnquote(ReadOnlySpan<char> value, out ReadOnlySpan<char> inner)
    {
        inner = value;
        if (value.Length == 0) return false;
        char first = value[0];
        if (first is not ('"' or '\'')) return value[^1] is not ('"' or '\'');
        if (value.Length < 2 || value[^1] != first) return false;
        inner = value[1..^1].Trim();
        return inner.Length > 0;
    }
}

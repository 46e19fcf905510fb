using System.Collections.Concurrent;
using Longshot.Engine.Diagnostics;
using SkiaSharp;

namespace Longshot.Engine.Art;

/// <summary>
/// A typeface from a font file at a size. A missing or unreadable file logs once and falls back to the
/// default typeface, so art still gets its lettering. Bold and italic are synthesised when the file is a
/// regular face. A fallback font draws the characters this one lacks (CJK text in a Latin face, say).
/// </summary>
public sealed class ArtFont
{
    private static readonly ConcurrentDictionary<string, SKTypeface?> Typefaces = new(StringComparer.Ordinal);

    private SKFont? _glyphProbe;

    private ArtFont(SKTypeface typeface, string? path, float size, bool bold, bool italic, ArtFont? fallback)
    {
        Typeface = typeface;
        Path = path;
        Size = size;
        Bold = bold;
        Italic = italic;
        Fallback = fallback;
    }

    /// <summary>The file asked for; null for the default typeface.</summary>
    public string? Path { get; }

    public float Size { get; }

    public bool Bold { get; }

    public bool Italic { get; }

    public ArtFont? Fallback { get; }

    /// <summary>True when the file could not be used and the default typeface stands in.</summary>
    public bool UsesDefaultTypeface => ReferenceEquals(Typeface, DefaultTypeface.Value);

    /// <summary>
    /// Font files tried, in order, for the default typeface. Skia's own default has no glyphs in a build
    /// without fontconfig, so a common sans-serif file from the system is used when there is one.
    /// </summary>
    public static IReadOnlyList<string> DefaultFontFiles { get; } = new[]
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    private static readonly Lazy<SKTypeface> DefaultTypeface = new(FindDefaultTypeface);

    internal SKTypeface Typeface { get; }

    public static ArtFont FromFile(string path, float size, bool bold = false, bool italic = false) =>
        new(LoadTypeface(path), path, size, bold, italic, null);

    public static ArtFont Default(float size, bool bold = false, bool italic = false) =>
        new(DefaultTypeface.Value, null, size, bold, italic, null);

    public ArtFont WithSize(float size) => new(Typeface, Path, size, Bold, Italic, Fallback?.WithSize(size));

    public ArtFont WithStyle(bool bold, bool italic) => new(Typeface, Path, Size, bold, italic, Fallback?.WithStyle(bold, italic));

    public ArtFont WithFallback(ArtFont fallback) => new(Typeface, Path, Size, Bold, Italic, fallback);

    internal SKFont CreateSkiaFont() => new(Typeface, Size)
    {
        Embolden = Bold && !Typeface.IsBold,
        SkewX = Italic && !Typeface.IsItalic ? -0.2f : 0f,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
    };

    /// <summary>This font when it has the character, else the first fallback that does, else this font.</summary>
    internal ArtFont FontFor(int codePoint)
    {
        for (var font = this; font is not null; font = font.Fallback)
            if (font.HasGlyph(codePoint)) return font;
        return this;
    }

    private bool HasGlyph(int codePoint)
    {
        var probe = _glyphProbe ??= new SKFont(Typeface);
        lock (probe) return probe.GetGlyph(codePoint) != 0;
    }

    private static SKTypeface LoadTypeface(string path)
    {
        var typeface = Typefaces.GetOrAdd(path, static p =>
        {
            if (!File.Exists(p))
            {
                Log.Warning($"Font file {p} not found: using the default typeface");
                return null;
            }
            var loaded = SKTypeface.FromFile(p);
            if (loaded is null) Log.Warning($"Font file {p} is not a readable font: using the default typeface");
            return loaded;
        });
        return typeface ?? DefaultTypeface.Value;
    }

    private static SKTypeface FindDefaultTypeface()
    {
        foreach (var path in DefaultFontFiles)
        {
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } typeface) return typeface;
        }
        Log.Warning("No default font file found (DejaVu Sans, Liberation Sans or Arial): lettering may not draw");
        return SKTypeface.Default;
    }
}

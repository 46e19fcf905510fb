namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// The fonts of a <see cref="FontAtlas"/> read and rasterised in main memory, which needs no window: made on any
/// thread while the window opens, then handed to <see cref="FontAtlas.Build(FontAtlasDraft)"/> once, which makes
/// the textures. Disposing a draft that was never built frees what it holds.
/// </summary>
public sealed class FontAtlasDraft : IDisposable
{
    private List<FontSource>? _regular;
    private List<FontSource>? _bold;

    private FontAtlasDraft(List<FontSource> regular, List<FontSource> bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Reads the fonts and rasterises the characters of <paramref name="codepoints"/> plus printable ASCII and Latin-1.</summary>
    public static FontAtlasDraft Rasterise(IEnumerable<int> codepoints, FontAtlasSettings? settings = null)
    {
        settings ??= new FontAtlasSettings();
        var wanted = new HashSet<int>(codepoints.Where(FontAtlas.IsDrawable));
        for (var c = FontSource.FirstPrintableAscii; c <= FontSource.LastPrintableAscii; c++) wanted.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) wanted.Add(c);
        return new FontAtlasDraft(LoadAll(settings.FontFiles, wanted), LoadAll(settings.BoldFontFiles, wanted.Where(c => !FontAtlas.IsWide(c)).ToHashSet()));
    }

    public void Dispose()
    {
        foreach (var source in (_regular ?? new()).Concat(_bold ?? new())) source.Dispose();
        _regular = null;
        _bold = null;
    }

    internal (List<FontSource> Regular, List<FontSource> Bold) Take()
    {
        if (_regular is null || _bold is null) throw new InvalidOperationException("This draft of the fonts was already built.");
        var taken = (_regular, _bold);
        _regular = null;
        _bold = null;
        return taken;
    }

    /// <summary>Loads the fonts in order; each takes only the characters the fonts before it lack.</summary>
    private static List<FontSource> LoadAll(IReadOnlyList<string> paths, HashSet<int> codepoints)
    {
        var sources = new List<FontSource>();
        var remaining = new HashSet<int>(codepoints);
        foreach (var path in paths)
        {
            if (FontSource.Load(path, remaining) is not { } source) continue;
            sources.Add(source);
            remaining.RemoveWhere(source.Has);
        }
        return sources;
    }
}

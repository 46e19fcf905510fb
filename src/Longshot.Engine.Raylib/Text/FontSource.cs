using System.Diagnostics;
using System.Text;
using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// One font (a TrueType file, or raylib's built-in bitmap font as the last resort) with its metrics per em,
/// the characters it covers, a base atlas holding all of them and atlases at each pixel size text is drawn at,
/// each holding what was drawn at its size. Sizes are made when first drawn and dropped when unused a while.
/// </summary>
internal sealed class FontSource : IDisposable
{
    /// <summary>The base atlas's pixels per em; it stands in for other sizes while their glyphs are rasterised.</summary>
    public const int BaseSize = 32;

    public const int MinimumSize = 6;
    public const int MaximumSize = 200;

    /// <summary>
    /// Sizes up to this many pixels per em hold the printable ASCII characters from their first rasterising on: the
    /// numbers and Latin words of the game's texts change while they are shown (a countdown, a kill count, a reward,
    /// a weapon's name), and each character new to a size would rasterise that size's atlas again in the middle of
    /// play. Larger sizes (titles) keep to what they draw, as their atlases would grow by megabytes.
    /// </summary>
    public const int LargestSizeHoldingAscii = 64;

    public const int FirstPrintableAscii = 0x20;
    public const int LastPrintableAscii = 0x7E;

    private const int UnusedFramesBeforeRelease = 900;

    private readonly MappedFontFile? _file;
    private readonly TrueTypeFile? _metrics;
    private readonly Dictionary<int, float> _advancePerEm = new();
    private readonly Dictionary<int, FontFace> _faces = new();
    private readonly List<int> _releasedSizes = new();
    private readonly FontFace _base;
    private readonly float _rasterPerEm;
    private Raylib_cs.Texture2D _ownedTexture;
    private GlyphRaster? _baseRaster;
    private long _rasteriseMilliseconds;

    private FontSource(string name, MappedFontFile? file, TrueTypeFile? metrics, float ascentPerEm, float lineHeightPerEm, float rasterPerEm, FontFace baseFace)
    {
        Name = name;
        _file = file;
        _metrics = metrics;
        AscentPerEm = ascentPerEm;
        LineHeightPerEm = lineHeightPerEm;
        _rasterPerEm = rasterPerEm;
        _base = baseFace;
        _faces[baseFace.PixelSize] = baseFace;
    }

    public string Name { get; }

    /// <summary>Distance from the line's top to its baseline, in ems.</summary>
    public float AscentPerEm { get; }

    public float LineHeightPerEm { get; }

    public int GlyphCount => _advancePerEm.Count;

    public int FaceCount => _faces.Count;

    public bool Has(int codepoint) => _advancePerEm.ContainsKey(codepoint);

    public float AdvancePerEm(int codepoint) => _advancePerEm.GetValueOrDefault(codepoint);

    /// <summary>Takes on <paramref name="codepoint"/> if the font file has it; its glyphs come with the next rebuild.</summary>
    public bool TryCover(int codepoint)
    {
        if (Has(codepoint)) return true;
        if (_metrics is null || !_metrics.HasGlyph(codepoint)) return false;
        _advancePerEm[codepoint] = _metrics.AdvanceWidth(codepoint) / (float)_metrics.UnitsPerEm;
        _base.Request(codepoint);
        return true;
    }

    /// <summary>
    /// The glyph of a covered character for text <paramref name="pixelSize"/> pixels per em: from the atlas of that
    /// size, or, while that atlas still lacks it, from the base atlas (it is rasterised at the size at the end of
    /// the frame). False while no atlas has it yet.
    /// </summary>
    public bool TryGetGlyph(int codepoint, int pixelSize, int frame, out GlyphQuad quad)
    {
        var face = FaceFor(pixelSize);
        face.LastUsed = frame;
        if (face.TryGetGlyph(codepoint, out quad)) return true;
        face.Request(codepoint);
        _base.LastUsed = frame;
        return _base.TryGetGlyph(codepoint, out quad);
    }

    /// <summary>
    /// Rasterises atlases that were asked for new characters, noting each in <paramref name="report"/>, and drops
    /// sizes not drawn for a while.
    /// </summary>
    public void EndFrame(int frame, StringBuilder report)
    {
        if (_file is null) return;
        bool rebuilt = false;
        foreach (var face in _faces.Values)
        {
            if (!face.HasPending) continue;
            int added = face.PendingCount;
            if (report.Length > 0) report.Append(", ");
            if (face.Rebuild(_file.Memory, _rasterPerEm, AscentPerEm))
                report.Append($"{Name} {face.PixelSize} px +{added}");
            else
                Log.Warning($"Font {Name} could not be rasterised at {face.PixelSize} px; its text there is drawn from another size.");
            rebuilt = true;
        }
        if (rebuilt) _file.LetPagesGo();

        if (frame % 300 != 0) return;
        foreach (var (size, face) in _faces)
        {
            if (face != _base && frame - face.LastUsed > UnusedFramesBeforeRelease) _releasedSizes.Add(size);
        }
        foreach (var size in _releasedSizes)
        {
            _faces[size].Dispose();
            _faces.Remove(size);
        }
        _releasedSizes.Clear();
    }

    /// <summary>
    /// Loads the file and rasterises its base atlas in main memory, which needs no graphics context (so any thread
    /// may do it); null after one log line when it is missing or unusable. <see cref="UploadBase"/> then makes the
    /// atlas's texture.
    /// </summary>
    public static FontSource? Load(string path, IReadOnlyCollection<int> codepoints)
    {
        MappedFontFile bytes;
        try
        {
            bytes = MappedFontFile.Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Font {path} is missing ({e.Message.TrimEnd('.')}); its characters fall back to another font.");
            return null;
        }

        var file = TrueTypeFile.Parse(bytes.Memory, out var problem);
        if (file is null)
        {
            Log.Warning($"Font {path} is unusable: {problem}; its characters fall back to another font.");
            ((IDisposable)bytes).Dispose();
            return null;
        }

        // Raylib rasterises "size" as ascender minus descender, not as the em.
        var rasterPerEm = (file.Ascender - file.Descender) / (float)file.UnitsPerEm;
        var source = new FontSource(Path.GetFileNameWithoutExtension(path), bytes, file, file.Ascender / (float)file.UnitsPerEm,
            (file.Ascender - file.Descender + file.LineGap) / (float)file.UnitsPerEm, rasterPerEm, new FontFace(BaseSize));
        foreach (var codepoint in codepoints) source.TryCover(codepoint);
        if (source.GlyphCount == 0)
        {
            Log.Info($"Font {path} has none of the characters asked for; it is used only for characters met later.");
            bytes.LetPagesGo();
            return source;
        }

        var timer = Stopwatch.StartNew();
        source._baseRaster = source._base.Rasterise(bytes.Memory, rasterPerEm);
        source._rasteriseMilliseconds = timer.ElapsedMilliseconds;
        bytes.LetPagesGo();
        if (source._baseRaster is null)
        {
            Log.Warning($"Font {path} could not be rasterised; its characters fall back to another font.");
            source.Dispose();
            return null;
        }
        return source;
    }

    /// <summary>Makes the texture of the base atlas <see cref="Load"/> rasterised; false after one log line when it cannot be made.</summary>
    public bool UploadBase()
    {
        if (_baseRaster is not { } raster) return true;
        _baseRaster = null;
        var timer = Stopwatch.StartNew();
        if (!_base.Adopt(raster, _rasterPerEm, AscentPerEm))
        {
            Log.Warning($"Font {Name} could not be uploaded; its characters fall back to another font.");
            return false;
        }
        Log.Info($"Font {Name}: {GlyphCount} glyphs, base atlas {_base.AtlasWidth}x{_base.AtlasHeight}, "
            + $"rasterised in {_rasteriseMilliseconds} ms, uploaded in {timer.ElapsedMilliseconds} ms.");
        return true;
    }

    /// <summary>
    /// Raylib's built-in bitmap font (ASCII and a little more), the last resort for every character. Its atlas
    /// is copied with premultiplied alpha to blend like the others.
    /// </summary>
    public static unsafe FontSource BuiltIn()
    {
        const float spacingPerEm = 0.1f;
        const float ascentPerEm = 0.8f;
        var font = GetFontDefault();
        var image = LoadImageFromTexture(font.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref image);
        font.Texture = LoadTextureFromImage(image);
        UnloadImage(image);

        var face = new FontFace(font, font.BaseSize, ascentPerEm);
        var source = new FontSource("built-in", null, null, ascentPerEm, 1.2f, 1f, face);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            source._advancePerEm[glyph.Value] = advance / font.BaseSize + spacingPerEm;
        }
        source._ownedTexture = font.Texture;
        return source;
    }

    public void Dispose()
    {
        _baseRaster?.Dispose();
        _baseRaster = null;
        foreach (var face in _faces.Values) face.Dispose();
        _faces.Clear();
        if (_ownedTexture.Id != 0) UnloadTexture(_ownedTexture);
        _ownedTexture = default;
        if (_file is not null) ((IDisposable)_file).Dispose();
    }

    private void RequestAscii(FontFace face)
    {
        for (int c = FirstPrintableAscii; c <= LastPrintableAscii; c++)
        {
            if (Has(c)) face.Request(c);
        }
    }

    private FontFace FaceFor(int pixelSize)
    {
        if (_file is null) return _base;
        pixelSize = Math.Clamp(pixelSize, MinimumSize, MaximumSize);
        if (!_faces.TryGetValue(pixelSize, out var face))
        {
            face = new FontFace(pixelSize);
            _faces[pixelSize] = face;
            if (pixelSize <= LargestSizeHoldingAscii) RequestAscii(face);
        }
        return face;
    }
}

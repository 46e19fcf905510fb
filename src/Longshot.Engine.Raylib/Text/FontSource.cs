using System.Diagnostics;
using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// One font (a TrueType file, or raylib's built-in bitmap font) with its metrics per em and one atlas per
/// base size, holding only the requested code points the font has glyphs for.
/// </summary>
internal sealed class FontSource : IDisposable
{
    private readonly Dictionary<int, float> _advancePerEm;
    private readonly FontFace[] _faces;

    private FontSource(string name, float ascentPerEm, float lineHeightPerEm, Dictionary<int, float> advancePerEm, FontFace[] faces)
    {
        Name = name;
        AscentPerEm = ascentPerEm;
        LineHeightPerEm = lineHeightPerEm;
        _advancePerEm = advancePerEm;
        _faces = faces;
    }

    public string Name { get; }

    /// <summary>Distance from the line's top to its baseline, in ems.</summary>
    public float AscentPerEm { get; }

    public float LineHeightPerEm { get; }

    public int GlyphCount => _advancePerEm.Count;

    public bool Has(int codepoint) => _advancePerEm.ContainsKey(codepoint);

    public float AdvancePerEm(int codepoint) => _advancePerEm.GetValueOrDefault(codepoint);

    /// <summary>The atlas for text <paramref name="emSize"/> pixels tall: the smallest not below it, else the largest.</summary>
    public FontFace FaceFor(float emSize)
    {
        foreach (var face in _faces)
            if (face.EmSize >= emSize) return face;
        return _faces[^1];
    }

    /// <summary>Loads the file's atlases; null after one log line when the file is missing or unusable.</summary>
    public static FontSource? Load(string path, IReadOnlyCollection<int> codepoints, IReadOnlyList<int> emSizes, bool mipmaps)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Font {path} is missing ({e.Message.TrimEnd('.')}); its characters fall back to another font.");
            return null;
        }

        var file = TrueTypeFile.Parse(bytes, out var problem);
        if (file is null)
        {
            Log.Warning($"Font {path} is unusable: {problem}; its characters fall back to another font.");
            return null;
        }

        var covered = codepoints.Where(file.HasGlyph).Distinct().Order().ToArray();
        if (covered.Length == 0)
        {
            Log.Info($"Font {path} has none of the characters asked for; it is not loaded.");
            return null;
        }

        var advancePerEm = covered.ToDictionary(c => c, c => file.AdvanceWidth(c) / (float)file.UnitsPerEm);
        // Raylib rasterises "size" as ascender minus descender, not as the em.
        var pixelsPerEm = (file.Ascender - file.Descender) / (float)file.UnitsPerEm;
        var timer = Stopwatch.StartNew();
        var faces = new List<FontFace>();
        foreach (var emSize in emSizes.Distinct().Order())
        {
            var built = GlyphAtlasBuilder.Build(bytes, (int)MathF.Ceiling(emSize * pixelsPerEm), covered);
            if (built is not { Texture.Id: not 0 } font)
            {
                if (built is { } unusable) UnloadFont(unusable);
                Log.Warning($"Font {path} could not be rasterised at {emSize} px; its characters fall back to another font.");
                foreach (var face in faces) face.Dispose();
                return null;
            }

            if (mipmaps)
            {
                GenTextureMipmaps(ref font.Texture);
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            }
            else
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            }

            faces.Add(new FontFace(font, font.BaseSize / pixelsPerEm, owned: true));
        }

        var name = Path.GetFileNameWithoutExtension(path);
        var atlases = string.Join(", ", faces.Select(f => $"{f.Texture.Width}x{f.Texture.Height}"));
        Log.Info($"Font {name}: {covered.Length} glyphs, atlases {atlases}, {timer.ElapsedMilliseconds} ms.");
        return new FontSource(name, file.Ascender / (float)file.UnitsPerEm,
            (file.Ascender - file.Descender + file.LineGap) / (float)file.UnitsPerEm, advancePerEm, faces.ToArray());
    }

    /// <summary>Raylib's built-in bitmap font (ASCII and a little more), the last resort for every character.</summary>
    public static FontSource BuiltIn()
    {
        const float spacingPerEm = 0.1f;
        var font = GetFontDefault();
        var face = new FontFace(font, font.BaseSize, owned: false);
        var advancePerEm = new Dictionary<int, float>();
        foreach (var codepoint in face.Codepoints)
        {
            face.TryGetGlyph(codepoint, out var index);
            advancePerEm[codepoint] = face.AtlasAdvance(index) / font.BaseSize + spacingPerEm;
        }

        return new FontSource("built-in", 0.8f, 1.2f, advancePerEm, new[] { face });
    }

    public void Dispose()
    {
        foreach (var face in _faces) face.Dispose();
    }
}

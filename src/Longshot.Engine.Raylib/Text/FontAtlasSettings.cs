namespace Longshot.Engine.Raylib.Text;

/// <summary>Which fonts a <see cref="FontAtlas"/> draws with, in order of preference.</summary>
public sealed record FontAtlasSettings
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DejaVuSansBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    public const string DroidSansFallback = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    /// <summary>Latin (with accents) first, then Chinese and Japanese.</summary>
    public IReadOnlyList<string> FontFiles { get; init; } = new[] { DejaVuSans, DroidSansFallback };

    /// <summary>
    /// Bold faces tried first for bold text; characters they lack come from <see cref="FontFiles"/>, thickened.
    /// </summary>
    public IReadOnlyList<string> BoldFontFiles { get; init; } = new[] { DejaVuSansBold };
}

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// Which fonts a <see cref="FontAtlas"/> draws with, in order of preference, and the sizes (pixels per em)
/// its atlases are rasterised at. Text between and below the sizes is scaled from the nearest larger atlas.
/// </summary>
public sealed record FontAtlasSettings
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DroidSansFallback = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    /// <summary>Latin (with accents) first, then Chinese and Japanese.</summary>
    public IReadOnlyList<string> FontFiles { get; init; } = new[] { DejaVuSans, DroidSansFallback };

    public IReadOnlyList<int> BaseSizes { get; init; } = new[] { 32, 64 };

    /// <summary>Mipmapped atlases keep small text smooth when it is scaled far down.</summary>
    public bool Mipmaps { get; init; } = true;
}

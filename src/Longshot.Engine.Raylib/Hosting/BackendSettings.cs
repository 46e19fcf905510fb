using Longshot.Engine.Raylib.Rendering;
using Longshot.Engine.Raylib.Text;
using Longshot.Engine.Raylib.Windowing;

namespace Longshot.Engine.Raylib.Hosting;

/// <summary>How the backend starts: its window, its fonts and the characters the game's texts use.</summary>
public sealed record BackendSettings
{
    public WindowSettings Window { get; init; } = new();

    public FontAtlasSettings Fonts { get; init; } = new();

    public RenderQuality Quality { get; init; } = new();

    /// <summary>
    /// Every character the game will show, rasterised at start (printable ASCII and Latin-1 come anyway).
    /// Characters met later are added as they appear.
    /// </summary>
    public IReadOnlyCollection<int> Codepoints { get; init; } = Array.Empty<int>();

    /// <summary>
    /// Work on the world still running on another thread while the window opens and the fonts are built (the
    /// game putting its content into the world); the backend waits for it before it touches the world itself.
    /// </summary>
    public Task? WorldReady { get; init; }

    /// <summary>Plays sound; off for runs that must stay silent.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>The speakers play a steady test tone instead of the game's sound (which is still mixed), for recording the output.</summary>
    public bool AudioTestTone { get; init; }
}

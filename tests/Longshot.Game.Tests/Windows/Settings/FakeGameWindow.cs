/*
 * Stands in for the real window in the settings tests, keeping the last requested state in
 * properties that a test can read.
 */
using Longshot.Engine.App;
using Longshot.Engine.Input;

namespace Longshot.Game.Tests.Windows.Settings;

/// <summary>A window that remembers what the game asked of it.</summary>
public sealed class FakeGameWindow : IGameWindow
{
    public bool IsFullscreen { get; private set; }

    public (int Width, int Height) DesktopSize { get; init; } = (1920, 1080);

    /// <summary>
    /// Null until SetWindowSize is called, so a test can tell "never resized" from a size.
    /// </summary>
    public (int Width, int Height)? Size { get; private set; }

    public KeyCode ScreenshotKey { get; set; } = IGameWindow.DefaultScreenshotKey;

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    /// <summary>
    /// Setting a size also leaves fullscreen, and the graphics test relies on that.
    /// </summary>
    public void SetWindowSize(int width, int height)
    {
        IsFullscreen = false;
        Size = (width, height);
    }
}

using Longshot.Engine.Input;

namespace Longshot.Engine.App;

/// <summary>
/// The native window a backend shows the game in, as far as the game may steer it: fullscreen or a window of a
/// given size, and the key that takes a screenshot. Headless runs have none; the backend puts its own in the
/// world's services (<see cref="Core.WorldServices.Find{T}"/>).
/// </summary>
public interface IGameWindow
{
    public const KeyCode DefaultScreenshotKey = KeyCode.F12;

    bool IsFullscreen { get; }

    /// <summary>The size of the desktop the window is on, in pixels.</summary>
    (int Width, int Height) DesktopSize { get; }

    /// <summary>The key that writes a screenshot; <see cref="KeyCode.None"/> takes none.</summary>
    KeyCode ScreenshotKey { get; set; }

    void SetFullscreen(bool fullscreen);

    /// <summary>Resizes the window (not the fullscreen view); sizes below the window's least size are raised to it.</summary>
    void SetWindowSize(int width, int height);
}

using System.Diagnostics;
using Longshot.Engine.App;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Windowing;

/// <summary>
/// The game's one native window. It owns the OpenGL context, so every other backend piece is created after
/// it and released before it is disposed. A frame of the game polls events (<see cref="PollEvents"/>,
/// <see cref="Update"/>), draws between <see cref="BeginFrame"/> and <see cref="FinishFrame"/>, and is shown when the
/// next one begins, or at once through <see cref="ShowFinishedFrame"/>. <see cref="ToggleFullscreen"/> switches between
/// the window and borderless fullscreen at monitor size.
/// </summary>
public sealed class RaylibWindow : IGameWindow, IDisposable
{
    /// <summary>The exit code of a game that has no window: it could not open, or its display went away.</summary>
    public const int NoWindowExitCode = 3;

    private const int MinimumWidth = 320;
    private const int MinimumHeight = 180;

    private readonly Stopwatch _sinceShown = Stopwatch.StartNew();
    private bool _framePending;
    private bool _paused;
    private bool _open;

    /// <exception cref="InvalidOperationException">No display can be reached, or it offers no OpenGL 3.3.</exception>
    public RaylibWindow(WindowSettings settings)
    {
        using var probe = DisplayProbe.Connect(out var problem);
        if (problem is not null) throw new InvalidOperationException($"The window cannot open: {problem}.");

        DisplayLossHandler.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (no display or no OpenGL 3.3).");

        _open = true;
        SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape belongs to the game (back and quit dialogs); only the close button asks to close.
        SetExitKey(KeyboardKey.Null);
        TargetFrameRate = settings.TargetFrameRate;
        Log.Info($"Window {Width}x{Height} open on {Rlgl.GetVersion()}.");
    }

    /// <summary>Drawable width in pixels, read fresh every frame (the window is resizable).</summary>
    public int Width => GetRenderWidth();

    public int Height => GetRenderHeight();

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool IsFocused => IsWindowFocused();

    public bool IsMinimized => IsWindowMinimized();

    /// <summary>True while the player has left the game: the window is minimised or has lost focus.</summary>
    public bool IsPaused => IsMinimized || !IsFocused;

    /// <summary>The close button (or the window manager) asked the game to quit.</summary>
    public bool CloseRequested => WindowShouldClose();

    public (int Width, int Height) DesktopSize
    {
        get
        {
            var monitor = GetCurrentMonitor();
            return (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        }
    }

    public KeyCode ScreenshotKey { get; set; } = IGameWindow.DefaultScreenshotKey;

    /// <summary>Frames per second the loop is held to (as each frame is shown); 0 or less runs unthrottled.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Raised from <see cref="Update"/> with true when the game is left, false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Reports pause changes, from the events polled at the end of the last frame.</summary>
    public void Update()
    {
        var paused = IsPaused;
        if (paused == _paused) return;
        _paused = paused;
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Starts drawing a frame; a finished frame still waiting to be shown is shown first.</summary>
    public void BeginFrame()
    {
        ShowFinishedFrame();
        BeginDrawing();
    }

    /// <summary>
    /// Ends the frame's drawing without waiting for the driver to finish it: what is still batched goes to the driver,
    /// and the frame reaches the screen at <see cref="ShowFinishedFrame"/>, or when the next frame begins. A software
    /// renderer draws it meanwhile, while the game works out the next frame.
    /// </summary>
    public void FinishFrame()
    {
        Rlgl.DrawRenderBatchActive();
        _framePending = true;
    }

    /// <summary>Shows the finished frame (waiting until the driver has drawn it), then waits out the rest of the frame time.</summary>
    public void ShowFinishedFrame()
    {
        if (!_framePending) return;
        _framePending = false;
        SwapScreenBuffer();
        if (TargetFrameRate > 0)
        {
            double left = 1.0 / TargetFrameRate - _sinceShown.Elapsed.TotalSeconds;
            if (left > 0) WaitTime(left);
        }
        _sinceShown.Restart();
    }

    /// <summary>Takes in the input and window events that came since the last call.</summary>
    public void PollEvents() => PollInputEvents();

    /// <summary>Switches between the window and borderless fullscreen at the monitor's size.</summary>
    public void ToggleFullscreen()
    {
        var monitor = GetCurrentMonitor();
        ToggleBorderlessWindowed();
        Log.Info(IsFullscreen
            ? $"Fullscreen at {GetMonitorWidth(monitor)}x{GetMonitorHeight(monitor)}."
            : "Back to the window.");
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) ToggleFullscreen();
    }

    public void SetWindowSize(int width, int height)
    {
        if (IsFullscreen) ToggleFullscreen();
        int w = Math.Max(MinimumWidth, width), h = Math.Max(MinimumHeight, height);
        Raylib_cs.Raylib.SetWindowSize(w, h);
        Log.Info($"Window size {w}x{h}.");
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        CloseWindow();
    }
}

using System.Diagnostics;
using Longshot.Engine.App;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Raylib.Audio;
using Longshot.Engine.Raylib.Diagnostics;
using Longshot.Engine.Raylib.Input;
using Longshot.Engine.Raylib.Rendering;
using Longshot.Engine.Raylib.Text;
using Longshot.Engine.Raylib.Windowing;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Hosting;

/// <summary>
/// Runs a world in the game window. Each frame it reads the devices and the window's size into the world and
/// tells it when the player leaves or comes back; draws it (every camera, then the UI) with fonts for the game's
/// characters; feeds the speakers from the world's mixer; switches to fullscreen and back on F11; and writes
/// screenshots (the window's screenshot key, F12 unless the game rebinds it, into <c>&lt;data&gt;/screenshots/</c>, or whenever asked). Create it on the thread that runs
/// the world.
/// </summary>
public sealed class RaylibBackend : IHostBackend, IDisposable
{
    private readonly World _world;
    private readonly RaylibWindow _window;
    private readonly FontAtlas _fonts;
    private readonly WorldRenderer _renderer;
    private readonly RaylibInput _input = new();
    private readonly AudioOutput? _audio;
    private readonly Action<Scene> _drawSceneAhead;
    private bool _drawing;
    private bool _shownEarly;
    private double _showMilliseconds;
    private bool _disposed;

    /// <exception cref="InvalidOperationException">The window cannot open (no display, or no OpenGL 3.3).</exception>
    public RaylibBackend(World world, BackendSettings settings)
    {
        _world = world;
        // Raylib's lines reach the log from here on, the font and sound threads' as well as the window's.
        RaylibLogBridge.Install();
        // Set while this is the only thread at work: the window's libraries read the environment as it opens,
        // and changing it under a reader is not safe.
        var serverBuffer = settings.Audio ? SoundServerLatency.Apply() : null;
        // The fonts are rasterised and the sound device opened on other threads while the window opens, the
        // longest step of the start; neither needs the window.
        var fonts = Task.Run(() => FontAtlasDraft.Rasterise(settings.Codepoints, settings.Fonts));
        var mixer = world.GetSystem<AudioSystem>().Mixer;
        var audio = settings.Audio ? Task.Run(() => new AudioOutput(mixer, settings.AudioTestTone, serverBuffer)) : null;
        try
        {
            _window = new RaylibWindow(settings.Window);
        }
        catch (InvalidOperationException)
        {
            fonts.Result.Dispose();
            audio?.Result.Dispose();
            throw;
        }
        _fonts = FontAtlas.Build(fonts.Result);
        _renderer = new WorldRenderer(_fonts, settings.Quality);
        settings.WorldReady?.Wait(); // a failure there is not the window's: it comes out wrapped, as the crash it is
        world.GetSystem<RenderWorld>().Device = _renderer.Device;
        world.GetSystem<UISystem>().TextMeasurer = new FontAtlasMeasurer(_fonts);
        world.Screen.SetSize(_window.Width, _window.Height);
        _window.PauseChanged += OnPauseChanged;
        world.Services.Set<IGameWindow>(_window);
        _audio = audio?.Result;
        _drawSceneAhead = DrawSceneAhead;
        world.Scenes.SceneBuilt += _drawSceneAhead;
    }

    public bool CloseRequested => _window.CloseRequested;

    public ScreenshotQueue Screenshots { get; } = new();

    public RaylibWindow Window => _window;

    public WorldRenderer Renderer => _renderer;

    /// <summary>The sound output, or null when the run is silent.</summary>
    public AudioOutput? Audio => _audio;

    public FontAtlas Fonts => _fonts;

    /// <summary>
    /// Milliseconds the last frame spent presenting: showing the frame before it (where a software renderer finishes
    /// drawing it), handing itself to the driver, and caches.
    /// </summary>
    public double PresentMilliseconds { get; private set; }

    /// <summary>Recorded frame <paramref name="frame"/>'s drawing through bare raylib calls, presented as a frame of the game is.</summary>
    public void PresentReplay(int frame)
    {
        _window.PollEvents();
        _window.BeginFrame();
        _renderer.Replay(frame, _window.Width, _window.Height);
        FinishFrame();
    }

    public void PollInput(World world)
    {
        int target = Application.TargetFrameRate;
        if (target != _window.TargetFrameRate) _window.TargetFrameRate = target;
        _window.PollEvents();
        _window.Update();
        _input.Poll(world.Input);
        if (_input.WasPressed(KeyboardKey.F11)) _window.ToggleFullscreen();
        if (_window.ScreenshotKey != KeyCode.None && world.Input.GetKeyDown(_window.ScreenshotKey))
            Screenshots.RequestTimestamped(Path.Combine(Application.PersistentDataPath, "screenshots"), DateTime.Now);
        world.Screen.SetSize(_window.Width, _window.Height);
        world.Screen.FullScreen = _window.IsFullscreen;
    }

    public void Draw(World world)
    {
        BeginFrame();
        _renderer.Draw(world, _window.Width, _window.Height);
    }

    /// <summary>
    /// Ends the frame: pending screenshots are read back, and the frame goes to the driver to be shown when the next
    /// one begins drawing, after the game has been updated: a software renderer's threads draw this frame meanwhile.
    /// </summary>
    public void Present(World world)
    {
        long start = Stopwatch.GetTimestamp();
        if (!_shownEarly)
        {
            if (BeginFrame()) ClearBackground(Color.Black);
            Screenshots.WritePending();
            FinishFrame();
        }
        _shownEarly = false;
        _drawing = false;
        _fonts.EndFrame();
        _renderer.EndFrame();
        PresentMilliseconds = _showMilliseconds + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Starts drawing unless the frame already has, showing the last frame first; true when it started now.</summary>
    private bool BeginFrame()
    {
        if (_drawing) return false;
        long start = Stopwatch.GetTimestamp();
        _window.BeginFrame();
        _showMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _drawing = true;
        return true;
    }

    /// <summary>Ends the frame's drawing and hands all of it to the driver, which draws it until it is shown.</summary>
    private void FinishFrame()
    {
        _window.FinishFrame();
        _renderer.HandOver();
    }

    /// <summary>
    /// A scene just built is drawn once ahead of its first frame (see <see cref="DrawAhead"/>). A load that ends a
    /// frame already drawn shows that frame first, and the frame's presenting then has nothing left to do.
    /// </summary>
    private void DrawSceneAhead(Scene scene)
    {
        bool frameDrawn = _drawing;
        if (frameDrawn) FinishFrame();
        _window.BeginFrame();
        DrawAhead.Run(_world, _renderer, _fonts, _window.Width, _window.Height);
        _drawing = false;
        _shownEarly = frameDrawn;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Scenes.SceneBuilt -= _drawSceneAhead;
        var render = _world.GetSystem<RenderWorld>();
        if (ReferenceEquals(render.Device, _renderer.Device)) render.Device = null;
        _world.Services.Clear<IGameWindow>(_window);
        _world.GetSystem<UISystem>().TextMeasurer = new Longshot.Engine.UI.Typography.MonospaceTextMeasurer();
        _audio?.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        _window.Dispose();
    }

    private void OnPauseChanged(bool paused)
    {
        Log.Info(paused ? "The game window was left; the game is paused." : "The game window is back; the game resumes.");
        if (paused) _audio?.Pause();
        else _audio?.Resume();
        _world.SetApplicationPaused(paused);
    }
}

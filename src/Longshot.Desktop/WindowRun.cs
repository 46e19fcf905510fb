using System.Globalization;
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Raylib.Hosting;
using Longshot.Engine.Raylib.Rendering;
using Longshot.Engine.Raylib.Windowing;
using Longshot.Kits.MobileAds;

using Longshot.Game.Windows.Settings;

namespace Longshot.Desktop;

/// <summary>Runs the game in its window, in real time, with the command line's screenshot, script and bench modes.</summary>
public static class WindowRun
{
    /// <summary>The frame <c>--screenshot</c> captures when <c>--frames</c> is not given: the scene has settled by then.</summary>
    public const int DefaultScreenshotFrame = 60;

    /// <summary>Frames a bench times: 15 s of play at the fixed 1/60 s step, and as many frames of the replay.</summary>
    public const int BenchFrames = 900;

    /// <summary>A bench records every this many frames for the replay: a sample of the whole battle, not one moment.</summary>
    public const int BenchRecordEvery = 10;

    /// <summary>
    /// A bench replays what it recorded after every this many frames of the game (1.5 s of play), each recorded
    /// frame <see cref="BenchRecordEvery"/> times, so the game and its replay share the machine's busy and calm spells.
    /// </summary>
    public const int BenchReplayAfter = 90;

    /// <summary>
    /// The level above the default smooths edges with a post-process pass, a few milliseconds a frame, and filters
    /// textures trilinearly (the default samples the nearer mipmap level, some 6% less processor time).
    /// </summary>
    public const int EdgeSmoothingQualityLevel = 2;

    /// <summary>
    /// Multisampling costs a software renderer about 2.8 times the processor time per frame, so it comes with the
    /// highest quality level only.
    /// </summary>
    public const int MultisamplingQualityLevel = 3;

    // The size the player chose in the settings, for a run whose command line names none.
    private static (int Width, int Height)? SavedWindowSize => GraphicsSettings.WindowSize;

    /// <summary>
    /// Opens the window, then loads the first scene into it and runs; the exit code for the process.
    /// <paramref name="registerContent"/>, when given, puts the game's content into the world on a thread of its own
    /// while the window opens: nothing else touches the world until the backend has waited for it.
    /// </summary>
    public static int Run(GameHost host, CommandLineOptions options, Action? registerContent, Action loadFirstScene, LaunchTimes launch)
    {
        var world = host.World;
        var settings = new BackendSettings
        {
            Window = new WindowSettings
            {
                Width = options.WindowWidth ?? SavedWindowSize?.Width ?? WindowSettings.DefaultWidth,
                Height = options.WindowHeight ?? SavedWindowSize?.Height ?? WindowSettings.DefaultHeight,
                Multisampling = Application.QualityLevel >= MultisamplingQualityLevel,
            },
            Quality = new RenderQuality
            {
                SmoothEdges = Application.QualityLevel == EdgeSmoothingQualityLevel,
                BlendMipmaps = Application.QualityLevel >= EdgeSmoothingQualityLevel,
            },
            Codepoints = GameCharacters.Collect(),
            AudioTestTone = options.AudioTone,
        };
        RaylibBackend backend;
        WindowGuard.Report(WindowGuard.OpeningStage);
        try
        {
            backend = new RaylibBackend(world, settings with { WorldReady = Alongside(world, registerContent) });
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"{e.Message.TrimEnd('.')}; --headless runs without one.");
            return WindowGuard.WindowExitCode;
        }
        WindowGuard.Report(WindowGuard.OpenStage);
        launch.Mark(registerContent is null ? "window, fonts and audio" : "window, fonts and audio, the game's content alongside");
        if (options.WindowWidth is null && GraphicsSettings.Fullscreen) backend.Window.SetFullscreen(true);

        using (backend)
        {
            launch.Watch(host, backend.Window.ShowFinishedFrame);
            loadFirstScene();
            launch.Mark("first scene");
            EngineObject.DontDestroyOnLoad(HouseAdLayout.Canvas().Create()); // the ads, drawn over every scene
            if (options.Script is { } script && !ScriptSession.Start(script, host, backend.Screenshots.Request)) return 2;

            int? lastFrame = options.Frames;
            bool screenshotWritten = true;
            if (options.Screenshot is { } path)
            {
                int frame = options.Frames ?? DefaultScreenshotFrame;
                lastFrame = frame;
                screenshotWritten = false;
                host.FrameStarting += _ =>
                {
                    if (host.FramesRun + 1 == frame) backend.Screenshots.Request(path);
                };
                backend.Screenshots.Written += (written, ok) => screenshotWritten |= ok && written == path;
            }

            FrameTimes? bench = null, replay = null;
            int replayedFrames = 0;
            if (options.Bench)
            {
                Application.TargetFrameRate = 0;
                bench = new FrameTimes(BenchFrames);
                replay = new FrameTimes(BenchFrames, warmupFrames: 10);
                var renderer = backend.Renderer;
                renderer.ReserveRecording(frames: BenchReplayAfter / BenchRecordEvery + 1, drawsPerFrame: 256);
                int timed = 0;
                bool replayDue = false;
                host.FrameEnded += _ =>
                {
                    bool counted = bench.FrameEnded(new FrameWork(renderer.DrawListMilliseconds, renderer.SubmissionMilliseconds,
                        backend.PresentMilliseconds, renderer.DrawCalls, renderer.Triangles));
                    if (counted && timed++ % BenchRecordEvery == 0) renderer.RecordNextFrame();
                    replayDue |= counted && (timed % BenchReplayAfter == 0 || bench.Done);
                    if (bench.Done) host.RequestStop();
                };
                host.FramePresented += () =>
                {
                    if (!replayDue) return;
                    replayDue = false;
                    replayedFrames += Replay(backend, bench, replay);
                };
            }

            // A bench steps the game by a fixed 1/60 s per frame, so that runs show the same frames.
            host.RunRealTime(backend, lastFrame, bench is null ? null : GameHost.DefaultStep);
            if (bench is not null && replay is not null) Report(bench, replay, replayedFrames, backend);
            world.NotifyQuit();
            if (!screenshotWritten) Log.Error($"The screenshot {options.Screenshot} was not written.");
            return screenshotWritten ? 0 : 1;
        }
    }

    // A thread of its own rather than a pooled one, so that no pooled thread keeps the world as its current one.
    private static Task? Alongside(World world, Action? work) => work is null ? null : Task.Factory.StartNew(() =>
    {
        world.MakeCurrent();
        work();
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// Between two frames of the game, replays the frames recorded since the last replay, each
    /// <see cref="BenchRecordEvery"/> times, with the game's timing paused, then forgets them: the recording holds
    /// one stretch at a time; returns how many recorded frames were replayed. The frame drawn last, the game's or the
    /// replay's, is shown within its own timing, so neither waits for the other's.
    /// </summary>
    private static int Replay(RaylibBackend backend, FrameTimes game, FrameTimes replay)
    {
        var renderer = backend.Renderer;
        int recorded = renderer.RecordedFrames;
        if (recorded == 0) return 0;
        backend.Window.ShowFinishedFrame();
        game.Pause();
        replay.Resume();
        for (int i = 0; i < recorded * BenchRecordEvery && !backend.CloseRequested; i++)
        {
            backend.PresentReplay(i % recorded);
            replay.FrameEnded();
        }
        backend.Window.ShowFinishedFrame();
        replay.Pause();
        game.Resume();
        renderer.ForgetRecording();
        return recorded;
    }

    private static void Report(FrameTimes bench, FrameTimes replay, int replayedFrames, RaylibBackend backend)
    {
        var window = backend.Window;
        var renderer = backend.Renderer;
        Print(bench.Summary($"bench: {window.Width}x{window.Height}, {Application.QualityLevelName} quality"));
        Print($"bench: {bench.WorkSummary()}; last frame: {renderer.DrawCalls} 3D draw calls, {renderer.Triangles} triangles, " +
            $"{renderer.GraphicsDrawn} UI graphics, {renderer.MeshesOnGpu} meshes and {renderer.TexturesOnGpu} textures on the GPU, " +
            $"{backend.Fonts.AtlasCount} glyph atlases");
        Print($"bench: {bench.SlowestSummary(5)}");
        Print(backend.Audio is { IsPlaying: true } audio
            ? $"bench: audio: {audio.Underruns} gaps where the device ran dry since the window opened; the feeder thread waited at most " +
                $"{audio.LongestFeederWait.TotalMilliseconds:0} ms between looks at the stream, a chunk lasts {audio.ChunkLength.TotalMilliseconds:0} ms"
            : "bench: audio: no device, nothing played");
        Print($"bench: {MemoryReport.Describe(bench.PeakMegabytes)}");
        if (replay.Frames == 0) return;

        Print(replay.Summary($"bench: the draws (3D and UI) of {replayedFrames} of those frames (every {BenchRecordEvery}th) replayed through bare raylib calls, " +
            $"{BenchRecordEvery} times each after every {BenchReplayAfter} frames of the game"));
        Print(string.Format(CultureInfo.InvariantCulture, "bench: our frame / replayed frame: median {0:0.00}, p99 {1:0.00}, mean {2:0.00}",
            bench.Percentile(0.5) / replay.Percentile(0.5), bench.Percentile(0.99) / replay.Percentile(0.99),
            bench.MeanMilliseconds / replay.MeanMilliseconds));
    }

    internal static void Print(string line)
    {
        Console.WriteLine(line);
        Log.Info(line);
    }
}

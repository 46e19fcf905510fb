using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;

namespace Longshot.Desktop;

/// <summary>Runs the game without a window in fixed 1/60 s steps: the same frames, no pixels or sound.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 60;

    public static int Run(GameHost host, CommandLineOptions options, Action loadFirstScene)
    {
        loadFirstScene();
        if (options.Screenshot is not null) Log.Warning("--screenshot needs a window; it is ignored with --headless.");
        if (options.Script is { } script
            && !ScriptSession.Start(script, host, path => Log.Warning($"Screenshot {path} skipped: there is no window with --headless.")))
            return 2;

        if (options.Bench)
        {
            var bench = new FrameTimes(WindowRun.BenchFrames);
            while (!bench.Done && !host.StopRequested)
            {
                host.Step(GameHost.DefaultStep);
                bench.FrameEnded();
            }
            Console.WriteLine(bench.Summary("headless"));
        }
        else
        {
            // A script runs until it quits (or --frames runs out); otherwise a short run checks that the game starts.
            host.RunFixed(options.Frames ?? (options.Script is null ? DefaultFrames : int.MaxValue));
        }

        host.World.NotifyQuit();
        Log.Info($"Ran {host.FramesRun} frames headless ({host.World.Clock.Time:0.00} s of game time).");
        return 0;
    }
}

using System.Diagnostics;
using Longshot.Engine.App;
using Longshot.Game.Battle.Autoplay;

namespace Longshot.Benchmarks.Headless;

/// <summary>
/// Plays whole battles without a window, as the command line's --headless does, and prints simulated ÷ wall time:
/// the first run of each level in a fresh process pays for compilation and a cold content cache, the later ones
/// show the steady state. Run it pinned to one core: <c>taskset -c 0 dotnet run -c Release --project
/// bench/Longshot.Benchmarks -- headless [--map 1] [--levels 10,40] [--seed 2] [--runs 3]</c>.
/// </summary>
public static class HeadlessBattleBenchmark
{
    public const string Command = "headless";

    public static int Run(string[] args)
    {
        int map = IntArgument(args, "--map", 1);
        int seed = IntArgument(args, "--seed", 2);
        int runs = IntArgument(args, "--runs", 3);
        var levels = Argument(args, "--levels", "10,40").Split(',').Select(int.Parse).ToArray();
        var dataFolder = Path.Combine(Path.GetTempPath(), $"longshot-headless-bench-{Environment.ProcessId}");
        using var environment = new AppEnvironment(new AppEnvironmentOptions { DataFolder = dataFolder });

        Console.WriteLine($"Headless battles, map {map}, seed {seed}, {Environment.ProcessorCount} core(s) visible.");
        foreach (int level in levels)
        {
            for (int run = 1; run <= runs; run++)
            {
                var wall = Stopwatch.StartNew();
                var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = map, Level = level, Seed = seed, Environment = environment });
                double seconds = wall.Elapsed.TotalSeconds;
                Console.WriteLine($"level {level,2} run {run}: {report.Result,-10} {report.SimulatedSeconds,7:0.0} s played in "
                    + $"{seconds,6:0.000} s wall = {report.SimulatedSeconds / seconds,6:0.0}x");
            }
        }
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        return 0;
    }

    private static int IntArgument(string[] args, string name, int fallback) => int.Parse(Argument(args, name, fallback.ToString()));

    private static string Argument(string[] args, string name, string fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}

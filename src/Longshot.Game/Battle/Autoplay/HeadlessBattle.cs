using System.Diagnostics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Preferences;
using Longshot.Engine.Randomness;
using Longshot.Game.Content.Battle;
using Longshot.Game.Content.Maps;
using Longshot.Game.Core;

namespace Longshot.Game.Battle.Autoplay;

/// <summary>
/// Plays one battle without a window, in fixed steps as fast as the machine allows, and sums it up. The run
/// uses a world of its own with an in-memory preference store, so it neither reads nor changes the player's
/// progress, the same seed plays the same battle, and battles on several threads do not meet.
/// </summary>
public static class HeadlessBattle
{
    /// <summary>Plays the battle; the world that was current on the calling thread is current again afterwards.</summary>
    public static BattleReport Run(HeadlessBattleOptions options)
    {
        var caller = World.HasCurrent ? World.Current : null;
        try
        {
            return Play(options);
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    private static BattleReport Play(HeadlessBattleOptions options)
    {
        var wall = Stopwatch.StartNew();
        if (options.Map < 1 || options.Map > BattleMaps.All.Count) return Refuse(options, $"there is no map {options.Map}");
        using var store = PreferenceStore.CreateInMemory();
        var world = new World();
        var host = new GameHost(world);
        if (options.Environment is { } environment) world.Services.Set(environment);
        PlayerPrefs.Store = store;
        GameRandom.Seed(options.Seed);
        PlayerPrefs.SetInt(GameManager.LowEnemyNumKey, options.LowEnemyNum ? 1 : 0);
        ArchiveData.GetInstance().SetIsUseHighAIQuality(options.HighAIQuality);
        var constants = GameConst.GetInstance();
        constants.currentMapName = GameConst.MapKey(options.Map);
        constants.currentMapLevel = options.Level;

        BattleContent.Register(world);
        world.Scenes.LoadSceneNow(constants.GetSceneName());
        var recorder = Attach(options);

        while (!recorder.Ended && world.Clock.Time < options.MaxSeconds) host.Step(options.Step);
        var report = recorder.Report(options, world.Clock.Time, wall.Elapsed.TotalSeconds);
        Log.Info($"Headless battle: map {report.Map} level {report.Level} seed {report.Seed}: {report.Result}, "
            + $"{report.Kills}/{report.EnemiesCount} killed ({report.Headshots} headshots), health {report.PlayerHealth}, "
            + $"{report.SimulatedSeconds:0.0} s played in {report.WallSeconds:0.00} s.");
        Write(report, options.ReportPath);
        return report;
    }

    /// <summary>Puts the recorder (and the bot, when it plays) into the loaded battle scene.</summary>
    public static BattleRecorder Attach(HeadlessBattleOptions options)
    {
        var holder = new GameObject("Autoplay");
        if (options.Autoplay) holder.AddComponent<AutoplayBot>().Seed = options.Seed;
        return holder.AddComponent<BattleRecorder>();
    }

    private static BattleReport Refuse(HeadlessBattleOptions options, string why)
    {
        Log.Error($"Headless battle: {why}.");
        var report = new BattleReport { Map = options.Map, Level = options.Level, Seed = options.Seed, Result = "Unfinished" };
        Write(report, options.ReportPath);
        return report;
    }

    private static void Write(BattleReport report, string? path)
    {
        if (path is null) return;
        if (!report.TryWrite(path, out var error)) Log.Error($"Headless battle: the report '{path}' could not be written: {error}");
    }
}

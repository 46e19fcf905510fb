using System.Diagnostics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Preferences;
using Longshot.Engine.Randomness;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Battle;
using Longshot.Game.Content.Battle;
using Longshot.Game.Content.Maps;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Autoplay;

/// <summary>
/// Plays one battle without a window, in fixed steps as fast as the machine allows, on into its result window
/// until the reward is paid, and sums it up. The run uses a world of its own, so the same seed plays the same
/// battle and battles on several threads do not meet; it saves into the preference store it is given, or else into an in-memory one of its own.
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
        if (options.Map < 1 || options.Map > HeadlessBattleOptions.MapCount || options.Level < 1 || options.Level > HeadlessBattleOptions.LevelCount)
            return Refuse(options, $"there is no level {options.Level} of map {options.Map}");
        var wall = Stopwatch.StartNew();
        using var ownStore = options.Preferences is null ? PreferenceStore.CreateInMemory() : null;
        var world = new World();
        world.GetSystem<UISystem>().ListsForDrawing = false; // nobody draws a headless battle
        world.Scenes.CompactsAfterLoad = false; // nor watches its memory, only its time
        var host = new GameHost(world);
        if (options.Environment is { } environment) world.Services.Set(environment);
        PlayerPrefs.Store = options.Preferences ?? ownStore;
        GameRandom.Seed(options.Seed);
        PlayerPrefs.SetInt(GameManager.LowEnemyNumKey, options.LowEnemyNum ? 1 : 0);
        ArchiveData.GetInstance().SetIsUseHighAIQuality(options.HighAIQuality);
        var constants = GameConst.GetInstance();
        constants.currentMapName = GameConst.MapKey(options.Map);
        constants.currentMapLevel = options.Level;

        if (options.Ads is { } ads) StartAds(world, ads);
        BattleContent.Register(world);
        GameResources.RegisterTextTables(world.Resources);
        ShellTemplates.Register(world.Resources); // the result window, its texts and the panel it stands on
        world.Scenes.LoadSceneNow(constants.GetSceneName());
        var recorder = Attach(options);

        int frames = 0;
        int maxFrames = options.MaxFrames ?? int.MaxValue;
        while (!recorder.Ended && world.Clock.Time < options.MaxSeconds && frames < maxFrames)
        {
            host.Step(options.Step);
            frames++;
        }
        var report = recorder.Report(options, world.Clock.Time, wall.Elapsed.TotalSeconds);
        report.Frames = frames;
        Log.Info($"Headless battle: map {report.Map} level {report.Level} seed {report.Seed}: {report.Result}, "
            + $"{report.Kills}/{report.EnemiesCount} killed ({report.Headshots} headshots), health {report.PlayerHealth}, "
            + $"{report.SimulatedSeconds:0.0} s ({frames} frames) played in {report.WallSeconds:0.00} s.");
        return report;
    }

    /// <summary>Puts the recorder (and the bot, when it plays) into the loaded battle scene.</summary>
    public static BattleRecorder Attach(HeadlessBattleOptions options)
    {
        var holder = new GameObject("Autoplay");
        if (options.Autoplay) holder.AddComponent<AutoplayBot>().Seed = options.Seed;
        return holder.AddComponent<BattleRecorder>();
    }

    // The controller of a window run, over a network whose shown ads close by themselves: nobody presses their close button.
    private static void StartAds(World world, AdNetworkMode mode)
    {
        var settings = world.GetSystem<AdNetwork>().Settings;
        settings.Mode = mode;
        settings.ClosesByItself = true;
        GoogleMobileAdsDemoScript.CreateOnce();
    }

    private static BattleReport Refuse(HeadlessBattleOptions options, string why)
    {
        Log.Error($"Headless battle: {why}.");
        return new BattleReport { Map = options.Map, Level = options.Level, Seed = options.Seed, Result = "Unfinished" };
    }
}

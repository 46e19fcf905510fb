using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Randomness;
using Longshot.Game.Ads;
using Longshot.Game.Autoplay;
using Longshot.Game.Battle;
using Longshot.Game.Content.Maps;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Kits.MobileAds;

namespace Longshot.Desktop;

/// <summary>Starts a battle straight from the command line (--map/--level, --autoplay), in a window or headless.</summary>
public static class BattleLaunch
{
    /// <summary>Whether the command line asks for a battle rather than the menus.</summary>
    public static bool Wanted(CommandLineOptions options) => options.Map is not null || options.Level is not null;

    /// <summary>
    /// Plays one headless battle and writes its report. With a data folder given it saves there, as a battle in
    /// the window would; without one it keeps the player's progress out of the run. Exit code 0 when the
    /// battle ran to an end (or to the frame asked for) and its report, if asked for, was written.
    /// </summary>
    public static int RunHeadless(CommandLineOptions options, AppServices services)
    {
        var report = HeadlessBattle.Run(Options(options) with
        {
            Environment = services.Environment,
            Preferences = options.DataDir is null ? null : services.Preferences,
            MaxFrames = options.Frames,
            Ads = AdNetworkSettings.TryParseMode(options.Ads, out var ads) ? ads : null,
        });
        if (options.Report is { } path && !report.TryWrite(path, out var error))
        {
            Log.Error($"The report '{path}' could not be written: {error}");
            return 1;
        }
        bool ranAsAsked = report.Result is "Win" or "Fail" || (options.Frames is { } frames && report.Frames == frames);
        return ranAsAsked ? 0 : 1;
    }

    /// <summary>Why the battle the command line asks for cannot be opened in <paramref name="world"/>, or null when it can.</summary>
    public static string? FindMissingScene(World world, CommandLineOptions options)
    {
        var scene = SceneOf(Options(options));
        return world.Scenes.IsRegistered(scene) ? null : $"map {options.Map ?? 1} cannot be opened: its scene '{scene}' does not exist";
    }

    /// <summary>Opens the chosen battle scene in the world, with the bot playing when asked.</summary>
    public static void Open(World world, CommandLineOptions options)
    {
        var battle = Options(options);
        GameRandom.Seed(battle.Seed);
        world.Scenes.LoadSceneNow(SceneOf(battle));
        GoogleMobileAdsDemoScript.CreateOnce(); // the battle's rewarded videos, as after the splash screen
        if (battle.Autoplay) HeadlessBattle.Attach(battle);
    }

    /// <summary>
    /// With --autoplay and no battle asked for, the bot plays every battle the lobby opens (a script can then
    /// drive the whole loop: lobby, battle, result window, lobby).
    /// </summary>
    public static void PlayBattlesOpenedFromTheLobby(World world, CommandLineOptions options)
    {
        if (!options.Autoplay || Wanted(options)) return;
        var battleScenes = BattleMaps.All.Select(static map => map.SceneName).ToHashSet(StringComparer.Ordinal);
        world.Scenes.SceneLoaded += scene =>
        {
            if (!battleScenes.Contains(scene.Name)) return;
            var battle = Options(options);
            GameRandom.Seed(battle.Seed);
            HeadlessBattle.Attach(battle);
        };
    }

    // Chooses the map and level as the lobby would, which decides the scene.
    private static string SceneOf(HeadlessBattleOptions battle)
    {
        var constants = GameConst.GetInstance();
        constants.currentMapName = GameConst.MapKey(battle.Map);
        constants.currentMapLevel = battle.Level;
        return constants.GetSceneName();
    }

    private static HeadlessBattleOptions Options(CommandLineOptions options)
    {
        // The device rules of start-up, applied to the description the command line may have given.
        string description = Application.OperatingSystemDescription;
        bool lowEnemies = AndroidApiLevel.TryReadForQuality(description, out int level) && level >= AndroidApiLevel.LowEnemyLevel;
        bool highAim = AndroidApiLevel.TryRead(description, out int aimLevel) && aimLevel >= AndroidApiLevel.HighAIQualityLevel;
        return new HeadlessBattleOptions
        {
            Map = options.Map ?? 1,
            Level = options.Level ?? 1,
            Seed = options.Seed ?? 0,
            // A bench plays itself, so that every run sees the same battle.
            Autoplay = options.Autoplay || options.Bench,
            LowEnemyNum = lowEnemies,
            HighAIQuality = highAim,
        };
    }
}

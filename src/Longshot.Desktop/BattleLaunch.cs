using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Autoplay;
using Longshot.Game.Shell;
using Longshot.Game.Core;

namespace Longshot.Desktop;

/// <summary>Starts a battle straight from the command line (--map/--level, --autoplay), in a window or headless.</summary>
public static class BattleLaunch
{
    /// <summary>Whether the command line asks for a battle rather than the menus.</summary>
    public static bool Wanted(CommandLineOptions options) => options.Map is not null || options.Level is not null;

    /// <summary>Plays one headless battle and writes its report; exit code 0 when it ran to an end.</summary>
    public static int RunHeadless(CommandLineOptions options, AppEnvironment environment)
    {
        var report = HeadlessBattle.Run(Options(options) with { Environment = environment });
        return report.Result is "Win" or "Fail" ? 0 : 1;
    }

    /// <summary>Opens the chosen battle scene in the world, with the bot playing when asked.</summary>
    public static void Open(World world, CommandLineOptions options)
    {
        var battle = Options(options);
        var constants = GameConst.GetInstance();
        constants.currentMapName = GameConst.MapKey(battle.Map);
        constants.currentMapLevel = battle.Level;
        GameRandom.Seed(battle.Seed);
        world.Scenes.LoadSceneNow(constants.GetSceneName());
        if (battle.Autoplay) HeadlessBattle.Attach(battle);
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
            ReportPath = options.Report,
            LowEnemyNum = lowEnemies,
            HighAIQuality = highAim,
        };
    }
}

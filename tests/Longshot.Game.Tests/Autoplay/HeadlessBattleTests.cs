/*
 * Plays whole battles with the bot and checks the report, the preferences and the scene they leave
 * behind. Some tests call HeadlessBattle.Run, which carries a battle from its options to a
 * finished BattleReport. Others go through LoadBattle, which puts the same kind of battle into a
 * TestWorld so that the test can step the frames itself and look into the scene between them.
 * Those tests create a GameServices over that world before LoadBattle, since it writes preferences
 * and game constants.
 */
using System.Text.Json;
using Longshot.Engine.Preferences;
using Longshot.Engine.Randomness;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Kits.MobileAds;
using Longshot.Kits.TacticalAI;
using Longshot.Game.Autoplay;

namespace Longshot.Game.Tests.Autoplay;

public sealed class HeadlessBattleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so preferences set in one test
    /// start afresh in the next.
    /// </summary>
    private readonly GameServices _services = new();
    /// <summary>
    /// The GUID keeps test runs that overlap from writing to the same file.
    /// </summary>
    private readonly string _reportPath = Path.Combine(Path.GetTempPath(), $"longshot-report-{Guid.NewGuid():N}.json");

    public void Dispose()
    {
        // File.Delete does not throw when the file is missing, so tests that write no report can
        // share this cleanup.
        File.Delete(_reportPath);
        _services.Dispose();
    }

    [Fact]
    public void The_bot_wins_level_one_of_map_one_and_the_report_says_so()
    {
        PlayerPrefs.SetString("weapon", "1111111"); // the player's own progress stays out of the run

        var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = 1, Level = 1, Seed = 1 });
        Assert.True(report.TryWrite(_reportPath, out _));

        Assert.Equal("Win", report.Result);
        Assert.Equal((2, 6f, 3, 2, 2), (report.EnemiesCount, report.EnemyHealth, report.EachPerEnemy, report.Spawned, report.Kills));
        // Two soldiers come in under a cap of three; the range allows for the first dying before
        // the second appears.
        Assert.InRange(report.MaxAlive, 1, 3);
        Assert.True(report.ShotsFired >= report.Kills);
        Assert.InRange(report.SimulatedSeconds, 2.0, 120.0);
        Assert.True(report.PlayerHealth > 0);
        // The countdown moves in whole seconds, so the simulated time is cut to an integer first:
        // 45.7 seconds gives 600 - 45 = 555, and anything from 552 to 558 passes.
        Assert.Equal(600 - (int)report.SimulatedSeconds, report.TimeLeft, tolerance: 3);
        // The run was given no preference store, and the value set above must still be readable
        // unchanged afterwards.
        Assert.Equal("1111111", PlayerPrefs.GetString("weapon", ""));
        // A player who presses nothing in the result window is paid the plain reward, and the win opens level 2.
        Assert.Equal(150 * report.Kills + 150 * report.Headshots, report.CoinsAfter - report.CoinsBefore);
        Assert.Equal((1, 2), (report.ProgressBefore, report.ProgressAfter));

        // The file is parsed as plain JSON rather than back into a BattleReport, so a renamed key
        // fails here even if the class could still read its own output.
        using var written = JsonDocument.Parse(File.ReadAllText(_reportPath));
        var keys = written.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
        // This checks presence alone: a new key in the report passes, a removed or renamed one
        // fails.
        Assert.All(new[]
        {
            "map", "level", "seed", "result", "enemiesCount", "enemyHealth", "eachPerEnemy", "spawned", "maxAlive", "kills",
            "headshots", "timeLeft", "playerHealth", "shotsFired", "enemyShotsFired", "grenadesThrown", "explosionKills", "revivalsOffered", "revivalsTaken",
            "simulatedSeconds", "wallSeconds", "frames", "coinsBefore", "coinsAfter", "progressBefore", "progressAfter",
        }, key => Assert.Contains(key, keys));
        Assert.Equal("Win", written.RootElement.GetProperty("result").GetString());
    }

    [Fact]
    public void With_ads_a_bot_that_dies_is_offered_a_revival_takes_the_first_one_and_the_report_counts_them()
    {
        // The harbour's last level is more than the bot can take: it falls, is revived once and falls again.
        var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = 3, Level = 40, Seed = 7, Ads = AdNetworkMode.Fill });

        Assert.Equal(("Fail", 0), (report.Result, report.PlayerHealth));
        Assert.Equal(BotRevival.MaxTaken, report.RevivalsTaken);
        // The death after the last permitted revival still produces an offer, which is counted but
        // not taken, hence one more offered than taken.
        Assert.Equal(report.RevivalsTaken + 1, report.RevivalsOffered);
    }

    /// <summary>
    /// The two levels reach the peak from different sides: level 1 has fewer soldiers than its cap
    /// allows, level 10 has more.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_reported_most_alive_is_the_most_living_soldiers_counted_in_the_scene(int level)
    {
        var t = new TestWorld();
        using var services = new GameServices(world: t.World);
        var recorder = LoadBattle(t, level);
        var soldiers = new List<AIPlayer>();
        int mostCounted = 0;
        var wrongFrames = new List<string>();

        // The bound of 18,000 frames, five minutes at 60 frames a second, keeps a battle that
        // never ends from hanging the test; the check for a win below then fails instead.
        for (int frame = 0; frame < 60 * 300 && !recorder.Ended; frame++)
        {
            t.Frames(1);
            // The list gathers soldiers across all the root objects, so it is emptied once per
            // frame and not once per root. Without this, soldiers found in earlier frames would be
            // counted again.
            soldiers.Clear();
            foreach (var root in t.World.Scenes.ActiveScene.Roots) root.GetComponentsInChildren(soldiers);
            int alive = soldiers.Count(s => !s.IsAIDead);
            mostCounted = Math.Max(mostCounted, alive);
            // Mismatches are collected instead of asserted on the spot, so a failure lists the
            // frames where the game's own count went wrong.
            if (alive != GameManager.Instance!.EnemyLiveCount) wrongFrames.Add($"frame {frame}: {alive} alive, counted {GameManager.Instance.EnemyLiveCount}");
        }

        // The recorder is handed the options again here, so map, level and seed have to match what
        // LoadBattle used.
        var report = recorder.Report(new HeadlessBattleOptions { Map = 1, Level = level, Seed = 2 }, t.World.Clock.Time, 0);
        Assert.Equal("Win", report.Result);
        Assert.Empty(wrongFrames);
        // The peak is limited by the cap and by the number of soldiers: min(3, 2) = 2 on level 1,
        // and min(5, 12) = 5 on level 10.
        Assert.Equal(Math.Min(report.EachPerEnemy, report.EnemiesCount), mostCounted);
        Assert.Equal(mostCounted, report.MaxAlive);
    }

    [Fact]
    public void The_first_two_soldiers_of_the_opening_wave_come_in_as_a_squad_of_the_ai_kit()
    {
        var t = new TestWorld();
        using var services = new GameServices(world: t.World);
        LoadBattle(t, 10);

        // The extra tenth of a second carries the world past the first spawn, so the opening wave
        // is already in the scene.
        t.Seconds(GameManager.FirstSpawnDelay + 0.1f);

        var captains = t.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<SquadCaptain>()).ToArray();
        // The inner Single proves there is one captain and the outer one that it leads one
        // follower; the next line then checks the link in the other direction.
        var follower = Assert.Single(Assert.Single(captains).Followers);
        Assert.Same(captains[0], follower.Captain);
    }

    /// <summary>Map 1 at <paramref name="level"/>, seed 2, played by the bot in the test's own world.</summary>
    private static BattleRecorder LoadBattle(TestWorld t, int level)
    {
        PlayerPrefs.SetString("weapon", "1111111");
        // The order matters: the seed is set before anything in the scene can draw a random
        // number, the map and level before the scene name is asked for, and the content is
        // registered before the scene that uses it loads. The bot and recorder are attached last,
        // to a scene that exists.
        GameRandom.Seed(2);
        var constants = GameConst.GetInstance();
        constants.currentMapName = GameConst.MapKey(1);
        constants.currentMapLevel = level;
        BattleContent.Register(t.World);
        t.World.Scenes.LoadSceneNow(constants.GetSceneName());
        return HeadlessBattle.Attach(new HeadlessBattleOptions { Map = 1, Level = level, Seed = 2 });
    }

    /// <summary>
    /// The rows cover a map below the range, a map above it, and a level past 40 on a map that
    /// exists. Zero frames in the report shows that the refusal comes before any play.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(1, 41)]
    public void A_map_or_level_that_does_not_exist_is_refused_with_an_unfinished_report(int map, int level)
    {
        var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = map, Level = level });
        Assert.Equal(("Unfinished", 0), (report.Result, report.Frames));
    }

    /// <summary>
    /// Thirty frames of 1/60 second make the half second expected below.
    /// </summary>
    [Fact]
    public void A_frame_limit_stops_the_battle_there()
    {
        var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = 1, Level = 1, Seed = 1, MaxFrames = 30 });
        Assert.Equal(("Unfinished", 30), (report.Result, report.Frames));
        Assert.Equal(0.5, report.SimulatedSeconds, tolerance: 0.01);
    }

    [Fact]
    public void A_battle_given_a_store_saves_into_it_and_keeps_what_was_there()
    {
        using var store = PreferenceStore.CreateInMemory();
        store.SetString("weapon", "1111111");
        // The key starts at 0, so the 1 read back later can only come from the run, which needs
        // just ten frames to save it.
        store.SetInt(GameManager.LowEnemyNumKey, 0);

        HeadlessBattle.Run(new HeadlessBattleOptions { Map = 1, Level = 1, Seed = 1, MaxFrames = 10, LowEnemyNum = true, Preferences = store });

        Assert.Equal(1, store.GetInt(GameManager.LowEnemyNumKey));
        Assert.Equal("1111111", store.GetString("weapon"));
    }

    [Fact]
    public void Two_battles_at_once_on_two_threads_play_exactly_as_each_does_alone()
    {
        static string Played(BattleReport report)
        {
            // Wall time differs from run to run. With it zeroed, comparing the JSON text compares
            // everything else that is serialized in one go.
            report.WallSeconds = 0;
            return JsonSerializer.Serialize(report);
        }

        // ToArray forces both battles to finish here, one after the other; a lazy query would not
        // run them until the comparison, after the parallel ones.
        var alone = new[] { 1, 2 }.Select(seed => Played(HeadlessBattle.Run(new HeadlessBattleOptions { Level = 2, Seed = seed }))).ToArray();

        var together = new[] { 1, 2 }.Select(seed => Task.Run(() => Played(HeadlessBattle.Run(new HeadlessBattleOptions { Level = 2, Seed = seed }))))
            .ToArray();
        Task.WaitAll(together);

        // The tasks stay in seed order whichever finishes first, so results are compared seed by
        // seed.
        Assert.Equal(alone, together.Select(t => t.Result));
        Assert.NotEqual(alone[0], alone[1]);
    }
}

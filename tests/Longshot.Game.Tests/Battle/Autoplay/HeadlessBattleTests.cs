/*
 * Runs complete bot battles through HeadlessBattle.Run and checks both the returned BattleReport
 * and the JSON file written to the path in the options. The tests cover a win, a refused map, and
 * battles running side by side on two threads. Fresh services and a unique report path are made
 * per test and cleaned up in Dispose.
 */
using System.Text.Json;
using Longshot.Engine.Preferences;
using Longshot.Game.Battle.Autoplay;

namespace Longshot.Game.Tests.Battle.Autoplay;

public sealed class HeadlessBattleTests : IDisposable
{
    private readonly GameServices _services = new();
    private readonly string _reportPath = Path.Combine(Path.GetTempPath(), $"longshot-report-{Guid.NewGuid():N}.json");

    public void Dispose()
    {
        // Deleting a file that was never written does not throw, so tests without a report path
        // need no special case.
        File.Delete(_reportPath);
        _services.Dispose();
    }

    [Fact]
    public void The_bot_wins_level_one_of_map_one_and_the_report_says_so()
    {
        PlayerPrefs.SetString("weapon", "1111111"); // the player's own progress stays out of the run

        var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = 1, Level = 1, Seed = 1, ReportPath = _reportPath });

        Assert.Equal("Win", report.Result);
        Assert.Equal((2, 6f, 3, 2, 2), (report.EnemiesCount, report.EnemyHealth, report.EachPerEnemy, report.Spawned, report.Kills));
        Assert.InRange(report.MaxAlive, 1, 3);
        Assert.True(report.ShotsFired >= report.Kills);
        Assert.InRange(report.SimulatedSeconds, 2.0, 120.0);
        Assert.True(report.PlayerHealth > 0);
        // Whole seconds are compared, with three to spare: after 30.9 simulated seconds, 567 to
        // 573 are accepted around 600 - 30 = 570.
        Assert.Equal(600 - (int)report.SimulatedSeconds, report.TimeLeft, tolerance: 3);
        Assert.Equal("1111111", PlayerPrefs.GetString("weapon", ""));

        using var written = JsonDocument.Parse(File.ReadAllText(_reportPath));
        var keys = written.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
        // The names are checked in the written file, so a change in how properties are serialized
        // shows up here; extra keys are allowed.
        Assert.All(new[]
        {
            "map", "level", "seed", "result", "enemiesCount", "enemyHealth", "eachPerEnemy", "spawned", "maxAlive", "kills",
            "headshots", "timeLeft", "playerHealth", "shotsFired", "enemyShotsFired", "simulatedSeconds", "wallSeconds",
        }, key => Assert.Contains(key, keys));
        Assert.Equal("Win", written.RootElement.GetProperty("result").GetString());
    }

    [Fact]
    public void A_map_the_game_does_not_have_is_refused_with_an_unfinished_report()
    {
        var report = HeadlessBattle.Run(new HeadlessBattleOptions { Map = 5, Level = 1, ReportPath = _reportPath });
        Assert.Equal("Unfinished", report.Result);
        // A refused battle still writes its report, so whoever waits for the file finds a result
        // in it.
        Assert.True(File.Exists(_reportPath));
    }

    [Fact]
    public void Two_battles_at_once_on_two_threads_play_exactly_as_each_does_alone()
    {
        static string Played(BattleReport report)
        {
            // Real elapsed time is the one value allowed to differ, so it is cleared before the
            // reports are compared as text.
            report.WallSeconds = 0;
            return JsonSerializer.Serialize(report);
        }

        // ToArray makes these battles run to the end, in turn, before the parallel pair starts.
        var alone = new[] { 1, 2 }.Select(seed => Played(HeadlessBattle.Run(new HeadlessBattleOptions { Level = 2, Seed = seed }))).ToArray();

        var together = new[] { 1, 2 }.Select(seed => Task.Run(() => Played(HeadlessBattle.Run(new HeadlessBattleOptions { Level = 2, Seed = seed }))))
            .ToArray();
        Task.WaitAll(together);

        Assert.Equal(alone, together.Select(t => t.Result));
        Assert.NotEqual(alone[0], alone[1]);
    }
}

/*
 * Checks the rules of a battle as plain objects, without a scene. LevelDifficulty gives a level
 * its numbers, EnemyRoster spends them as soldiers spawn and die, and BattleOutcome judges the
 * roster and keeps the result. SpawnPointCycle and BattleCountdown are tested on their own, with
 * random picks and frame times passed in by the test.
 */
using Longshot.Engine.Randomness;
using Longshot.Game.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Battle;

public sealed class BattleRulesTests
{
    /// <summary>
    /// All rows fit a health of 4 plus 8 per ten levels and 2 per level within the ten: level 39
    /// gives 4 + 24 + 18 = 46, and level 40 drops to 36. The enemy count is the level plus 2, up to
    /// the maximum of 12, except that level 1 has 2. From level 10 the cap is 5, or 3 when fewer
    /// are asked for.
    /// </summary>
    [Theory]
    // level, fewer alive asked, enemies, health, alive at once
    [InlineData(1, false, 2, 6, 3)]
    [InlineData(2, false, 4, 8, 3)]
    [InlineData(5, false, 7, 14, 3)]
    [InlineData(9, false, 11, 22, 3)]
    [InlineData(9, true, 11, 22, 3)]
    [InlineData(10, false, 12, 12, 5)]
    [InlineData(10, true, 12, 12, 3)]
    [InlineData(11, false, 12, 14, 5)]
    [InlineData(19, true, 12, 30, 3)]
    [InlineData(20, false, 12, 20, 5)]
    [InlineData(39, false, 12, 46, 5)]
    [InlineData(40, true, 12, 36, 3)]
    public void Each_level_has_its_enemy_count_health_and_cap(int level, bool fewer, int enemies, float health, int alive) =>
        Assert.Equal(new LevelDifficulty(enemies, health, alive), LevelDifficulty.For(level, fewer, enemyMaxCount: 12));

    [Fact]
    public void The_spawn_count_is_the_room_left_but_never_more_than_the_level_has_left()
    {
        var roster = new EnemyRoster();
        roster.Apply(LevelDifficulty.For(9, false, 12)); // 11 enemies, 3 at once
        var brought = new List<int>();

        // The first group is brought in before the loop, which runs only while somebody is alive.
        int n = roster.SpawnCountNow();
        roster.RecordSpawned(n);
        brought.Add(n);
        while (roster.EnemyLiveCount > 0)
        {
            Assert.True(roster.EnemyLiveCount <= roster.EachPerEnemy);
            // RecordDeath tells whether a replacement is due. The opening 3 and one for each of
            // the first 8 deaths make 11; the last three deaths bring nobody.
            if (!roster.RecordDeath()) continue;
            n = roster.SpawnCountNow();
            roster.RecordSpawned(n);
            brought.Add(n);
        }

        Assert.Equal(new[] { 3, 1, 1, 1, 1, 1, 1, 1, 1 }, brought);
        Assert.Equal((11, 11, 0), (roster.AlreadySpawnEnemyCount, roster.EnemyDeathCount, roster.EnemyLiveCount));
        Assert.True(roster.AllDefeated);
        Assert.Equal(0, roster.SpawnCountNow());
    }

    [Fact]
    public void Spawn_points_are_used_once_each_before_any_comes_back_even_within_one_group()
    {
        var cycle = new SpawnPointCycle<string>();
        cycle.Add("a");
        cycle.Add("b");
        var random = new RandomSource(7);

        // Take passes the picker a count and gets an index below it. Which point comes first
        // depends on the random source, so the pair is sorted before it is compared.
        var first = new[] { cycle.Take(n => random.Range(0, n)), cycle.Take(n => random.Range(0, n)) };
        var third = cycle.Take(n => random.Range(0, n));

        Assert.Equal(new[] { "a", "b" }, first.Order());
        Assert.Contains(third, first);
        // With both points used, the third take refills the cycle, so the used list starts over
        // with that one point and the other is free.
        Assert.Equal(new[] { third }, cycle.Used);
        Assert.Equal(first.Where(p => p != third), cycle.Free);
    }

    /// <summary>
    /// The picker would answer 0 even for an empty list, so the cycle itself has to return null.
    /// </summary>
    [Fact]
    public void A_cycle_without_points_hands_out_nothing() =>
        Assert.Null(new SpawnPointCycle<string>().Take(n => 0));

    [Fact]
    public void The_countdown_takes_at_most_one_second_per_frame_and_stands_still_without_time()
    {
        var clock = new BattleCountdown();
        Assert.Equal((600, 600), (clock.TimeLeft, clock.TotalGameTime));

        for (int frame = 0; frame < 59; frame++) clock.Count(1f / 60f);
        Assert.Equal(600, clock.TimeLeft);
        // Fifty-nine frames fall just short of a second. The small extra makes sure that float
        // rounding cannot keep the sixtieth from completing it.
        clock.Count(1f / 60f + 1e-4f);
        Assert.Equal(599, clock.TimeLeft);

        // About 3.5 seconds are now gathered and one is taken, leaving 2.5. The empty frame below
        // takes another and leaves 1.5; the hundred after it can take just one more, since 0.5 is
        // not a full second.
        clock.Count(3.5f); // a long frame still counts one second
        Assert.Equal(598, clock.TimeLeft);
        clock.Count(0f);
        Assert.Equal(597, clock.TimeLeft); // the rest gathered by the long frame
        for (int frame = 0; frame < 100; frame++) clock.Count(0f);
        Assert.Equal(596, clock.TimeLeft);
        Assert.False(clock.IsUp);
        clock.TimeLeft = 0;
        Assert.True(clock.IsUp);
    }

    /// <summary>
    /// A null verdict means the battle goes on.
    /// </summary>
    public static TheoryData<string, int, int, bool, GameResult?> JudgeCases => new()
    {
        // spawned, dead (of 2 enemies), player dead, verdict
        { "nobody in yet: no win even with nothing alive", 0, 0, false, null },
        { "one of two dead", 2, 1, false, null },
        { "every enemy in and dead", 2, 2, false, GameResult.Win },
        { "player and last enemy die in one frame", 2, 2, true, GameResult.Win },
        { "player dead", 2, 1, true, GameResult.Fail },
        { "player dead before the first spawn", 0, 0, true, GameResult.Fail },
    };

    /// <summary>
    /// The first parameter is unused by the test body; it describes the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(JudgeCases))]
    public void The_end_test_looks_for_the_win_before_the_death(string _, int spawned, int dead, bool playerDead, GameResult? verdict)
    {
        var roster = new EnemyRoster { EnemiesCount = 2, EachPerEnemy = 3 };
        // Spawns are recorded before deaths, as in play. With none recorded, nobody is alive
        // either, yet that must not count as a win.
        roster.RecordSpawned(spawned);
        for (int i = 0; i < dead; i++) roster.RecordDeath();

        Assert.Equal(verdict, BattleOutcome.Judge(roster, playerDead));
    }

    /// <summary>
    /// Store returns true for the call that ends the battle, here the first Fail. Later calls
    /// return false but still replace Result, which is why it reads Win at the end; a Draw does not
    /// end the battle.
    /// </summary>
    [Fact]
    public void Only_the_first_win_or_fail_ends_the_battle_and_the_last_result_is_kept()
    {
        var outcome = new BattleOutcome();

        Assert.False(outcome.Store(GameResult.Draw));
        Assert.False(outcome.IsGameEnd);
        Assert.True(outcome.Store(GameResult.Fail));
        Assert.False(outcome.Store(GameResult.Win));
        Assert.False(outcome.Store(GameResult.Fail));
        Assert.False(outcome.Store(GameResult.Win));

        Assert.True(outcome.IsGameEnd);
        Assert.Equal(GameResult.Win, outcome.Result);
    }
}

using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Timing;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Weapons;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Battle;

public sealed class GameManagerTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    private TestWorld T => _f.T;

    [Fact]
    public void Level_one_brings_two_enemies_of_health_six_together_two_seconds_in()
    {
        _f.Start(level: 1);
        Assert.Contains("level 1", _f.Shell.Calls);
        Assert.Equal((600, 600), (_f.Battle.GameTimeLeft, _f.Battle.TotalGameTime));

        T.Seconds(1.9f);
        Assert.Empty(_f.Enemies());
        Assert.Contains(_f.Shell.Calls, c => c.StartsWith("sound Let_Us_Go at 0.3"));
        T.Seconds(0.15f);

        var enemies = _f.LivingEnemies();
        Assert.Equal(2, enemies.Length);
        Assert.All(enemies, e => Assert.Equal(6f, e.EnemyHealth));
        Assert.Equal(new[] { "Gunner", "Rifleman" }, enemies.Select(e => e.Name).Order());
        Assert.Equal((2, 2, 3), (_f.Battle.EnemiesCount, _f.Battle.EnemyLiveCount, _f.Battle.EachPerEnemy));
        Assert.Equal(598, _f.Battle.GameTimeLeft);
    }

    [Fact]
    public void Level_nine_keeps_three_alive_and_replaces_each_death_in_the_same_frame()
    {
        _f.Start(level: 9);
        T.Seconds(2.1f);
        var names = new List<string>();
        names.AddRange(_f.LivingEnemies().Select(e => e.Name));
        for (int kills = 0; kills < 11; kills++)
        {
            var alive = _f.LivingEnemies();
            Assert.Equal(Math.Min(3, 11 - kills), alive.Length);
            Assert.All(alive, e => Assert.Equal(22f, e.EnemyHealth));
            int before = _f.Enemies().Length;
            BattleFixture.Kill(alive[0]);
            // the replacement exists before the frame ends
            Assert.Equal(Math.Min(before + 1, 11), _f.Enemies().Length);
            T.Frames(1);
        }
        Assert.Equal(11, _f.Enemies().Length);
        Assert.Equal(11, _f.Battle.killEnemyNum);
        Assert.Equal(GameState.GameEnd, _f.Battle.GetCurrentGameState());
    }

    [Fact]
    public void The_levels_soldiers_are_built_as_it_starts_and_wake_only_when_they_come_in_at_a_spawn_point()
    {
        _f.Start(level: 9);
        var stocked = T.World.Scenes.ActiveScene.Roots.Where(r => r.GetComponent<AIPlayer>() is not null).ToArray();
        Assert.Equal(11, stocked.Length);
        Assert.All(stocked, s => Assert.False(s.ActiveSelf));
        Assert.Equal(0, EnemyRegistry.Current.Active.Count); // nothing set aside has woken

        T.Seconds(2.1f);
        var first = _f.LivingEnemies();
        BattleFixture.Kill(first[0]);
        var replacement = _f.LivingEnemies().Except(first).Single();

        var spawnPoints = Enumerable.Range(1, 6).Select(i => new Vector3(10f * i, 0f, 50f)).ToArray();
        foreach (var soldier in first.Append(replacement))
        {
            Assert.Contains(soldier.GameObject, stocked);
            Assert.Contains(soldier.Transform.Position, spawnPoints);
            Assert.Equal(22f, soldier.EnemyHealth);
        }
        Assert.Equal(first.Length + 1, EnemyRegistry.Current.Active.Count); // the fallen one lies there still
    }

    [Fact]
    public void A_soldier_that_cannot_be_built_ahead_is_logged_and_the_battle_still_starts()
    {
        T.World.Resources.Register("Game/Enemy/Broken", new Template("Broken", () => throw new InvalidOperationException("no body")));
        _f.Start(level: 1);

        Assert.True(T.LogSink.Contains(LogLevel.Exception, "ahead of the fight"));
        T.Seconds(0.5f);
        Assert.Contains(_f.Shell.Calls, c => c.StartsWith("sound Let_Us_Go"));
    }

    [Fact]
    public void Templates_are_used_in_turn_across_the_whole_battle()
    {
        _f.Start(level: 5);
        T.Seconds(2.1f);
        var order = _f.Enemies().Select(e => e.Name).ToList();
        while (_f.LivingEnemies().Length > 0)
        {
            var before = _f.Enemies().ToHashSet();
            BattleFixture.Kill(_f.LivingEnemies()[0]);
            order.AddRange(_f.Enemies().Where(e => !before.Contains(e)).Select(e => e.Name));
        }
        Assert.Equal(7, order.Count);
        for (int i = 0; i < order.Count; i++) Assert.Equal(i % 2 == 0 ? "Rifleman" : "Gunner", order[i]);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 3)]
    public void Level_ten_has_twelve_enemies_of_health_twelve_with_the_device_cap(bool lowEnemyNum, int alive)
    {
        _f.Start(level: 10, lowEnemyNum: lowEnemyNum);
        T.Seconds(2.1f);

        Assert.Equal(alive, _f.LivingEnemies().Length);
        Assert.Equal((12, 12f, alive), (_f.Battle.EnemiesCount, _f.Battle.EnemyHealth, _f.Battle.EachPerEnemy));
    }

    [Fact]
    public void With_two_spawn_points_the_third_enemy_of_a_group_reuses_one_of_them()
    {
        _f.Start(level: 2, spawnPoints: 2);
        T.Seconds(2.1f);

        var positions = _f.Enemies().Select(e => e.Transform.Position).ToList();
        Assert.Equal(3, positions.Count);
        Assert.Equal(2, positions.Distinct().Count());
        Assert.Single(_f.Battle.enemiesSpwanPosition_Used);
        Assert.Single(_f.Battle.enemiesSpwanPosition);
    }

    [Fact]
    public void Spawn_points_given_by_the_scene_are_used_instead_of_tagged_ones()
    {
        var given = new GameObject("Given point");
        given.Transform.Position = new Vector3(3f, 0f, 70f);
        _f.Start(level: 1, spawnPoints: 3, addMore: () => { });
        _f.Battle.enemiesSpwanPosition.Clear();
        _f.Battle.enemiesSpwanPosition.Add(given.Transform);
        T.Seconds(2.1f);

        Assert.All(_f.Enemies(), e => Assert.Equal(given.Transform.Position, e.Transform.Position));
    }

    [Fact]
    public void A_player_who_dies_with_the_last_enemy_still_wins()
    {
        _f.Start(level: 1);
        T.Seconds(2.1f);
        foreach (var enemy in _f.LivingEnemies()) BattleFixture.Kill(enemy);
        _f.Player.Damage(500f);
        T.Frames(1);

        Assert.Equal(GameResult.Win, _f.Battle.CurrentGameResult);
        Assert.True(T.LogSink.Contains(LogLevel.Info, "Success!"));
        Assert.Equal(0, _f.Battle.LivePeopleCount());
    }

    [Fact]
    public void Time_out_in_the_frame_of_the_last_kill_fails_first_then_wins_and_opens_one_window()
    {
        var states = new List<GameState>();
        _f.Bus.AddEventListener<GameState>(EventStringEnum.OnGameStateChanged, states.Add);
        int gameEnds = 0;
        _f.Bus.AddEventListener(EventStringEnum.OnGameEnd, () => gameEnds++);
        _f.Start(level: 1);
        T.Seconds(2.1f);
        foreach (var enemy in _f.LivingEnemies()) BattleFixture.Kill(enemy);
        _f.Battle.GameTimeLeft = 0;
        T.Frames(1);

        Assert.Equal(new[] { GameState.GameEnd, GameState.GameEnd }, states);
        Assert.Equal(GameResult.Win, _f.Battle.CurrentGameResult);
        Assert.True(_f.Player.AllowGameplayInput);

        T.Seconds(2.1f);
        Assert.Single(_f.Shell.Calls, c => c.StartsWith("result"));
        Assert.StartsWith("result win 0", _f.Shell.Calls.Last());
        Assert.Equal(1, gameEnds);
        Assert.False(_f.Player.AllowGameplayInput);
        Assert.True(_f.Player.AttackActivity.StopCount > 0);
        Assert.False(_f.LookPad.Activated || _f.AttackButton.Activated);
        Assert.All(_f.Enemies(), e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void A_dead_player_loses_and_the_result_window_comes_two_seconds_later()
    {
        _f.Start(level: 3);
        T.Seconds(3f);
        _f.Player.Damage(100f);
        T.Frames(1);
        float detected = Time.TimeSinceStart;
        T.Seconds(1.9f);
        Assert.DoesNotContain(_f.Shell.Calls, c => c.StartsWith("result"));
        T.Seconds(0.2f);

        var result = Assert.Single(_f.Shell.Calls, c => c.StartsWith("result"));
        Assert.StartsWith($"result fail {_f.Battle.GameTimeLeft}", result);
        Assert.InRange(Time.TimeSinceStart - detected, 2f, 2.2f);
    }

    [Fact]
    public void The_clock_stands_still_while_the_time_scale_is_zero()
    {
        _f.Start(level: 1);
        T.Seconds(3.01f);
        Assert.Equal(597, _f.Battle.GameTimeLeft);
        Time.TimeScale = 0f;
        T.Seconds(5f);
        Assert.Equal(597, _f.Battle.GameTimeLeft);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Only_enemies_killed_long_enough_before_the_win_drop_their_weapon()
    {
        _f.Start(level: 2);
        T.Seconds(2.1f);
        var first = _f.LivingEnemies()[0];
        var at = first.Transform.Position;
        BattleFixture.Kill(first);
        T.Seconds(5f);
        Assert.Equal(1, _f.Pool.CountSpawned(_f.PickupTemplate));
        Assert.Equal(at + new Vector3(0f, 0.7f, 0f), _f.Pool.Transform.Children.Single(c => c.GameObject.ActiveSelf).Position);

        while (_f.LivingEnemies().Length > 0) BattleFixture.Kill(_f.LivingEnemies()[0]);
        T.Frames(1);
        Assert.Equal(GameResult.Win, _f.Battle.CurrentGameResult);
        Assert.Equal(0, _f.Battle.LivePeopleCount());
        _f.Battle.CreatePickUpWeaponItem(at, WeaponNames.AK47);
        T.Seconds(6f); // the first kill's pickup has vanished by now, and the last kills dropped nothing
        Assert.Equal(0, _f.Pool.CountSpawned(_f.PickupTemplate));
    }

    public static TheoryData<string, bool, bool, float[]> ReloadCases => new()
    {
        // weapon, sniper, zoomed, game times after the empty shot at which the reload is tried
        { "rifle", false, false, new[] { 0.3f } },
        { "zoomed sniper rifle", true, true, new[] { 1.6f } },
        { "sniper rifle", true, false, new[] { 1.6f } },
    };

    [Theory]
    [MemberData(nameof(ReloadCases))]
    public void An_empty_clip_reloads_after_the_weapons_pause(string _, bool sniper, bool zoomed, float[] after)
    {
        _f.Start(level: 1);
        _f.Battle.IsSniper = sniper;
        _f.Battle.IsSniperZoom = zoomed;
        _f.Player.CurrentWeaponAmmoCount = 3; // not empty, so the scope's own check stays quiet
        _f.Player.ZoomActivity!.Active = zoomed;
        float start = Time.TimeSinceStart;
        _f.Battle.TryReload();
        T.Seconds(0.85f);
        Assert.False(_f.Player.ZoomActivity.Active); // a zoomed rifle's scope has closed by now
        T.Seconds(1f);

        Assert.Equal(after, _f.Player.AutoReloads.Select(t => MathF.Round(t - start, 1)));
    }

    [Fact]
    public void Switching_away_from_the_sniper_rifle_drops_its_reload()
    {
        _f.Start(level: 1);
        _f.Battle.IsSniper = true;
        _f.Battle.TryReload();
        T.Seconds(1f);
        _f.Battle.IsSniper = false;
        T.Seconds(1f);

        Assert.Empty(_f.Player.AutoReloads);
    }

    [Fact]
    public void Opening_the_scope_on_an_empty_rifle_reloads_a_second_later()
    {
        _f.Start(level: 1);
        _f.Battle.IsSniper = true;
        _f.Player.CurrentWeaponAmmoCount = 0;
        _f.Battle.IsSniperZoom = true;
        T.Seconds(0.9f);
        Assert.Empty(_f.Player.AutoReloads);
        T.Seconds(0.2f);
        Assert.Single(_f.Player.AutoReloads);
    }

    [Fact]
    public void The_saved_sensitivity_reaches_the_player_when_the_battle_starts()
    {
        int volumeEvents = 0;
        _f.Bus.AddEventListener(EventStringEnum.OnVolumeChanged, () => volumeEvents++);
        ArchiveData.GetInstance().SetSensivityValue(0.35f);
        _f.Start(level: 1);

        Assert.Equal(new Vector2(0.35f, 0.35f), _f.Player.LookSensitivity);
        Assert.Equal(1, volumeEvents);
        Assert.True(_f.Player.IsFirstPerson);
        Assert.True(_f.LookPad.AllowSwipeOut && _f.AttackButton.AllowSwipeOut);
        Assert.Same(_f.Battle, GameManager.Instance);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(99, false)]
    [InlineData(-1, false)]
    public void A_picked_weapon_is_given_and_drawn_and_the_pickup_always_goes_back(int weaponIndex, bool given)
    {
        _f.Start(level: 1, addMore: () =>
        {
            T.World.Resources.Register("Data/AK47", new WeaponItem("AK47") { weaponIndex = 1, type = new ItemType("AK47") });
            T.World.Resources.Register("Data/M9", new WeaponItem("M9") { weaponIndex = 0, type = new ItemType("M9") });
            new GameObject("Catalogue").AddComponent<WeaponManager>();
        });
        var pickup = _f.Battle.SpawnPool_Spawn(_f.PickupTemplate)!;
        _f.Player.AddedItems.Clear();

        _f.Bus.TriggerEvent(EventStringEnum.OnPickUpWeaponItem, pickup, "AK47", weaponIndex);

        Assert.Equal(given ? new[] { ("AK47", 1) } : Array.Empty<(string, int)>(), _f.Player.AddedItems);
        Assert.Equal(given ? new[] { "AK47" } : Array.Empty<string>(), _f.Player.WeaponsSet);
        Assert.False(pickup.ActiveSelf);
    }

    [Fact]
    public void Player_health_damage_and_revival_go_through_the_damage_handler()
    {
        _f.Start(level: 1);
        _f.Battle.DamagePlayerHealth(30.7f);
        Assert.Equal(69, _f.Battle.GetPlayerHealth());
        _f.Battle.PlayerRevival();
        Assert.Equal(100, _f.Battle.GetPlayerHealth());
        _f.Player.ReloadActivity.Active = true;
        Assert.True(_f.Battle.IsPlayerReloadWeapon());
    }

    [Fact]
    public void A_scene_without_player_or_enemies_says_so_and_keeps_running()
    {
        using (T.World.BeginBuild()) new GameObject("GameManager").AddComponent<GameManager>();
        T.Seconds(3f);

        var errors = T.Lines(LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Contains("\"Player\""));
        Assert.Contains(errors, e => e.Contains("\"Spawn Pool\""));
        Assert.Contains(errors, e => e.Contains("No enemy templates"));
        Assert.Equal(0, GameManager.Instance!.GetPlayerHealth());
        Assert.Equal(GameState.Gaming, GameManager.Instance.GetCurrentGameState());
    }
}

/*
 * Checks how a soldier takes damage, dies and passes hits on to its ragdoll. The constructor
 * starts a level 1 battle in a BattleFixture, lets the first soldiers spawn and picks one,
 * together with the fakes on its body. The tests then call AIPlayer directly and read the outcome
 * from those fakes, the battle's counters, the event bus and the recorded shell calls. Shotgun and
 * grenade reactions come with a delay, so those tests step time before they look.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Timing;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Core;
using Longshot.Game.Tests.Battle.Fakes;

namespace Longshot.Game.Tests.Battle;

public sealed class AIPlayerTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public AIPlayerTests()
    {
        _f.Start(level: 1);
        // The first wave has to be in by now: with no living enemy, the index on the next line
        // would throw and fail all the tests of the class.
        _f.T.Seconds(2.1f);
        Enemy = _f.LivingEnemies()[0];
        Ragdoll = Enemy.GetComponent<FakeRagdoll>()!;
        Soldier = Enemy.GetComponent<FakeSoldier>()!;
        // The name must match the part that BattleFixture.BuildEnemy creates.
        Chest = Enemy.Transform.Find("Chest")!.GameObject.GetComponent<FakeBodyPart>()!;
    }

    private AIPlayer Enemy { get; }

    private FakeRagdoll Ragdoll { get; }

    private FakeSoldier Soldier { get; }

    private FakeBodyPart Chest { get; }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Damage_goes_through_the_soldiers_health_and_plays_the_hurt_sound_while_alive()
    {
        // ApplyDamage returns the health left. A level 1 soldier has 6: the shield takes 1 of the
        // 4 points, leaving 3, or 50 percent. The second 4 points meet no shield and leave -1,
        // while the percentage stops at 0.
        Soldier.Shield = 1f;
        Assert.Equal(3f, Enemy.ApplyDamage(4f));
        Assert.Equal(50f, Enemy.GetHealthPrecent());
        Assert.True(Enemy.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);

        Assert.Equal(-1f, Enemy.ApplyDamage(4f));
        Assert.Equal(0f, Enemy.GetHealthPrecent());
    }

    [Fact]
    public void A_death_counts_the_kill_and_later_damage_changes_nothing()
    {
        int headshots = 0;
        _f.Bus.AddEventListener(EventStringEnum.OnHeadshotEnemy, () => headshots++);
        // This takes the health to 6 - 10 = -4, and the later 50 points must leave it there. The
        // kill itself is counted when BattleFixture.Kill sets IsAIDead.
        Enemy.ApplyDamage(10f);
        BattleFixture.Kill(Enemy, headShot: false);

        Assert.Equal((1, 0, 0), (_f.Battle.killEnemyNum, _f.Battle.headshotNum, headshots));
        Assert.Equal(1, _f.Battle.EnemyDeathCount);
        Assert.Contains("reward 150", _f.Shell.Calls);
        Assert.Null(Enemy.AI_Player);
        Assert.False(Ragdoll.AnimationOn);
        Assert.Equal(-4f, Enemy.ApplyDamage(50f));
        Assert.Equal(-4f, Soldier.Health);

        BattleFixture.Kill(Enemy); // a second death is only stored
        Assert.Equal(1, _f.Battle.killEnemyNum);
    }

    /// <summary>
    /// A headshot adds 150 to the plain kill's 150, and arrives as a single reward of 300.
    /// </summary>
    [Fact]
    public void A_head_hit_kill_counts_a_headshot_and_pays_the_headshot_reward()
    {
        int headshots = 0;
        _f.Bus.AddEventListener(EventStringEnum.OnHeadshotEnemy, () => headshots++);
        BattleFixture.Kill(Enemy, headShot: true);

        Assert.Equal((1, 1, 1), (_f.Battle.killEnemyNum, _f.Battle.headshotNum, headshots));
        Assert.Contains("reward 300", _f.Shell.Calls);
    }

    /// <summary>
    /// Pellets are gathered and answered once. A killing pellet outranks a wounding one whatever
    /// the order, so the force of 5 that arrives last does not replace the 40.
    /// </summary>
    [Fact]
    public void Shotgun_pellets_of_one_frame_give_one_fall_with_the_last_killing_force()
    {
        var parts = new[] { Chest.Index };
        Enemy.ApplyRigidoll(parts, new Vector3(0, 0, 1), Chest, isdead: false, isShotGun: true);
        Enemy.ApplyRigidoll(parts, new Vector3(0, 0, 2), Chest, isdead: false, isShotGun: true);
        Enemy.ApplyRigidoll(parts, new Vector3(0, 0, 30), Chest, isdead: true, isShotGun: true);
        Enemy.ApplyRigidoll(parts, new Vector3(0, 0, 40), Chest, isdead: true, isShotGun: true);
        Enemy.ApplyRigidoll(parts, new Vector3(0, 0, 5), Chest, isdead: false, isShotGun: true);
        float start = Time.TimeSinceStart;
        // No frame has run since the pellets landed, so nothing may have reached the ragdoll yet.
        Assert.Empty(Ragdoll.Reactions);

        _f.T.Seconds(0.1f);

        var reaction = Assert.Single(Ragdoll.Reactions);
        Assert.Equal(("fall", new Vector3(0, 0, 40)), (reaction.Kind, reaction.Force));
        // The time is measured from the pellets to the reaction; the 0.1 seconds stepped above
        // leave room for the whole window.
        Assert.InRange(reaction.Time - start, 0.04f, 0.07f);
        Assert.False(Ragdoll.AnimationOn);
    }

    [Fact]
    public void Pellets_that_only_wound_give_one_flinch_and_single_bullets_react_at_once()
    {
        Enemy.ApplyRigidoll(new[] { 1 }, Vector3.UnitX, Chest, isdead: false, isShotGun: true);
        Enemy.ApplyRigidoll(new[] { 1 }, Vector3.UnitY, Chest, isdead: false, isShotGun: true);
        // Stepping here lets the pellets' flinch happen before the single bullet, which fixes the
        // order of the two reactions. No time passes after the bullet, so its flinch must be
        // immediate.
        _f.T.Seconds(0.1f);
        Enemy.ApplyRigidoll(new[] { 2 }, Vector3.UnitZ, Chest, isdead: false, isShotGun: false);

        Assert.Equal(new[] { ("hit", Vector3.UnitY), ("hit", Vector3.UnitZ) }, Ragdoll.Reactions.Select(r => (r.Kind, r.Force)));
    }

    /// <summary>
    /// The death and its count are immediate, but the push waits. A direction of (1, 0, 0) becomes
    /// a force of (15, 0, 0) on the chest, the part BuildEnemy sets as the grenade hitbox.
    /// </summary>
    [Fact]
    public void A_grenade_kills_a_soldier_of_46_health_and_pushes_fifteen_times_its_direction_a_moment_later()
    {
        Enemy.SetAIPlayerHp(46f);
        Enemy.ApplyDamageGrenade(new Vector3(1f, 0f, 0f));

        Assert.True(Enemy.IsAIDead);
        Assert.Equal(1, _f.Battle.killEnemyNum);
        Assert.Empty(Ragdoll.Reactions);
        _f.T.Seconds(0.1f);
        var push = Assert.Single(Ragdoll.Reactions);
        Assert.Equal(("fall", new Vector3(15f, 0f, 0f), Chest.Index), (push.Kind, push.Force, push.Parts.Single()));
    }

    /// <summary>
    /// The rows fit a loss of 100 points. The chest's damage multiplier of 1.5 plays no part, as
    /// 150 points would kill the soldier of 100.5 as well.
    /// </summary>
    [Theory]
    [InlineData(100.5f, false)] // half a point left: alive, as the AI kit keeps it fighting
    [InlineData(100f, true)]
    [InlineData(99f, true)]
    public void A_grenade_kills_exactly_when_the_soldier_has_no_health_left(float health, bool killed)
    {
        Enemy.SetAIPlayerHp(health);
        Enemy.ApplyDamageGrenade(Vector3.UnitZ);

        Assert.Equal(killed, Enemy.IsAIDead);
        Assert.Equal(killed ? 1 : 0, _f.Battle.killEnemyNum);
    }

    /// <summary>
    /// The shield of 100 absorbs the whole blast, so even a level 1 soldier with 6 health flinches
    /// instead of falling.
    /// </summary>
    [Fact]
    public void A_shielded_soldier_survives_a_grenade()
    {
        Soldier.Shield = 100f;
        Enemy.ApplyDamageGrenade(Vector3.UnitZ);
        _f.T.Seconds(0.1f);

        Assert.False(Enemy.IsAIDead);
        Assert.Equal("hit", Assert.Single(Ragdoll.Reactions).Kind);
    }

    [Fact]
    public void The_end_of_the_battle_hides_the_soldier()
    {
        _f.Bus.TriggerEvent(EventStringEnum.OnGameEnd);
        Assert.False(Enemy.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_saved_aim_quality_reaches_the_soldier()
    {
        Assert.False(Soldier.HighQualityAiming);
        ArchiveData.GetInstance().SetIsUseHighAIQuality(true);
        // This soldier is built after the setting changed, and the frame that follows lets it
        // start up and pick the setting up.
        var another = BattleFixture.BuildEnemy("Another");
        _f.T.Frames(1);
        Assert.True(another.GetComponent<FakeSoldier>()!.HighQualityAiming);
    }
}

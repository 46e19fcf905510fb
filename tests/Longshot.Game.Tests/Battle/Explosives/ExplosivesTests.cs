using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Battle.Explosives;
using Longshot.Game.Core;
using Longshot.Game.Tests.Battle.Fakes;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Battle.Explosives;

public sealed class ExplosivesTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public ExplosivesTests()
    {
        _f.Start(level: 20);
        _f.T.Seconds(2.1f);
        Enemy = _f.LivingEnemies()[0];
        Soldier = Enemy.GetComponent<FakeSoldier>()!;
        Soldier.Health = 500f;
    }

    private AIPlayer Enemy { get; }

    private FakeSoldier Soldier { get; }

    public void Dispose() => _f.Dispose();

    public enum Kind
    {
        Grenade,
        Barrel,
        C4,
    }

    [Theory]
    // kind, blast's distance to the soldier and to the player, a wall before the soldier, cover on, multi damage:
    // soldier's health lost, player's health lost, the player's shake
    [InlineData(Kind.Grenade, 5f, 40f, false, false, false, 100f, 0f, 0f)]
    [InlineData(Kind.Barrel, 14f, 4f, false, false, false, 100f, 7f, 0.3f)]
    [InlineData(Kind.C4, 40f, 14.5f, false, false, false, 0f, 10f, 0.5f)]
    [InlineData(Kind.C4, 40f, 15.5f, false, false, false, 0f, 0f, 0f)]
    [InlineData(Kind.Barrel, 16f, 40f, false, false, false, 0f, 0f, 0f)]
    [InlineData(Kind.Grenade, 5f, 40f, false, false, true, 200f, 0f, 0f)]
    [InlineData(Kind.Grenade, 5f, 40f, true, true, false, 0f, 0f, 0f)]
    [InlineData(Kind.Grenade, 5f, 40f, true, false, false, 100f, 0f, 0f)]
    public void A_blast_hurts_each_soldier_and_the_player_in_reach_once_by_its_kind(Kind kind, float toSoldier, float toPlayer,
        bool wall, bool allowCover, bool allowMultiDamage, float soldierLoss, float playerLoss, float shake)
    {
        // The soldier's chest is 1.2 m up; the player's body reaches 0.3 m toward the blast.
        var soldierAt = Enemy.Transform.Position;
        var at = soldierAt + new Vector3(toSoldier, 1.2f, 0f);
        _f.Player.Transform.Position = at + new Vector3(0f, -1.2f, toPlayer + 0.3f);
        if (wall) Wall(soldierAt + new Vector3(toSoldier * 0.5f, 1.5f, 0f));
        var blast = Blast(kind, at);
        blast.AllowCover = allowCover;
        blast.AllowMultiDamage = allowMultiDamage;
        _f.T.Frames(1);

        blast.Explode();

        Assert.Equal(500f - soldierLoss, Soldier.Health);
        Assert.Equal(100f - playerLoss, _f.Player.CurrentHealth);
        Assert.Equal(shake == 0f ? Array.Empty<float>() : new[] { shake }, _f.Player.Shakes.ToArray());
    }

    [Fact]
    public void A_killing_blast_throws_the_body_along_the_explosives_forward_axis_and_counts_as_a_blast_kill()
    {
        Soldier.Health = 80f;
        var blast = Blast(Kind.Grenade, Enemy.Transform.Position + new Vector3(-3f, 1f, 0f));
        blast.Transform.Rotation = Rotations.LookRotation(Vector3.UnitZ);
        blast.Radius = 4f; // the neighbours stand 10 m away
        _f.T.Frames(1);

        blast.Explode();
        _f.T.Seconds(0.1f);

        Assert.True(Enemy.IsAIDead);
        Assert.Equal(1, BattleStatistics.Current.ExplosionKills);
        var fall = Assert.Single(Enemy.GetComponent<FakeRagdoll>()!.Reactions);
        Assert.Equal("fall", fall.Kind);
        Assert.Equal(new Vector3(0f, 0f, 15f), fall.Force);
    }

    [Fact]
    public void A_barrel_shot_hard_goes_off_later_than_one_worn_down_and_sets_off_its_neighbour_and_goes_once()
    {
        var first = TestBarrel.Build(new Vector3(0f, 0.45f, 20f));
        var second = TestBarrel.Build(new Vector3(4f, 0.45f, 20f));
        _f.T.Frames(1);

        var health = first.GetComponent<BombHealth>()!;
        health.Damage(Vector3.UnitX * 4f, 3);
        _f.T.Seconds(0.3f);
        Assert.True(EngineObject.Exists(first));
        health.Damage(Vector3.UnitX * 4f, 2);
        health.Damage(Vector3.UnitX * 4f, 2);
        Assert.Equal(Color.White, first.GetComponent<Engine.Rendering.MeshRenderer>()!.Material.Color);
        Assert.True(first.GetComponent<Rigidbody>()!.Velocity.X > 0f);
        _f.T.Seconds(0.25f);

        Assert.False(EngineObject.Exists(first));
        Assert.Single(_f.Shell.Calls, c => c.StartsWith("sound Explosion_One_Shot"));
        Assert.True(EngineObject.Exists(second));
        _f.T.Seconds(0.7f);
        Assert.True(EngineObject.Exists(second));
        _f.T.Seconds(0.2f);
        Assert.False(EngineObject.Exists(second));
        Assert.Equal(2, _f.Shell.Calls.Count(c => c.StartsWith("sound Explosion_One_Shot")));
    }

    [Fact]
    public void A_bullet_sets_a_barrel_off()
    {
        var barrel = TestBarrel.Build(new Vector3(0f, 0.45f, 30f));
        var bullet = new Template("Bullet", () =>
        {
            var obj = new GameObject("Bullet");
            var script = obj.AddComponent<Game.Battle.Bullets.PlayerBulletScript>();
            script.damage = 30f;
            return obj;
        });
        _f.T.Frames(1);

        _f.Battle.CreateShootBullet(bullet, new Vector3(0f, 0.45f, 25f), Quaternion.Identity);
        _f.T.Seconds(0.7f);
        Assert.True(EngineObject.Exists(barrel));
        _f.T.Seconds(0.2f);

        Assert.False(EngineObject.Exists(barrel));
    }

    [Fact]
    public void Each_throw_takes_one_grenade_from_the_saved_stock()
    {
        new GameObject("Weapons").AddComponent<Game.Battle.Weapons.WeaponHandleControl>();
        var archive = ArchiveData.GetInstance();
        archive.SetGrenadeNum(3);
        var thrown = new Template("Thrown", () =>
        {
            var obj = new GameObject("Thrown");
            obj.AddComponent<Game.Battle.Weapons.GrenadeNumDeal>();
            return obj;
        });

        var first = thrown.Instantiate();
        _f.T.Frames(2);
        thrown.Instantiate();
        _f.T.Frames(2);

        Assert.Equal(1, archive.GetGrenadeNum());
        Assert.Equal(2, BattleStatistics.Current.GrenadesThrown);
        Assert.Equal(2, _f.Shell.Calls.Count(c => c.StartsWith("sound Sound_FireInTheHole")));
        Assert.True(first.ActiveSelf);
    }

    private Explosion Blast(Kind kind, Vector3 at)
    {
        var obj = new GameObject(kind.ToString());
        obj.Transform.Position = at;
        Explosion blast = kind switch
        {
            Kind.Barrel => obj.AddComponent<BombExplosion>(),
            Kind.C4 => obj.AddComponent<C4Explosion>(),
            _ => obj.AddComponent<Explosion>(),
        };
        if (kind == Kind.Grenade) blast.DamageStep = BlastDamage.Grenade.Step;
        return blast;
    }

    private static void Wall(Vector3 at)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 3f, 3f);
    }
}

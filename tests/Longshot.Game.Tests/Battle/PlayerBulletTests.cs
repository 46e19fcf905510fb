using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Core;
using Longshot.Game.Tests.Battle.Fakes;

namespace Longshot.Game.Tests.Battle;

public sealed class PlayerBulletTests : IDisposable
{
    private readonly BattleFixture _f = new();
    private readonly Dictionary<string, Template> _effects = new();
    private readonly Template _trail = new("Trail", () =>
    {
        var trail = new GameObject("Trail");
        trail.AddComponent<TrailRenderer>();
        var track = trail.AddComponent<BulletTrack>();
        track.moveSpeed = 400f;
        return trail;
    });

    public PlayerBulletTests()
    {
        foreach (var effect in new[] { HitEffect.Effect_Wood, HitEffect.Effect_Iron, HitEffect.Effect_Blood, HitEffect.Effect_Ground })
        {
            var name = effect.ToString();
            _effects[name] = new Template(name, () =>
            {
                var obj = new GameObject(name);
                obj.AddComponent<ShootEffectScript>();
                return obj;
            });
            _f.T.World.Resources.Register(ResourcePaths.HitEffect(effect), _effects[name]);
        }
        _f.Start(level: 1, addMore: () =>
        {
            var camera = new GameObject("View") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f); // looking along +X
        });
        _f.T.Seconds(2.1f);
        Enemy = _f.LivingEnemies()[0];
        Enemy.SetAIPlayerHp(46f);
        Enemy.Transform.Position = new Vector3(0f, 0f, 30f);
        foreach (var other in _f.LivingEnemies().Skip(1)) other.Transform.Position = new Vector3(50f, 0f, 0f);
    }

    private AIPlayer Enemy { get; }

    private FakeRagdoll Ragdoll => Enemy.GetComponent<FakeRagdoll>()!;

    public void Dispose() => _f.Dispose();

    private Template BulletTemplate(float damage = 1f, int damageSpace = 1, bool fromEnemy = false, bool awm = false) =>
        new("Bullet", () =>
        {
            var obj = new GameObject("Bullet");
            obj.AddComponent<AudioSource>();
            var bullet = obj.AddComponent<PlayerBulletScript>();
            bullet.damage = damage;
            bullet.damageSpace = damageSpace;
            bullet.isFromEnemy = fromEnemy;
            bullet.isAWM = awm;
            bullet._bulletTrack = _trail;
            bullet._woodClip = bullet._ironClip = bullet._wallClip = BattleFixture.TestClip("impact");
            return obj;
        });

    /// <summary>Fires from <paramref name="from"/> at <paramref name="target"/> and ends the frame.</summary>
    private PlayerBulletScript Fire(Template template, Vector3 from, Vector3 target)
    {
        var bullet = _f.Battle.CreateShootBullet(template, from, Rotations.LookRotation(target - from))!;
        _f.T.Frames(1);
        return bullet.GetComponent<PlayerBulletScript>()!;
    }

    private Vector3 Head => Enemy.Transform.Position + new Vector3(0f, 1.7f, 0f);

    private Vector3 Chest => Enemy.Transform.Position + new Vector3(0f, 1.2f, 0f);

    private int ActiveEffects(string name) => _f.Pool.CountSpawned(_effects[name]);

    [Fact]
    public void A_chest_hit_deals_damage_times_factor_times_multiplier_and_bleeds()
    {
        var bullet = Fire(BulletTemplate(damage: 1f, damageSpace: 8), Vector3.Zero + Vector3.UnitY * 1.2f, Chest);

        Assert.Equal(34f, Enemy.EnemyHealth);
        Assert.True(_f.T.LogSink.Contains(LogLevel.Info, "Chest      12"));
        Assert.Equal(("hit", Vector3.UnitZ), (Ragdoll.Reactions.Single().Kind, Ragdoll.Reactions.Single().Force));
        Assert.Equal(1, ActiveEffects("Effect_Blood"));
        Assert.Equal(bullet.LastHit.Point, _f.Pool.Transform.Children.Single(c => c.Name == "Effect_Blood" && c.GameObject.ActiveSelf).Position);
    }

    [Fact]
    public void A_head_hit_deals_a_flat_hundred_and_kills_as_a_headshot()
    {
        Fire(BulletTemplate(damage: 0.5f), new Vector3(0f, 1.7f, 0f), Head);

        Assert.True(Enemy.IsAIDead);
        Assert.Equal(-54f, Enemy.EnemyHealth);
        Assert.Equal(1, _f.Battle.headshotNum);
        var fall = Assert.Single(Ragdoll.Reactions);
        Assert.Equal(("fall", new Vector3(0f, 0f, 10f), 2), (fall.Kind, fall.Force, fall.Parts.Single()));
    }

    [Fact]
    public void Two_body_hits_of_four_kill_a_level_one_soldier()
    {
        Enemy.SetAIPlayerHp(6f);
        Enemy.Transform.Find("Chest")!.GameObject.GetComponent<FakeBodyPart>()!.DamageMultiplier = 1f;
        var from = new Vector3(0f, 1.2f, 0f);
        Fire(BulletTemplate(damage: 4f), from, Chest);
        Assert.Equal((2f, false), (Enemy.EnemyHealth, Enemy.IsAIDead));
        Assert.True(Enemy.GetComponent<AudioSource>()!.IsPlaying);

        Fire(BulletTemplate(damage: 4f), from, Chest);
        Assert.True(Enemy.IsAIDead);
        Assert.False(Enemy.isHeadShot);
        Assert.Equal(new[] { "hit", "fall" }, Ragdoll.Reactions.Select(r => r.Kind));

        Fire(BulletTemplate(damage: 4f), from, Chest); // a dead body absorbs the bullet
        Assert.Equal(-2f, Enemy.EnemyHealth);
        Assert.Equal(2, ActiveEffects("Effect_Blood"));
    }

    [Fact]
    public void An_enemy_bullet_passes_through_enemy_bodies_and_hurts_the_player()
    {
        var muzzle = Chest + new Vector3(0f, 0f, 2f); // behind the soldier, firing through it at the player
        Fire(BulletTemplate(damage: 3f, damageSpace: 2, fromEnemy: true), muzzle, new Vector3(0f, 0.5f, 0f));

        Assert.Equal(94f, _f.Player.CurrentHealth);
        Assert.Equal(new[] { PlayerBulletScript.PlayerHitShake }, _f.Player.Shakes);
        Assert.Equal(46f, Enemy.EnemyHealth);
        Assert.Equal(0, ActiveEffects("Effect_Blood"));
    }

    [Fact]
    public void A_players_bullet_never_hits_the_player()
    {
        var bullet = Fire(BulletTemplate(damage: 50f), new Vector3(0f, 0.5f, -5f), new Vector3(0f, 0.5f, 0f));

        Assert.Equal(100f, _f.Player.CurrentHealth);
        Assert.Null(bullet.LastHit.Collider);
    }

    [Theory]
    // layer, seen by the player's bullet, seen by an enemy's bullet
    [InlineData(0, true, true)]
    [InlineData(2, false, false)]
    [InlineData(4, false, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, false)]
    [InlineData(22, false, true)]
    [InlineData(23, false, true)]
    [InlineData(24, true, false)]
    [InlineData(25, false, false)]
    [InlineData(26, true, false)]
    [InlineData(27, false, false)]
    [InlineData(29, false, false)]
    [InlineData(30, false, true)]
    public void The_two_masks_see_the_layers_of_the_scene_layout(int layer, bool player, bool enemy)
    {
        Assert.Equal(player, new LayerMask(PlayerBulletScript.PlayerBulletMask).Contains(layer));
        Assert.Equal(enemy, new LayerMask(PlayerBulletScript.EnemyBulletMask).Contains(layer));
    }

    [Theory]
    [InlineData("Wood", "Effect_Wood")]
    [InlineData("Iron", "Effect_Iron")]
    [InlineData("IceWall", "Effect_Ground")]
    [InlineData("Untagged", "Effect_Ground")]
    public void A_tagged_surface_gets_its_effect_turned_into_the_surface_and_a_sound(string tag, string effect)
    {
        var wall = new GameObject("Wall") { Tag = tag };
        wall.Transform.Position = new Vector3(0f, 1f, -10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        int voices = _f.T.World.GetSystem<AudioSystem>().Mixer.ActiveVoiceCount;

        Fire(BulletTemplate(), new Vector3(0f, 1f, -2f), new Vector3(0f, 1f, -20f));

        var placed = _f.Pool.Transform.Children.Single(c => c.Name == effect && c.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 1f, -9.5f), placed.Position);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), placed.Forward) < 1e-4f);
        _f.T.Frames(1);
        Assert.True(_f.T.World.GetSystem<AudioSystem>().Mixer.ActiveVoiceCount > voices);
        _f.T.Seconds(2.05f);
        Assert.False(placed.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_barrel_is_pushed_and_damaged_but_shows_no_effect()
    {
        var barrel = new GameObject("Barrel") { Tag = "Barrel" };
        barrel.Transform.Position = new Vector3(0f, 1f, -10f);
        barrel.AddComponent<BoxCollider>().Size = Vector3.One;
        var health = barrel.AddComponent<BarrelProbe>();

        Fire(BulletTemplate(damage: 2.5f, damageSpace: 3), new Vector3(0f, 1f, -2f), new Vector3(0f, 1f, -20f));

        var (force, damage) = Assert.Single(health.Hits);
        Assert.Equal(7, damage);
        Assert.InRange(-force.Z, 3f, 5f);
        Assert.Equal(0, _f.Pool.Transform.Children.Count(c => c.GameObject.ActiveSelf && c.Name.StartsWith("Effect")));
    }

    [Fact]
    public void A_miss_streaks_a_thousand_units_along_the_view_and_the_bullet_returns_after_half_a_second()
    {
        var bullet = Fire(BulletTemplate(), new Vector3(0f, 50f, 0f), new Vector3(0f, 80f, 10f));

        Assert.True(Vector3.Distance(new Vector3(1000f, 50f, 0f), bullet.EndPosition) < 1e-3f);
        var trail = GameObject.Find("Trail")!.GetComponent<BulletTrack>()!;
        Assert.Equal(bullet.EndPosition, trail.EndPosition);
        Assert.True(bullet.GameObject.ActiveSelf);
        _f.T.Seconds(0.5f);
        Assert.False(bullet.GameObject.ActiveSelf);
        _f.T.Seconds(0.6f);
        Assert.Null(GameObject.Find("Trail")); // gone after its longest life
    }

    [Fact]
    public void A_streak_back_from_the_pool_flies_the_new_shot_from_its_start_for_a_full_life()
    {
        // A miss streaks a thousand units, so its life runs out in mid-flight with its trail drawn.
        Fire(BulletTemplate(), new Vector3(0f, 50f, 0f), new Vector3(0f, 80f, 10f));
        var streak = GameObject.Find("Trail")!.GetComponent<BulletTrack>()!;
        _f.T.Seconds(0.5f);
        Assert.True(streak.GetComponent<TrailRenderer>()!.PointCount > 1);
        _f.T.Seconds(0.6f);
        Assert.False(streak.GameObject.ActiveSelf);

        var start = new Vector3(0f, 60f, 0f);
        var second = Fire(BulletTemplate(), start, new Vector3(0f, 90f, -10f));

        Assert.Same(streak, GameObject.Find("Trail")!.GetComponent<BulletTrack>());
        Assert.True(streak.IsMoving);
        Assert.Equal(start, streak.Transform.Position);
        Assert.Equal(second.EndPosition, streak.EndPosition);
        Assert.Equal(0, streak.GetComponent<TrailRenderer>()!.PointCount);
        _f.T.Seconds(0.9f);
        Assert.True(streak.GameObject.ActiveSelf);
        _f.T.Seconds(0.2f);
        Assert.False(streak.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hit_test_waits_for_the_end_of_the_frame_so_a_late_turn_counts()
    {
        var bullet = _f.Battle.CreateShootBullet(BulletTemplate(damage: 10f), new Vector3(0f, 1.2f, 0f), Quaternion.Identity)!;
        // turned away first, as the gun's spread would turn it later in the frame
        bullet.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 0f, -1f));
        bullet.Transform.Rotation = Rotations.LookRotation(Chest - bullet.Transform.Position);
        Assert.Equal(46f, Enemy.EnemyHealth);
        _f.T.Frames(1);
        Assert.Equal(31f, Enemy.EnemyHealth);
    }

    [Fact]
    public void The_bolt_action_rifles_bullet_announces_the_shot()
    {
        int fired = 0;
        _f.Bus.AddEventListener(EventStringEnum.OnWeaponFired, () => fired++);
        Fire(BulletTemplate(), Vector3.Zero, Vector3.UnitX);
        Fire(BulletTemplate(awm: true), Vector3.Zero, Vector3.UnitX);
        Assert.Equal(1, fired);
    }

    private sealed class BarrelProbe : Behaviour, IBombHealth
    {
        public List<(Vector3 Force, int Damage)> Hits { get; } = new();

        public void Damage(Vector3 force, int damage) => Hits.Add((force, damage));
    }
}

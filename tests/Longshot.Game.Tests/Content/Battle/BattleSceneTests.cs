using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.TacticalAI;
using Longshot.Game.Weapons;
using Longshot.Game.Battle.Weapons;

namespace Longshot.Game.Tests.Content.Battle;

public sealed class BattleSceneTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above

    public BattleSceneTests()
    {
        GameConst.GetInstance().currentMapLevel = 10;
        BattleContent.Register(_t.World);
        _t.World.Scenes.LoadSceneNow("Scene1");
        _t.Seconds(2.2f);
    }

    public void Dispose()
    {
        _services.Dispose();
    }

    [Fact]
    public void The_map_gets_a_controller_a_catalogue_and_one_armed_player_at_a_firing_position()
    {
        Assert.Empty(_t.Lines(LogLevel.Error));
        var battle = GameManager.Instance!;
        Assert.NotNull(WeaponHandleControl.Instance);
        Assert.Equal(WeaponNames.All.Count, WeaponManager.Instance!.weapons.Count);

        var player = Assert.Single(GameObject.FindGameObjectsWithTag(GameManager.PlayerName));
        var hub = player.GetComponent<IPlayerEventHub>()!;
        Assert.Same(hub, battle.PlayerEvents);
        Assert.Equal(WeaponNames.All.Count, player.GetComponent<WeaponHandler>()!.Weapons.Count);
        var inventory = player.GetComponent<PlayerInventory>()!;
        Assert.Equal(new[] { "M9", "M4A1", "M24", "Grenade" }, inventory.Banks.Select(b => b.Type.DisplayName));
        Assert.Equal("M9", hub.CurrentWeaponName);
        Assert.Equal((15, 75), (hub.CurrentWeaponAmmoCount, hub.CurrentWeaponClipCount));
        // standing where a firing position put it, give or take settling onto the roof
        Assert.Contains(GameObject.FindGameObjectsWithTag("PlayerPosition"),
            p => System.Numerics.Vector3.Distance(p.Transform.Position, player.Transform.Position) < 0.5f);
        Assert.NotNull(player.GetComponent<FirstPersonPlayerBridge>()!.HeadHitbox);
        // Every gun with a clip carries the one muzzle flash at its model's muzzle; the one in hand lights it.
        var guns = WeaponManager.Instance!.weapons.Where(w => w.isGun && w.stats.clip > 0).Select(w => w.name).ToHashSet();
        Assert.All(player.GetComponentsInChildren<Shooter>(includeInactive: true).Where(s => guns.Contains(s.Name)),
            shooter => Assert.NotNull(shooter.GetComponentInChildren<MuzzleFlash>(includeInactive: true)));
        var inHand = player.GetComponent<WeaponHandler>()!.CurrentWeapon!.GetComponent<Shooter>()!;
        Assert.Same(inHand.GetComponentInChildren<MuzzleFlash>(), inHand.MuzzleFlash);
    }

    [Fact]
    public void Soldiers_come_in_with_the_battles_views_the_levels_bullet_and_the_games_shot()
    {
        var enemies = EnemyRegistry.Current.Active;
        Assert.Equal(5, enemies.Count);
        foreach (var enemy in enemies)
        {
            Assert.Equal(12f, enemy.EnemyHealth);
            Assert.NotNull(enemy.Soldier);
            Assert.NotNull(enemy._grenadeHitbox);
            Assert.All(enemy.GetComponentsInChildren<Longshot.Kits.Ragdoll.BodyPartCollider>(),
                part => Assert.NotNull(part.GetComponent<IBodyPart>()));
            var gun = enemy.GetComponentInChildren<SoldierGun>()!;
            Assert.NotNull(gun.BulletSpawner);
            var bullet = gun.BulletTemplate!.Instantiate().GetComponent<PlayerBulletScript>()!;
            Assert.True(bullet.isFromEnemy);
            Assert.Equal(EnemyTuning.Current.For(enemy.usedWeaponName, 10).Damage, bullet.damage);
        }
    }

    [Fact]
    public void A_soldiers_shot_is_a_pooled_battle_bullet_per_pellet_with_a_flash_and_counts_once()
    {
        var gun = EnemyRegistry.Current.Active.Select(e => e.GetComponentInChildren<SoldierGun>()!).First(g => g.PelletsPerShot > 1);
        var pool = GameObject.Find(GameManager.SpawnPoolName)!.GetComponent<Longshot.Engine.Pooling.SpawnPool>()!;
        int spawned = pool.CountSpawned(gun.BulletTemplate!);
        int shots = BattleStatistics.Current.EnemyShots;
        gun.Inaccuracy = 0f;
        gun.TargetPosition = gun.Muzzle.Position + gun.Muzzle.Forward * 30f + gun.Muzzle.Right;

        gun.FireShot();

        Assert.Equal(shots + 1, BattleStatistics.Current.EnemyShots);
        Assert.Equal(spawned + gun.PelletsPerShot, pool.CountSpawned(gun.BulletTemplate!));
        Assert.True(gun.MuzzleFlash!.GetComponentInChildren<Longshot.Engine.Rendering.MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void The_touch_controls_answer_the_battle_and_the_look_pad_takes_fingers_from_buttons()
    {
        foreach (var name in new[] { GameManager.LookPadName, GameManager.AttackName, GameManager.WalkControllerName })
        {
            var control = GameObject.Find(name)!.GetComponent<ITouchControl>()!;
            Assert.True(control.Activated);
        }
        Assert.True(GameObject.Find(GameManager.LookPadName)!.GetComponent<ITouchControl>()!.AllowSwipeOut);
        Assert.Same(GameObject.Find(GameManager.LookPadName)!.GetComponent<Longshot.Kits.TouchControls.TouchPad>(),
            ETCButtonIntoLookPad.BattleLookPad());
    }
}

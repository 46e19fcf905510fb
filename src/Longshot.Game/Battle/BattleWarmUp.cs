using Longshot.Engine.Assets;
using Longshot.Engine.Pooling;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Battle;

/// <summary>
/// Builds, while the battle scene loads, what the battle would otherwise build the first time it is needed:
/// one of each enemy (thrown away: its meshes, pictures and sounds stay made), the bullets of every gun, the
/// hit effects and the weapon pickups (parked in the pool, ready to spawn), and the bullet streak. The first
/// shot, hit, kill and enemy then cost a frame what every later one costs.
/// </summary>
public static class BattleWarmUp
{
    /// <summary>Hit effects of one kind that a burst puts on screen at once.</summary>
    public const int EffectsEach = 2;

    public static void Run(SpawnPool? pool, IReadOnlyList<Template> enemies, IReadOnlyList<WeaponItem> weapons)
    {
        foreach (var enemy in enemies) enemy.Prepare();
        var bullets = BulletTemplates.Current;
        bullets.Trail.Prepare();
        if (pool is null) return;

        foreach (var weapon in weapons)
        {
            if (weapon.isGun && !weapon.isGrenade) pool.Prewarm(bullets.ForWeapon(weapon), 1);
        }
        var resources = ResourceManager.GetInstance();
        foreach (var effect in new[] { resources.GroundEffect, resources.WoodEffect, resources.IronEffect, resources.BloodEffect })
        {
            if (effect is not null) pool.Prewarm(effect, EffectsEach);
        }
        foreach (var pickup in resources.GetPickUpWeaponItems()) pool.Prewarm(pickup, 1);
    }
}

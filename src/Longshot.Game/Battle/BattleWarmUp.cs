using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Pooling;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Content.Battle;
using Longshot.Game.Content.Effects;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Battle;

/// <summary>
/// Builds, while the battle scene loads, what the battle would otherwise build the first time it is needed:
/// one of each enemy (thrown away: its meshes, pictures and sounds stay made), the bullets of every gun, the
/// hit effects, the weapon pickups, the bullet streaks, the spent casings and a blast (parked in the pool, ready
/// to spawn), and, once the soldiers are built as the battle starts, the bullets of their guns. The first shot,
/// hit, kill and enemy then cost a frame what every later one costs. The scope picture, first drawn at the first
/// zoom, is uploaded now too: a 1024² picture and its mipmaps held up that frame by 30–40 ms.
/// </summary>
public static class BattleWarmUp
{
    /// <summary>Hit effects of one kind that a burst puts on screen at once.</summary>
    public const int EffectsEach = 6;

    /// <summary>Streaks in flight at once when the player and a few soldiers fire together.</summary>
    public const int Streaks = 8;

    /// <summary>Casings lying about at once: a few seconds of a rifle's fire.</summary>
    public const int Casings = 8;

    /// <summary>Bullets of one enemy gun setting in flight at once: two shotgun blasts, or bursts of a few rifles.</summary>
    public const int EnemyBulletsEach = 12;

    public static void Run(SpawnPool? pool, IReadOnlyList<Template> enemies, IReadOnlyList<WeaponItem> weapons)
    {
        RenderWorld.Current.Prepare(World.Current.Resources.Load<Sprite>(ScopeParts.ScopePicture)?.Texture);
        foreach (var enemy in enemies) enemy.Prepare();
        var bullets = BulletTemplates.Current;
        if (pool is null)
        {
            bullets.Trail.Prepare();
            return;
        }
        pool.Prewarm(bullets.Trail, Streaks);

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
        Prewarm(pool, EffectPaths.ShellCasing, Casings);
        Prewarm(pool, EffectPaths.Blast, 1);
    }

    /// <summary>Parks the bullets of the soldiers' guns; call once the level's soldiers are built.</summary>
    public static void ArmSoldiers(SpawnPool? pool)
    {
        if (pool is null) return;
        foreach (var bullet in BulletTemplates.Current.EnemyBullets) pool.Prewarm(bullet, EnemyBulletsEach);
    }

    // A scene without that effect (a test's) simply has none to park.
    private static void Prewarm(SpawnPool pool, string path, int count)
    {
        var catalog = World.Current.Resources;
        if (catalog.Contains(path) && catalog.Load<Template>(path) is { } template) pool.Prewarm(template, count);
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;
using Longshot.Game.Platform;

namespace Longshot.Game.Battle.Enemies;

/// <summary>
/// One shot of an enemy's gun: a pooled bullet per pellet from the battle's bullet factory, aimed at the target
/// when it is within the gun's largest firing angle and along the muzzle otherwise, each turned by the gun's
/// inaccuracy; then the report, the firing animation and the muzzle flash.
/// </summary>
public static class EnemyShot
{
    /// <summary>Fires <paramref name="gun"/> once; nothing without a target or while the soldier is climbing.</summary>
    public static void Fire(IEnemyGun gun, RandomSource random)
    {
        if (gun.TargetPosition is not { } target || gun.IsTraversing) return;
        var spawn = gun.BulletSpawnPoint;
        var origin = spawn.Position;
        var forward = spawn.Forward;
        var toTarget = target - origin;
        var aim = AngleBetween(forward, toTarget) < gun.LargestFiringAngle
            ? Rotations.LookRotation(toTarget, Vector3.UnitY)
            : Rotations.LookRotation(forward, Vector3.UnitY);
        BattleStatistics.Current.CountEnemyShot();
        var battle = GameManager.Instance;
        for (int pellet = 0; pellet < gun.PelletsPerShot; pellet++)
        {
            var rotation = Deviate(aim, gun.Inaccuracy, random);
            battle?.CreateShootBullet(gun.BulletTemplate, origin, rotation);
        }
        if (gun.ShotSound is not null && gun.Audio is not null)
        {
            gun.Audio.Volume = gun.ShotVolume;
            gun.Audio.PlayOneShot(gun.ShotSound);
        }
        gun.PlayFireAnimation();
        ShowMuzzleFlash(gun);
    }

    /// <summary>Degrees between two directions; 0 when either has no length.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>Turns <paramref name="aim"/> by a random pitch and yaw of up to <paramref name="inaccuracy"/> degrees each.</summary>
    public static Quaternion Deviate(Quaternion aim, float inaccuracy, RandomSource random)
    {
        float pitch = random.Range(-inaccuracy, inaccuracy);
        float yaw = random.Range(-inaccuracy, inaccuracy);
        return aim * Rotations.FromEuler(new Vector3(pitch, yaw, 0f));
    }

    private static void ShowMuzzleFlash(IEnemyGun gun)
    {
        if (gun.MuzzleFlash is null || gun.FlashPoint is null) return;
        var flash = gun.MuzzleFlash.Instantiate(gun.FlashPoint.Position, gun.FlashPoint.Rotation);
        flash.Transform.SetParent(gun.FlashPoint, worldPositionStays: true);
        EngineObject.Destroy(flash, gun.FlashLifetime);
    }
}

using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>The battle's view of a tactical AI gun, for the game's own enemy shot.</summary>
public sealed class GunBridge : IEnemyGun
{
    private readonly SoldierGun _gun;

    public GunBridge(SoldierGun gun) => _gun = gun;

    public Transform BulletSpawnPoint => _gun.Muzzle;

    public Vector3? TargetPosition => _gun.HasTarget ? _gun.TargetPosition : null;

    public bool IsTraversing => false;

    public float LargestFiringAngle => _gun.MaxFiringAngle;

    public float Inaccuracy => _gun.Inaccuracy;

    public int PelletsPerShot => _gun.PelletsPerShot;

    public Template? BulletTemplate => _gun.BulletTemplate;

    public AudioSource? Audio => _gun.Audio;

    public AudioClip? ShotSound => _gun.ShotSound;

    public float ShotVolume => _gun.BulletSoundVolume;

    public Template? MuzzleFlash => _gun.MuzzleFlashTemplate;

    public Transform? FlashPoint => _gun.FlashPoint ?? _gun.Muzzle;

    public float FlashLifetime => _gun.FlashLifetime;

    public void PlayFireAnimation() => _gun.Animator?.PlayFire();
}

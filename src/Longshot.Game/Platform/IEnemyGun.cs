using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;

namespace Longshot.Game.Platform;

/// <summary>
/// The tactical AI kit's gun, as the game's own single shot reads it. The kit decides when to fire; each shot
/// goes through <see cref="Battle.Enemies.EnemyShot"/>.
/// </summary>
public interface IEnemyGun
{
    /// <summary>Where bullets start; its forward is the muzzle's direction.</summary>
    Transform BulletSpawnPoint { get; }

    /// <summary>The point the soldier aims at; null without a target.</summary>
    Vector3? TargetPosition { get; }

    /// <summary>The soldier is climbing or vaulting and cannot fire.</summary>
    bool IsTraversing { get; }

    /// <summary>Beyond this angle off the muzzle, in degrees, the shot goes along the muzzle instead.</summary>
    float LargestFiringAngle { get; }

    /// <summary>Largest random turn of a bullet in pitch and yaw, in degrees.</summary>
    float Inaccuracy { get; }

    int PelletsPerShot { get; }

    Template? BulletTemplate { get; }

    AudioSource? Audio { get; }

    AudioClip? ShotSound { get; }

    float ShotVolume { get; }

    Template? MuzzleFlash { get; }

    Transform? FlashPoint { get; }

    float FlashLifetime { get; }

    /// <summary>Plays the soldier's firing animation, if it has one.</summary>
    void PlayFireAnimation();
}

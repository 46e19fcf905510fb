using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// A soldier's gun. While engaged and given a target it fires bursts: a few shots at <see cref="FireRate"/>,
/// then a pause, until the magazine is empty and it reloads. Each shot is <see cref="FireShot"/>: a bullet per
/// pellet, aimed and turned by the inaccuracy, from <see cref="BulletSpawner"/> (so a game can hand out its own
/// pooled bullets) or else instantiated from <see cref="BulletTemplate"/>; then the report, the firing
/// animation and the muzzle flash, lit on every shot whichever way the bullets come.
/// </summary>
public sealed class SoldierGun : Behaviour
{
    private const int MaxShotsPerFrame = 8;

    // Timers count down in frame steps that never add up exactly; this much early is on time.
    private const float TimerSlack = 1e-4f;

    private bool _engaged;
    private int _burstLeft;
    private float _shotCooldown;
    private float _pauseLeft;
    private float _reloadLeft;
    private int _ammo = -1;
    private SoldierAnimator? _animator;

    /// <summary>Shots per second within a burst.</summary>
    public float FireRate { get; set; } = 8f;

    public int BurstMin { get; set; } = 3;

    public int BurstMax { get; set; } = 5;

    public float BurstPauseMin { get; set; } = 0.6f;

    public float BurstPauseMax { get; set; } = 1.4f;

    public int MagazineSize { get; set; } = 30;

    public float ReloadSeconds { get; set; } = 2.4f;

    public int PelletsPerShot { get; set; } = 1;

    /// <summary>Each pellet turns up to this many degrees off the aim, in pitch and in yaw.</summary>
    public float Inaccuracy { get; set; } = 1.5f;

    /// <summary>A target further off the muzzle than this (degrees) is not aimed at; the shot goes along the muzzle.</summary>
    public float MaxFiringAngle { get; set; } = 20f;

    public Template? BulletTemplate { get; set; }

    /// <summary>Where bullets start, pointing along the barrel; the gun's own transform when not set.</summary>
    public Transform? BulletSpawnPoint { get; set; }

    public Transform? FlashPoint { get; set; }

    /// <summary>The flash held at the muzzle, lit by each shot; found among the gun's children when not set.</summary>
    public MuzzleFlash? MuzzleFlash { get; set; }

    public AudioSource? Audio { get; set; }

    public AudioClip? ShotSound { get; set; }

    public AudioClip? ReloadSound { get; set; }

    public float BulletSoundVolume { get; set; } = 1f;

    public float ReloadVolume { get; set; } = 0.8f;

    public RandomSource Random { get; set; } = GameRandom.Shared;

    /// <summary>Makes one pellet's bullet from the template at a position and rotation; null instantiates the template.</summary>
    public Func<Template, Vector3, Quaternion, GameObject?>? BulletSpawner { get; set; }

    /// <summary>Raised after each shot.</summary>
    public event Action<SoldierGun>? Fired;

    /// <summary>True while the soldier has someone to shoot at; set by its aim.</summary>
    public bool HasTarget { get; set; }

    /// <summary>Where the soldier means to hit, its aiming error included; set by its aim.</summary>
    public Vector3 TargetPosition { get; set; }

    public bool IsEngaged => _engaged;

    public bool IsReloading => _reloadLeft > 0f;

    public int Ammo
    {
        get => _ammo < 0 ? Math.Max(1, MagazineSize) : _ammo;
        private set => _ammo = value;
    }

    public Transform Muzzle => BulletSpawnPoint ?? Transform;

    /// <summary>The animation controller of the soldier holding the gun.</summary>
    public SoldierAnimator? Animator => _animator ??= GetComponentInParent<SoldierAnimator>();

    /// <summary>Starts or stops firing bursts; a burst under way is cut short when stopped.</summary>
    public void Engage(bool engage)
    {
        if (_engaged == engage) return;
        _engaged = engage;
        if (!engage) _burstLeft = 0;
    }

    /// <summary>Reloads now unless the magazine is full or a reload is under way.</summary>
    public void Reload()
    {
        if (IsReloading || Ammo >= Math.Max(1, MagazineSize)) return;
        _burstLeft = 0;
        _reloadLeft = MathF.Max(0.01f, ReloadSeconds);
        if (Audio is not null && ReloadSound is not null)
        {
            Audio.Volume = ReloadVolume;
            Audio.PlayOneShot(ReloadSound);
        }
    }

    /// <summary>One shot now: sound, flash and a bullet per pellet.</summary>
    public void FireShot()
    {
        var muzzle = Muzzle;
        for (int i = 0; BulletTemplate is not null && i < PelletsPerShot; i++)
        {
            var rotation = Deviate(AimRotation());
            if (BulletSpawner is not null) BulletSpawner(BulletTemplate, muzzle.Position, rotation);
            else BulletTemplate.Instantiate(muzzle.Position, rotation);
        }
        PlayShotSound();
        Animator?.PlayFire();
        ShowMuzzleFlash();
        Fired?.Invoke(this);
    }

    /// <summary>Degrees between the muzzle's forward and the line to the target; 0 when either has no length.</summary>
    public float FiringAngle()
    {
        var muzzle = Muzzle;
        return MathUtil.AngleBetween(muzzle.Forward, TargetPosition - muzzle.Position);
    }

    /// <summary>Looks from the muzzle at the target when it is within <see cref="MaxFiringAngle"/>, else along the muzzle.</summary>
    public Quaternion AimRotation()
    {
        var muzzle = Muzzle;
        return FiringAngle() < MaxFiringAngle
            ? Rotations.LookRotation(TargetPosition - muzzle.Position, Vector3.UnitY)
            : Rotations.LookRotation(muzzle.Forward, Vector3.UnitY);
    }

    /// <summary>Turns <paramref name="rotation"/> by a random pitch and yaw within ±<see cref="Inaccuracy"/> degrees.</summary>
    public Quaternion Deviate(Quaternion rotation)
    {
        float spread = MathF.Abs(Inaccuracy);
        float pitch = Random.Range(-spread, spread);
        float yaw = Random.Range(-spread, spread);
        return rotation * Rotations.FromEuler(pitch, yaw, 0f);
    }

    /// <summary>Plays the shot sound once on the gun's source at <see cref="BulletSoundVolume"/>.</summary>
    public void PlayShotSound()
    {
        if (Audio is null || ShotSound is null) return;
        Audio.Volume = BulletSoundVolume;
        Audio.PlayOneShot(ShotSound);
    }

    /// <summary>Lights the held flash; null without one.</summary>
    public GameObject? ShowMuzzleFlash()
    {
        if (MuzzleFlash is null) return null;
        MuzzleFlash.Flash();
        return MuzzleFlash.GameObject;
    }

    protected override void Awake() => MuzzleFlash ??= GetComponentInChildren<MuzzleFlash>(includeInactive: true);

    protected override void OnDisable()
    {
        _engaged = false;
        _burstLeft = 0;
    }

    protected override void Update()
    {
        float seconds = World.Clock.DeltaTime;
        if (seconds <= 0f) return;
        if (IsReloading)
        {
            _reloadLeft -= seconds;
            if (_reloadLeft > TimerSlack) return;
            _reloadLeft = 0f;
            _shotCooldown = 0f;
            Ammo = Math.Max(1, MagazineSize);
        }
        _shotCooldown -= seconds;
        _pauseLeft -= seconds;
        if (!_engaged || !HasTarget)
        {
            _shotCooldown = MathF.Max(_shotCooldown, 0f);
            return;
        }
        if (_burstLeft <= 0)
        {
            if (_pauseLeft > TimerSlack) return;
            _burstLeft = Random.Range(Math.Max(1, BurstMin), Math.Max(1, Math.Max(BurstMin, BurstMax)) + 1);
            _shotCooldown = MathF.Max(_shotCooldown, 0f);
        }
        float interval = 1f / MathF.Max(0.1f, FireRate);
        for (int shots = 0; _burstLeft > 0 && _shotCooldown <= TimerSlack && shots < MaxShotsPerFrame; shots++)
        {
            FireShot();
            _burstLeft--;
            _shotCooldown += interval;
            Ammo = Ammo - 1;
            if (Ammo <= 0)
            {
                Reload();
                break;
            }
            if (_burstLeft == 0) _pauseLeft = Random.Range(BurstPauseMin, MathF.Max(BurstPauseMin, BurstPauseMax));
        }
    }

}

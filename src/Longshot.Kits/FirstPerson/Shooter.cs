using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// Fires the weapon it sits on while the attack activity runs: at most once per <see cref="FireInterval"/>,
/// once per press unless <see cref="Automatic"/>. A shot uses one loaded round, then makes
/// <see cref="ProjectileCount"/> projectiles through the handler's projectile hook, each turned by the spread
/// of the shot's seed times its number (1, 2, ...), and flashes, ejects a casing, kicks the view and sounds.
/// Pulling the trigger on an empty clip clicks.
/// </summary>
public sealed class Shooter : PlayerPart
{
    private const float ShellUpwardShare = 0.4f;

    // Frame times add up with float error; a shot due within this much counts as due.
    private const float TimeTolerance = 1e-4f;

    private readonly Action _attackStarted;
    private FirstPersonWeapon? _weapon;
    private WeaponHandler? _handler;
    private FirstPersonCamera? _camera;
    private FirstPersonBody? _body;
    private AudioSource? _audio;
    private PlayerEventHub? _boundHub;
    private float _nextFireTime;
    private bool _pressUsed;
    private bool _warnedNoProjectile;

    public Shooter() => _attackStarted = () => _pressUsed = false;

    public Template? ProjectileTemplate { get; set; }

    /// <summary>The projectile is a thrown object (a grenade): each is made anew at the fire point, not by the hook.</summary>
    public bool ThrowsProjectile { get; set; }

    public int ProjectileCount { get; set; } = 1;

    public float ProjectileScale { get; set; } = 1f;

    /// <summary>Largest deviation of a projectile from the aim, in degrees.</summary>
    public float Spread { get; set; }

    /// <summary>Largest deviation while zoomed; the hip spread when null.</summary>
    public float? ZoomSpread { get; set; }

    /// <summary>Seconds between two shots.</summary>
    public float FireInterval { get; set; } = 0.5f;

    /// <summary>Keeps firing while the trigger is held.</summary>
    public bool Automatic { get; set; }

    /// <summary>Where projectiles start and which way they point; the player's camera when unset.</summary>
    public Transform? FirePoint { get; set; }

    /// <summary>Upward kick of the view per shot, in degrees.</summary>
    public float RecoilPitch { get; set; }

    /// <summary>Largest sideways kick per shot, in degrees (drawn each shot).</summary>
    public float RecoilYaw { get; set; }

    public MuzzleFlash? MuzzleFlash { get; set; }

    public Template? ShellTemplate { get; set; }

    /// <summary>Where casings come out; without it, the fire position moved by <see cref="ShellEjectOffset"/>.</summary>
    public Transform? ShellEjectPoint { get; set; }

    public Vector3 ShellEjectOffset { get; set; } = new(0.1f, -0.1f, 0.3f);

    public float ShellScale { get; set; } = 1f;

    /// <summary>Metres per second a casing leaves at, to the right of the fire direction.</summary>
    public float ShellEjectSpeed { get; set; } = 2.5f;

    /// <summary>Seconds a casing stays before it shrinks away.</summary>
    public float ShellLifeTime { get; set; } = 1.5f;

    public AudioClip? FireSound { get; set; }

    public AudioClip? DryFireSound { get; set; }

    /// <summary>Draws each shot's seed; the game's shared random source unless set.</summary>
    public RandomSource Random { get; set; } = GameRandom.Shared;

    /// <summary>The seed of the last shot.</summary>
    public int LastSeed { get; private set; }

    /// <summary>
    /// Fires now if the weapon is ready and the fire interval has passed. Without a loaded round it clicks and
    /// answers false (the inventory then arranges the reload).
    /// </summary>
    public bool TryFire()
    {
        var hub = Hub;
        if (hub is null || !CanFire(hub)) return false;
        float now = World.Clock.Time;
        if (!IsDue(now)) return false;
        // Sustained fire keeps its cadence instead of drifting to whole frames.
        _nextFireTime = (now - _nextFireTime < FireInterval ? Math.Max(_nextFireTime, now - TimeTolerance) : now) + FireInterval;
        if (!hub.DepleteAmmo.Try())
        {
            if (DryFireSound is not null) _audio?.PlayOneShot(DryFireSound);
            return false;
        }
        Fire(hub);
        return true;
    }

    protected override void Awake()
    {
        _weapon = GetComponent<FirstPersonWeapon>();
        _handler = GetComponentInParent<WeaponHandler>();
        _camera = GetComponentInParent<FirstPersonCamera>();
        _body = GetComponentInParent<FirstPersonBody>();
        _audio = GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>();
        MuzzleFlash ??= GetComponentInChildren<MuzzleFlash>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        _boundHub = Hub;
        if (_boundHub is not null) _boundHub.Attack.Started += _attackStarted;
    }

    protected override void OnDisable()
    {
        if (_boundHub is not null) _boundHub.Attack.Started -= _attackStarted;
        _boundHub = null;
    }

    protected override void Update()
    {
        var hub = _boundHub;
        if (hub is null || !hub.Attack.Active || (_pressUsed && !Automatic)) return;
        if (!CanFire(hub) || !IsDue(World.Clock.Time)) return;
        _pressUsed = true;
        TryFire();
    }

    private bool IsDue(float now) => now + TimeTolerance >= _nextFireTime;

    private bool CanFire(PlayerEventHub hub) =>
        _weapon is { IsReady: true } && _handler?.CurrentWeapon == _weapon
        && !hub.Dead.Active && !hub.Reload.Active && !hub.SwitchWeapon.Active;

    private void Fire(PlayerEventHub hub)
    {
        var origin = FirePoint ?? _camera?.Transform ?? Transform;
        var position = origin.Position;
        var rotation = origin.Rotation;
        float spread = hub.Zoom.Active ? ZoomSpread ?? Spread : Spread;
        LastSeed = Random.Range(1, int.MaxValue);
        SpawnProjectiles(position, rotation, spread);

        if (MuzzleFlash is not null && (_weapon?.ModelShown ?? true)) MuzzleFlash.Flash();
        if (ShellTemplate is not null) EjectShell(origin);
        _camera?.AddRecoil(RecoilPitch, RecoilYaw > 0f ? Random.Range(-RecoilYaw, RecoilYaw) : 0f);
        if (FireSound is not null) _audio?.PlayOneShot(FireSound);
        _weapon?.Kick();
        hub.Fired.Send();
    }

    private void SpawnProjectiles(Vector3 position, Quaternion rotation, float spread)
    {
        if (ProjectileTemplate is null)
        {
            if (!_warnedNoProjectile) Log.Warning($"Shooter on '{Name}' has no projectile template; its shots hit nothing.");
            _warnedNoProjectile = true;
            return;
        }
        var spawn = _handler?.ProjectileSpawner;
        if (spawn is null && !ThrowsProjectile) return;
        for (int i = 1; i <= ProjectileCount; i++)
        {
            var projectile = ThrowsProjectile
                ? ProjectileTemplate.Instantiate(position, rotation).Transform
                : spawn!(ProjectileTemplate, position, rotation);
            if (projectile is null) continue;
            projectile.LocalScale = new Vector3(ProjectileScale);
            projectile.Rotation *= SpreadPattern.Rotation(unchecked(LastSeed * i), spread);
        }
    }

    private void EjectShell(Transform origin)
    {
        if (_handler is null) return;
        var shell = _handler.ShellSpawner(ShellTemplate!);
        if (shell is null) return;
        var from = ShellEjectPoint ?? origin;
        shell.Position = ShellEjectPoint?.Position ?? origin.Position + Vector3.Transform(ShellEjectOffset, origin.Rotation);
        shell.Rotation = origin.Rotation;
        shell.LocalScale = new Vector3(ShellScale);
        shell.GameObject.Layer = FirstPersonLayers.Debris;
        var casing = shell.GetComponent<Shell>() ?? shell.GameObject.AddComponent<Shell>();
        var velocity = (from.Right + from.Up * ShellUpwardShare) * ShellEjectSpeed + (_body?.WalkVelocity ?? Vector3.Zero);
        var spin = new Vector3(Random.Range(-10f, 10f), Random.Range(-20f, 20f), Random.Range(-10f, 10f));
        casing.Eject(velocity, spin, ShellLifeTime, _handler.ShellDespawner);
    }
}

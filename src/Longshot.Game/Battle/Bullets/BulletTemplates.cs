using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Sounds;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Battle.Bullets;

/// <summary>
/// The bullet templates of a world: one per player weapon, carrying that weapon's damage, range and kind, one
/// per enemy gun setting, and the shared streak they leave. Made on first request and kept.
/// </summary>
public sealed class BulletTemplates : WorldSystem
{
    /// <summary>Streak speed in metres per second: fast enough to read as a shot, slow enough to be seen.</summary>
    public const float StreakSpeed = 350f;

    private readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);
    private readonly List<Template> _enemyBullets = new();
    private Template? _trail;
    private SurfaceSounds? _sounds;

    public static BulletTemplates Current => World.Current.GetSystem<BulletTemplates>();

    /// <summary>Where the scene's content keeps the look of a flying bullet, when it has one.</summary>
    public const string TracerPath = ResourcePaths.EffectFolder + "BulletTracer";

    /// <summary>
    /// The streak every bullet leaves: the content's tracer when there is one, else a thin warm ribbon that
    /// fades behind its head; either way it runs from muzzle to impact.
    /// </summary>
    public Template Trail => _trail ??= new Template("BulletTrack", BuildTrail);

    /// <summary>The bullet of a player weapon.</summary>
    public Template ForWeapon(WeaponItem weapon)
    {
        var key = "Player/" + weapon.name;
        if (_byName.TryGetValue(key, out var template)) return template;
        var stats = weapon.stats;
        template = new Template("Bullet " + weapon.name, () => BuildBullet("Bullet " + weapon.name, bullet =>
        {
            bullet.damage = stats.damage;
            bullet.isShotGun = stats.isShotGun;
            bullet.isAWM = stats.isAWM;
            bullet.Range = stats.range;
        }));
        _byName[key] = template;
        return template;
    }

    /// <summary>The enemy bullets made so far, one per gun setting of the soldiers built.</summary>
    public IReadOnlyList<Template> EnemyBullets => _enemyBullets;

    /// <summary>The bullet of an enemy gun: <paramref name="damage"/> per pellet that reaches the player.</summary>
    public Template ForEnemy(string name, float damage, float range, bool isShotGun)
    {
        var key = $"Enemy/{name}";
        if (_byName.TryGetValue(key, out var template)) return template;
        template = new Template("Enemy bullet " + name, () => BuildBullet("Enemy bullet " + name, bullet =>
        {
            bullet.isFromEnemy = true;
            bullet.damage = damage;
            bullet.isShotGun = isShotGun;
            bullet.Range = range;
        }));
        _byName[key] = template;
        _enemyBullets.Add(template);
        return template;
    }

    private GameObject BuildBullet(string name, Action<PlayerBulletScript> configure)
    {
        var sounds = _sounds ??= new SurfaceSounds();
        var obj = new GameObject(name);
        obj.AddComponent<AudioSource>().SpatialBlend = 1f;
        var bullet = obj.AddComponent<PlayerBulletScript>();
        bullet._bulletTrack = Trail;
        bullet._woodClip = sounds.Wood;
        bullet._ironClip = sounds.Iron;
        bullet._wallClip = sounds.Wall;
        configure(bullet);
        return obj;
    }

    private GameObject BuildTrail()
    {
        var catalog = World.Resources;
        var obj = catalog.Contains(TracerPath) && catalog.Load<Template>(TracerPath) is { } tracer
            ? tracer.Instantiate()
            : PlainStreak();
        var track = obj.AddComponent<BulletTrack>();
        track.moveSpeed = StreakSpeed;
        track.destryTime = 1f;
        return obj;
    }

    // One material for every streak, so a shot makes no new material and streaks draw together.
    private static readonly Material StreakMaterial = new("BulletStreak") { Unlit = true, Transparent = true, Color = Color.White };

    private static GameObject PlainStreak()
    {
        var obj = new GameObject("BulletTrack");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.09f;
        trail.MinVertexDistance = 0.4f;
        trail.StartWidth = 0.035f;
        trail.EndWidth = 0.005f;
        trail.StartColor = new Color(1f, 0.86f, 0.55f, 0.9f);
        trail.EndColor = new Color(1f, 0.7f, 0.35f, 0f);
        trail.CastShadows = false;
        trail.SharedMaterial = StreakMaterial;
        return obj;
    }

    // Synthesised once per world: every bullet template shares them.
    private sealed class SurfaceSounds
    {
        public AudioClip Wood { get; } = SoundBank.Impact(ImpactSurface.Wood);

        public AudioClip Iron { get; } = SoundBank.Impact(ImpactSurface.Metal);

        public AudioClip Wall { get; } = SoundBank.Impact(ImpactSurface.Ground);
    }
}

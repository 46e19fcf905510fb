using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Randomness;
using Longshot.Engine.Rendering;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Battle.Bullets;

/// <summary>
/// A pooled bullet, the player's or an enemy's. It does not fly: at the end of the frame it was fired in it
/// casts one ray along its forward direction, resolves what it met (the player, an enemy's body part, a tagged
/// surface, a barrel), leaves an effect and a trail, and goes back to the pool half a second after firing.
/// </summary>
public sealed class PlayerBulletScript : Behaviour
{
    public const int ColliderLayer = Layers.BodyPart;
    public const int ColliderInactiveLayer = Layers.BodyPartInactive;
    public const int EnemyLayer = Layers.Enemy;

    /// <summary>What an enemy's bullet can hit: never the enemies' body parts, but the local player.</summary>
    public const int EnemyBulletMask = Layers.EnemyBulletMask;

    /// <summary>What the player's bullet can hit: enemy body parts, never the local player.</summary>
    public const int PlayerBulletMask = Layers.PlayerBulletMask;

    public const float HeadHitDamage = 100f;
    public const float PlayerHitShake = 0.01f;
    public const float KillPush = 10f;
    public const float MissTrailLength = 1000f;
    public const float EffectSeconds = 2f;

    private AudioSource? _audioSource;
    public AudioClip? _woodClip;
    public AudioClip? _ironClip;
    public AudioClip? _wallClip;

    /// <summary>The bolt-action rifle's bullet; firing it is announced.</summary>
    public bool isAWM;

    public int IgnoreWalkThru_EnemyTeam = EnemyBulletMask;
    public int ExternalBlockers = PlayerBulletMask;
    public bool isFromEnemy;

    public string _woodTag = "Wood";
    public string _ironTag = "Iron";
    public string _iceWallTag = "IceWall";
    public string _barrelTag = "Barrel";

    public float damage = 1f;
    public bool isShotGun;
    public int damageSpace = 1;

    private Template? _bulletHitWoodEffect;
    private Template? _bulletHitIronEffect;
    private Template? _bulletHitBloodEffect;
    private Template? _bulletHitGroundEffect;

    private Ray m_Ray;
    private RaycastHit m_Hit;
    private Transform? m_Transform;

    /// <summary>The mask of the last hit test.</summary>
    public int LayerMask;

    public float Range = 100f;
    private float _lifeTime = 0.5f;

    /// <summary>The trail template; none draws no trail.</summary>
    public Template? _bulletTrack;

    private Vector3 _startPosition;
    private Vector3 _endPositon;

    /// <summary>Where the last hit test ended: the hit point, or far along the view on a miss.</summary>
    public Vector3 EndPosition => _endPositon;

    public RaycastHit LastHit => m_Hit;

    public float LifeTime => _lifeTime;

    private float HitDamage => damage * damageSpace;

    protected override void Awake()
    {
        _audioSource = GetComponent<AudioSource>();
        var resources = ResourceManager.GetInstance();
        _bulletHitWoodEffect = resources.WoodEffect;
        _bulletHitIronEffect = resources.IronEffect;
        _bulletHitBloodEffect = resources.BloodEffect;
        _bulletHitGroundEffect = resources.GroundEffect;
    }

    /// <summary>Starts the bullet's life: the hit test at the end of this frame, the pool again after its life time.</summary>
    public void DoTryHit()
    {
        m_Transform = Transform;
        _startPosition = m_Transform.Position;
        GameManager.Instance?.SpawnPool_DesSPawn(GameObject, _lifeTime);
        World.Current.GetSystem<BulletHitQueue>().Enqueue(this);
    }

    internal void ResolveHit()
    {
        if (TryHit()) TrySpawnFX();
        else
        {
            _endPositon = Transform.Position + MissTrailLength * MissDirection();
            CreateBulletTrack();
        }
        // Found, not made: this runs while the world walks its systems, and nobody listens before a soldier comes.
        if (!isFromEnemy) World.FindSystem<ShotWitness>()?.ReportShot(_startPosition, TryHitEnd());
    }

    // Where the shot's line ends for whoever hears it: the hit point, or as far as the bullet carries.
    private Vector3 TryHitEnd() => m_Hit.Collider is not null ? m_Hit.Point : m_Ray.Origin + m_Ray.Direction * Range;

    /// <summary>Casts the ray with the mask of whoever fired; true when it met something.</summary>
    public bool TryHit()
    {
        m_Transform ??= Transform;
        LayerMask = isFromEnemy ? IgnoreWalkThru_EnemyTeam : ExternalBlockers;
        m_Ray = new Ray(m_Transform.Position, m_Transform.Forward);
        return Physics.Raycast(m_Ray, out m_Hit, Range, LayerMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Resolves the hit of the last test: the player, a body part, or a surface by its tag.</summary>
    public void TrySpawnFX()
    {
        _endPositon = m_Hit.Point;
        CreateBulletTrack();
        var hitObject = m_Hit.GameObject;
        if (hitObject is null) return;
        if (HitPlayer(hitObject)) return;
        var part = hitObject.GetComponent<IBodyPart>();
        if (part is not null)
        {
            HitBodyPart(hitObject, part);
            return;
        }
        if (hitObject.CompareTag(_woodTag)) SurfaceHit(_bulletHitWoodEffect, _woodClip);
        else if (hitObject.CompareTag(_ironTag)) SurfaceHit(_bulletHitIronEffect, _ironClip);
        else if (hitObject.CompareTag(_iceWallTag)) SurfaceHit(_bulletHitGroundEffect, _wallClip);
        else if (hitObject.CompareTag(_barrelTag)) HitBarrel(hitObject);
        else SurfaceHit(_bulletHitGroundEffect, _wallClip);
    }

    /// <summary>Runs the trail, from the battle's pool, from where the bullet started to where it ended.</summary>
    public void CreateBulletTrack()
    {
        if (_bulletTrack is null) return;
        var battle = GameManager.Instance;
        var pooled = battle?.SpawnPool_Spawn(_bulletTrack);
        var trail = pooled ?? _bulletTrack.Instantiate(_startPosition, null);
        var track = trail.GetComponent<BulletTrack>();
        if (track is null)
        {
            if (pooled is not null) battle!.SpawnPool_DesSPawn(pooled);
            else Destroy(trail);
            return;
        }
        track.DoMove(_startPosition, _endPositon);
    }

    /// <summary>Places a pooled hit effect at the hit point, for two seconds.</summary>
    public void SpawnObj(Vector3 position, Quaternion rotation, Template? targetTran, RaycastHit hitInfo) =>
        SpawnEffect(position, rotation, targetTran, hitInfo);

    private GameObject? SpawnEffect(Vector3 position, Quaternion rotation, Template? targetTran, RaycastHit hitInfo)
    {
        var effect = GameManager.Instance?.SpawnPool_Spawn(targetTran);
        if (effect is null) return null;
        effect.Transform.Position = position;
        effect.Transform.Rotation = targetTran == _bulletHitBloodEffect
            ? rotation
            : Rotations.LookRotation(-hitInfo.Normal);
        effect.GetComponent<ShootEffectScript>()?.DesSpawn(EffectSeconds);
        return effect;
    }

    private bool HitPlayer(GameObject hitObject)
    {
        var root = hitObject.Transform.Root.GameObject;
        if (root.GetComponent<IPlayerDamageHandler>() is null) return false;
        GameManager.Instance?.DamagePlayerHealth(HitDamage);
        root.GetComponent<ICameraShake>()?.Shake(PlayerHitShake);
        return true;
    }

    private void HitBodyPart(GameObject hitObject, IBodyPart part)
    {
        bool isHead = part.Kind == BodyPartKind.Head;
        float hitDamage = isHead ? HeadHitDamage : part.DamageMultiplier * HitDamage;
        Log.Info($"{hitObject.Name}      {hitDamage}");
        var enemy = hitObject.Transform.Root.GameObject.GetComponentInChildren<AIPlayer>();
        if (enemy is null || enemy.IsAIDead) return;
        var parts = new[] { part.Index };
        var push = Transform.Forward;
        if (!AIPlayer.IsHealthGone(enemy.ApplyDamage(hitDamage)) && !enemy.IsAIDead)
        {
            enemy.ApplyRigidoll(parts, push, part, isdead: false, isShotGun);
        }
        else
        {
            enemy.isHeadShot = isHead;
            enemy.IsAIDead = true;
            enemy.ApplyRigidoll(parts, push * KillPush, part, isdead: true, isShotGun);
        }
        if (_bulletHitBloodEffect is not null) SpawnObj(m_Hit.Point, Transform.Rotation, _bulletHitBloodEffect, m_Hit);
    }

    private void HitBarrel(GameObject barrel)
    {
        PlaySound(_ironClip);
        float strength = GameRandom.Range(3f, 5f);
        barrel.GetComponent<IBombHealth>()?.Damage(strength * Transform.Forward, (int)HitDamage);
    }

    // An effect that brings its own impact sound plays it where it lands; the bullet speaks for the others.
    private void SurfaceHit(Template? effect, AudioClip? clip)
    {
        var placed = effect is null ? null : SpawnEffect(m_Hit.Point, Transform.Rotation, effect, m_Hit);
        if (placed?.GetComponent<AudioSource>() is null) PlaySound(clip);
    }

    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null) _audioSource?.PlayOneShot(clip);
    }

    // The player's miss streaks off along the view; an enemy's along its own line of fire.
    private Vector3 MissDirection()
    {
        if (isFromEnemy) return Transform.Forward;
        return Camera.Main is { } view ? view.Transform.Forward : Transform.Forward;
    }
}

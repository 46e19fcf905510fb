using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Battle.Enemies;

/// <summary>
/// Joins an enemy soldier of the tactical AI kit to the battle: it takes the damage of bullets and explosions
/// into the soldier's health, plays the hurt and death sounds, turns hits into flinches or a ragdoll fall,
/// counts the kill, drops the soldier's weapon a while after death and hides the soldier when the battle ends.
/// </summary>
public sealed class AIPlayer : Behaviour
{
    /// <summary>Seconds over which the pellets of one shotgun shot (or one blast) are gathered into one reaction.</summary>
    public const float GatheringWindow = 0.05f;

    /// <summary>Seconds after death until the weapon drops.</summary>
    public const float WeaponDropDelay = 4.95f;

    public const float GrenadeDamage = 100f;
    public const float GrenadePush = 15f;

    /// <summary>The soldier object the AI kit drives; cleared at death, after which damage does nothing.</summary>
    public GameObject? AI_Player;

    /// <summary>The body part explosions push.</summary>
    public IBodyPart? _grenadeHitbox;

    /// <summary>The weapon the soldier drops.</summary>
    public string usedWeaponName = WeaponNames.AK47;

    public bool isAIDead;

    public Vector3 deathPosition;

    private float _maxAIHp;
    private float _enemyHealth = 10f;

    /// <summary>The killing hit was a head hit; the bullet sets it before the kill.</summary>
    public bool isHeadShot;

    private AudioSource? _audioSource;
    public AudioClip? _hurtClip;
    public AudioClip? _deathClip;

    private PendingReaction? shottedCallBack;
    private PendingReaction? shottedCallBack_Dead;
    private bool isPlayingShotGun;

    private IEnemySoldier? _soldier;
    private readonly Action _onGameEnd;
    private readonly Action _flushGathered;
    private readonly Action _dropWeapon;

    public AIPlayer()
    {
        _onGameEnd = OnGameEnd;
        _flushGathered = FlushGatheredReaction;
        _dropWeapon = DropWeapon;
    }

    /// <summary>The AI kit's soldier while it lives.</summary>
    public IEnemySoldier? Soldier => EngineObject.Exists(AI_Player) ? _soldier ??= FindSoldier(AI_Player!) : null;

    public float EnemyHealth => _enemyHealth;

    public float MaxHealth => _maxAIHp;

    /// <summary>Setting it true the first time is the soldier's death.</summary>
    public bool IsAIDead
    {
        get => isAIDead;
        set
        {
            if (value && !isAIDead) Die();
            isAIDead = value;
        }
    }

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void Awake() => _audioSource = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        Bus.AddEventListener(EventStringEnum.OnGameEnd, _onGameEnd);
        EnemyRegistry.Current.Add(this);
    }

    protected override void Start()
    {
        var soldier = Soldier;
        if (soldier is not null) soldier.HighQualityAiming = ArchiveData.GetInstance().GetIsUseHighAIQuality();
    }

    protected override void OnDisable()
    {
        Bus.RemoveEventListener(EventStringEnum.OnGameEnd, _onGameEnd);
        EnemyRegistry.Current.Remove(this);
    }

    /// <summary>Gives the soldier its level's health; called once when it is brought in.</summary>
    public void SetAIPlayerHp(float targetHp)
    {
        _maxAIHp = targetHp;
        _enemyHealth = targetHp;
        var soldier = Soldier;
        if (soldier is not null) soldier.Health = targetHp;
    }

    /// <summary>The one death rule for bullets and blasts, the AI kit's own: a soldier dies when no health is left.</summary>
    public static bool IsHealthGone(float healthLeft) => healthLeft <= 0f;

    /// <summary>Applies damage to a living soldier and answers the health left.</summary>
    public float ApplyDamage(float damage)
    {
        var soldier = Soldier;
        if (soldier is not null)
        {
            soldier.Damage(damage);
            _enemyHealth = soldier.Health;
        }
        // The hurt voice is the source's main clip, so a second hit does not talk over the first.
        if (_enemyHealth > 0f && _hurtClip is not null && _audioSource is not null && !_audioSource.IsPlaying)
        {
            _audioSource.Clip = _hurtClip;
            _audioSource.Play();
        }
        return _enemyHealth;
    }

    /// <summary>An explosion's hit: heavy damage, and a push of the blast's direction through the gathering window.</summary>
    public void ApplyDamageGrenade(Vector3 direction)
    {
        IsAIDead = IsHealthGone(ApplyDamage(GrenadeDamage));
        if (_grenadeHitbox is null) return;
        ApplyRigidoll(new[] { _grenadeHitbox.Index }, direction * GrenadePush, _grenadeHitbox, isAIDead, isShotGun: true);
    }

    /// <summary>
    /// Moves the body: a flinch while alive, a fall once dead. Shotgun pellets and blasts are gathered for a
    /// moment so that one shot gives one reaction: a fall wins over a flinch, and the last force of its kind wins.
    /// </summary>
    public void ApplyRigidoll(int[] parts, Vector3 addForce, IBodyPart? hitbox, bool isdead, bool isShotGun)
    {
        if (hitbox is null) return;
        var reaction = new PendingReaction(hitbox, parts, addForce);
        if (!isShotGun)
        {
            if (isdead) reaction.Fall();
            else reaction.Flinch();
            return;
        }
        if (isdead) shottedCallBack_Dead = reaction;
        else shottedCallBack = reaction;
        if (isPlayingShotGun) return;
        isPlayingShotGun = true;
        DelayedCall.DelayTimeCallBack(this, GatheringWindow, _flushGathered);
    }

    /// <summary>The health left in percent of the health given, never below 0.</summary>
    public float GetHealthPrecent() => _maxAIHp > 0f ? MathF.Max(0f, _enemyHealth / _maxAIHp * 100f) : 0f;

    /// <summary>The battle is over: the soldier and this object disappear.</summary>
    public void OnGameEnd()
    {
        if (EngineObject.Exists(AI_Player)) AI_Player!.SetActive(false);
        GameObject.SetActive(false);
    }

    private void FlushGatheredReaction()
    {
        if (shottedCallBack_Dead is { } fall)
        {
            SetAnimationEnabled(false);
            fall.Fall();
        }
        else
        {
            shottedCallBack?.Flinch();
        }
        shottedCallBack = null;
        shottedCallBack_Dead = null;
        isPlayingShotGun = false;
    }

    private void Die()
    {
        if (_deathClip is not null) _audioSource?.PlayOneShot(_deathClip);
        SetAnimationEnabled(false);
        var battle = GameManager.Instance;
        if (isHeadShot)
        {
            if (battle is not null) battle.headshotNum++;
            Bus.TriggerEvent(EventStringEnum.OnHeadshotEnemy);
        }
        DelayedCall.DelayTimeCallBack(this, WeaponDropDelay, _dropWeapon);
        if (battle is not null)
        {
            battle.killEnemyNum++;
            battle.OnEnemyDeath();
        }
        var rewards = GameConst.GetInstance();
        BattleShell.Current.ShowKillReward(isHeadShot ? rewards.headShotPerEnemyReward : rewards.killPerEnemyReward);
        AI_Player = null;
    }

    private void DropWeapon()
    {
        deathPosition = Transform.Position;
        GameManager.Instance?.CreatePickUpWeaponItem(deathPosition, usedWeaponName);
    }

    private void SetAnimationEnabled(bool enabled)
    {
        var animation = GetComponent<IAnimationSwitch>();
        if (animation is not null) animation.Enabled = enabled;
    }

    private static IEnemySoldier? FindSoldier(GameObject soldierObject) =>
        soldierObject.GetComponent<IEnemySoldier>() ?? soldierObject.GetComponentInChildren<IEnemySoldier>(includeInactive: true);

    /// <summary>A body reaction waiting to be made: the part hit, the parts to move and the force.</summary>
    private sealed record PendingReaction(IBodyPart Hitbox, int[] Parts, Vector3 Force)
    {
        public void Flinch() => Hitbox.Ragdoll?.StartHitReaction(Parts, Force, false);

        public void Fall() => Hitbox.Ragdoll?.StartFall(Parts, Force, Vector3.Zero, false);
    }
}

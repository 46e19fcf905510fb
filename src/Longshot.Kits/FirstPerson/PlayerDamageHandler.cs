using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The player's health. Damage is taken only while the handler is enabled and the player has health left:
/// it announces the hurt, shakes the view, and lowers the health (never above the maximum, never below 0). When the health
/// reaches 0 the game may step in through <see cref="DeathInterceptor"/> (to offer a revival); otherwise, or
/// when the game declines, the player dies at once or after a short random delay. While at 0 no further damage
/// is taken. Death starts the hub's dead activity.
/// </summary>
public sealed class PlayerDamageHandler : PlayerPart
{
    private readonly Func<float> _health;
    private readonly Action<float> _setHealth;
    private readonly Func<float> _maxHealth;
    private float? _currentHealth;
    private CameraShake? _shake;
    private AudioSource? _audio;
    private PlayerEventHub? _boundHub;

    public PlayerDamageHandler()
    {
        _health = () => CurrentHealth;
        _setHealth = value => CurrentHealth = value;
        _maxHealth = () => MaxHealth;
    }

    public float MaxHealth { get; set; } = 100f;

    /// <summary>Health now; full until something changes it, and never below 0.</summary>
    public float CurrentHealth
    {
        get => _currentHealth ?? MaxHealth;
        set
        {
            if (float.IsFinite(value)) _currentHealth = MathF.Max(0f, value);
        }
    }

    /// <summary>Die the moment health runs out instead of after a delay between the two below.</summary>
    public bool InstantDeath { get; set; }

    public float MinDeathDelay { get; set; } = 0.5f;

    public float MaxDeathDelay { get; set; } = 1f;

    /// <summary>Camera shake strength of a hit.</summary>
    public float HurtShake { get; set; } = 0.02f;

    public AudioClip? HurtSound { get; set; }

    public AudioClip? DeathSound { get; set; }

    /// <summary>Game time of the last damage taken.</summary>
    public float LastDamageTime { get; private set; } = float.NegativeInfinity;

    /// <summary>Whatever caused the last damage, when the caller said.</summary>
    public Transform? LastDamageSource { get; private set; }

    public bool IsDead => _boundHub?.Dead.Active ?? false;

    /// <summary>
    /// Asked when health runs out, with a continuation. Answer true to take it over and call it exactly once:
    /// with true when the player was revived (nothing more happens), with false to let the player die now.
    /// Answer false (or leave unset) and the player dies the usual way.
    /// </summary>
    public Func<Action<bool>, bool>? DeathInterceptor { get; set; }

    public void Damage(float amount, Transform? source = null)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(amount) || amount <= 0f || CurrentHealth <= 0f || IsDead) return;
        _boundHub?.Hurt.Send(amount);
        _shake?.Shake(HurtShake);
        if (HurtSound is not null) _audio?.PlayOneShot(HurtSound);
        LastDamageSource = source;
        LastDamageTime = World.Clock.Time;
        CurrentHealth = Math.Min(CurrentHealth - amount, MaxHealth);
        if (CurrentHealth <= 0f) OnHealthRunOut();
    }

    /// <summary>Kills the player now (nothing happens when already dead).</summary>
    public void Die()
    {
        var hub = _boundHub;
        if (hub is null || hub.Dead.Active) return;
        if (CurrentHealth > 0f) CurrentHealth = 0f;
        if (DeathSound is not null) _audio?.PlayOneShot(DeathSound);
        hub.Dead.Start();
    }

    protected override void Awake()
    {
        _shake = GetComponentInChildren<CameraShake>(includeInactive: true);
        _audio = GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        _boundHub = Hub;
        if (_boundHub is null) return;
        _boundHub.Health.Bind(_health, _setHealth);
        _boundHub.MaxHealth.Bind(_maxHealth);
    }

    protected override void OnDisable()
    {
        if (_boundHub is null) return;
        _boundHub.Health.Unbind(_health);
        _boundHub.MaxHealth.Unbind(_maxHealth);
        _boundHub = null;
    }

    private void OnHealthRunOut()
    {
        bool answered = false;
        void Continue(bool revived)
        {
            if (answered) return;
            answered = true;
            if (!revived) DieTheUsualWay();
        }
        if (DeathInterceptor is { } intercept && intercept(Continue)) return;
        answered = true;
        DieTheUsualWay();
    }

    private void DieTheUsualWay()
    {
        if (InstantDeath)
        {
            Die();
            return;
        }
        float delay = GameRandom.Range(Math.Min(MinDeathDelay, MaxDeathDelay), Math.Max(MinDeathDelay, MaxDeathDelay));
        // A revival that lands during the delay (health back above 0) cancels this death.
        Scheduler.Delay(delay, () =>
        {
            if (CurrentHealth <= 0f) Die();
        }, owner: this);
    }
}

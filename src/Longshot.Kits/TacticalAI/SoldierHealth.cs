using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// A soldier's health, with an optional shield that takes damage first and may recharge after a quiet moment.
/// Health never goes below 0; reaching 0 is death, once.
/// </summary>
public sealed class SoldierHealth : Behaviour
{
    private float _health = 100f;
    private float _maxHealth = 100f;
    private float _shield;
    private float _maxShield;
    private float _sinceDamage;
    private SoldierAnimator? _animator;

    /// <summary>Setting more than <see cref="MaxHealth"/> raises it, so a spawn can set any health.</summary>
    public float Health
    {
        get => _health;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"SoldierHealth on '{GameObject.Name}' was given health {value}; keeping {_health}.");
                return;
            }
            _health = MathF.Max(0f, value);
            if (_health > _maxHealth) _maxHealth = _health;
        }
    }

    public float MaxHealth
    {
        get => _maxHealth;
        set => _maxHealth = float.IsFinite(value) && value > 0f ? value : _maxHealth;
    }

    public float Shield
    {
        get => _shield;
        set => _shield = float.IsFinite(value) ? Math.Clamp(value, 0f, _maxShield) : _shield;
    }

    /// <summary>Setting it fills the shield to the new maximum.</summary>
    public float MaxShield
    {
        get => _maxShield;
        set
        {
            _maxShield = float.IsFinite(value) ? MathF.Max(0f, value) : _maxShield;
            _shield = _maxShield;
        }
    }

    /// <summary>Seconds without damage before the shield starts to recharge.</summary>
    public float ShieldRechargeDelay { get; set; } = 4f;

    /// <summary>Shield points regained per second; 0 never recharges.</summary>
    public float ShieldRechargeRate { get; set; }

    public bool IsDead => _health <= 0f;

    /// <summary>The soldier's animation controller; its object is the soldier's body.</summary>
    public SoldierAnimator? Animator
    {
        get => _animator ??= GetComponent<SoldierAnimator>() ?? GetComponentInParent<SoldierAnimator>();
        set => _animator = value;
    }

    /// <summary>Raised with the damage taken (shield and health together).</summary>
    public event Action<SoldierHealth, float>? Damaged;

    public event Action<SoldierHealth>? Died;

    /// <summary>Takes <paramref name="amount"/> off the shield first, then off the health; returns the health left.</summary>
    public float Damage(float amount)
    {
        if (!float.IsFinite(amount) || amount < 0f)
        {
            Log.Warning($"SoldierHealth on '{GameObject.Name}' was given damage {amount}; ignored.");
            return _health;
        }
        if (IsDead || amount == 0f) return _health;
        float absorbed = MathF.Min(_shield, amount);
        _shield -= absorbed;
        _health = MathF.Max(0f, _health - (amount - absorbed));
        _sinceDamage = 0f;
        Damaged?.Invoke(this, amount);
        if (IsDead) Died?.Invoke(this);
        return _health;
    }

    /// <summary>Ends the soldier at once, whatever its shield.</summary>
    public void Kill()
    {
        if (IsDead) return;
        _shield = 0f;
        _health = 0f;
        Died?.Invoke(this);
    }

    protected override void Update()
    {
        if (ShieldRechargeRate <= 0f || _shield >= _maxShield || IsDead) return;
        _sinceDamage += World.Clock.DeltaTime;
        if (_sinceDamage >= ShieldRechargeDelay)
        {
            _shield = MathF.Min(_maxShield, _shield + ShieldRechargeRate * World.Clock.DeltaTime);
        }
    }
}

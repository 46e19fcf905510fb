using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// Where a soldier points its gun. Like a person, it starts off the mark and settles: the aim wanders inside a
/// cone that begins at <see cref="BaseErrorDegrees"/> when it takes aim (or is knocked off it) and narrows to
/// <see cref="SettledErrorDegrees"/> over <see cref="SettleSeconds"/>. With <see cref="UseHighQualityAim"/> the
/// cone is smaller, it settles sooner and the soldier turns faster. The result feeds the gun each frame.
/// </summary>
public sealed class SoldierAim : Behaviour
{
    private Transform? _target;
    private SoldierGun? _gun;
    private SoldierSight? _sight;
    private float _aimedSeconds;
    private Vector2 _offset;
    private Vector2 _offsetGoal;
    private float _swayLeft;

    /// <summary>Better aim: a smaller error, settled sooner, turned to faster.</summary>
    public bool UseHighQualityAim { get; set; }

    public float BaseErrorDegrees { get; set; } = 7f;

    public float SettledErrorDegrees { get; set; } = 2.2f;

    public float SettleSeconds { get; set; } = 2.5f;

    /// <summary>Degrees per second the soldier turns its body toward what it aims at.</summary>
    public float TurnSpeed { get; set; } = 200f;

    /// <summary>With high-quality aim the error and settling time are multiplied by this, the turn speed divided.</summary>
    public float HighQualityFactor { get; set; } = 0.45f;

    public RandomSource Random { get; set; } = GameRandom.Shared;

    public Transform? Target => _target;

    public bool IsAiming => _target is not null;

    /// <summary>The world point the soldier points at now, its error included.</summary>
    public Vector3 AimPoint { get; private set; }

    /// <summary>The width of the error cone now, in degrees.</summary>
    public float ErrorDegrees
    {
        get
        {
            float quality = UseHighQualityAim ? HighQualityFactor : 1f;
            float settle = MathF.Max(0.05f, SettleSeconds * quality);
            float t = MathUtil.Clamp01(_aimedSeconds / settle);
            return MathUtil.Lerp(BaseErrorDegrees, SettledErrorDegrees, t * (2f - t)) * quality;
        }
    }

    public float EffectiveTurnSpeed => UseHighQualityAim ? TurnSpeed / MathF.Max(0.05f, HighQualityFactor) : TurnSpeed;

    /// <summary>Degrees between the line to <see cref="AimPoint"/> and the line to the target's middle, seen from the muzzle.</summary>
    public float AngleOffTarget
    {
        get
        {
            if (_target is null) return 0f;
            var origin = Origin;
            var toAim = AimPoint - origin;
            var toTarget = TargetPoint(_target) - origin;
            if (toAim.LengthSquared() < 1e-8f || toTarget.LengthSquared() < 1e-8f) return 0f;
            return MathUtil.AngleBetween(toAim, toTarget);
        }
    }

    /// <summary>Takes aim at <paramref name="target"/>; a new target starts the settling again.</summary>
    public void AimAt(Transform target)
    {
        if (_target == target) return;
        _target = target;
        Disturb();
        Step(0f);
    }

    public void StopAiming()
    {
        _target = null;
        if (Gun is { } gun) gun.HasTarget = false;
    }

    /// <summary>Knocks the aim off: the error cone opens to its widest again (a hit, a dash to new cover).</summary>
    public void Disturb()
    {
        _aimedSeconds = 0f;
        _swayLeft = 0f;
    }

    protected override void Update() => Step(World.Clock.DeltaTime);

    private SoldierGun? Gun => _gun ??= GetComponentInChildren<SoldierGun>(includeInactive: true);

    private SoldierSight? Sight => _sight ??= GetComponent<SoldierSight>();

    private Vector3 Origin => Gun?.Muzzle.Position ?? Sight?.EyePosition ?? Transform.Position;

    private Vector3 TargetPoint(Transform target) => Sight?.TargetPoint(target) ?? target.Position;

    private void Step(float seconds)
    {
        if (_target is null || _target.Destroyed)
        {
            if (_target is not null) StopAiming();
            return;
        }
        _aimedSeconds += seconds;
        Sway(seconds);

        var targetPoint = TargetPoint(_target);
        var origin = Origin;
        var line = targetPoint - origin;
        float distance = line.Length();
        if (distance < 1e-3f)
        {
            AimPoint = targetPoint;
        }
        else
        {
            var forward = line / distance;
            var right = Vector3.Cross(Vector3.UnitY, forward);
            right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
            var up = Vector3.Cross(forward, right);
            float half = ErrorDegrees * 0.5f * MathF.PI / 180f;
            var offset = _offset * (distance * MathF.Tan(half));
            AimPoint = targetPoint + right * offset.X + up * offset.Y;
        }
        if (Gun is { } gun)
        {
            gun.HasTarget = true;
            gun.TargetPosition = AimPoint;
        }
    }

    /// <summary>The aim drifts from one spot inside the cone to another, the way a held rifle wanders.</summary>
    private void Sway(float seconds)
    {
        _swayLeft -= seconds;
        if (_swayLeft <= 0f)
        {
            _swayLeft = Random.Range(0.25f, 0.6f);
            var goal = Random.InsideUnitCircle;
            _offsetGoal = goal;
            if (seconds == 0f) _offset = goal;
        }
        _offset = Vector2.Lerp(_offset, _offsetGoal, MathUtil.Clamp01(seconds * 6f));
    }
}

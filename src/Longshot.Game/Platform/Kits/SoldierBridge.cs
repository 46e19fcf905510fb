using Longshot.Engine.Core;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>On a tactical AI soldier: the battle's view of its health, aim quality and idle behaviour.</summary>
public sealed class SoldierBridge : Behaviour, IEnemySoldier
{
    private SoldierHealth? _health;
    private SoldierAim? _aim;
    private SoldierBrain? _brain;

    public float Health
    {
        get => Parts().health?.Health ?? 0f;
        set
        {
            if (Parts().health is { } health) health.Health = value;
        }
    }

    public bool HighQualityAiming
    {
        get => Parts().aim?.UseHighQualityAim ?? false;
        set
        {
            if (Parts().aim is { } aim) aim.UseHighQualityAim = value;
        }
    }

    public void Damage(float amount) => Parts().health?.Damage(amount);

    public void SetIdleWander()
    {
        if (Parts().brain is { } brain) brain.Idle = IdleBehaviour.Wander;
    }

    // Looked up on first use: the bridge may be asked before its own Awake has run.
    private (SoldierHealth? health, SoldierAim? aim, SoldierBrain? brain) Parts()
    {
        _health ??= GetComponent<SoldierHealth>();
        _aim ??= GetComponent<SoldierAim>();
        _brain ??= GetComponent<SoldierBrain>();
        return (_health, _aim, _brain);
    }
}

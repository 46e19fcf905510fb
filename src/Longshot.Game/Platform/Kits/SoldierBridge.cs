using Longshot.Engine.Core;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>On a tactical AI soldier: the battle's view of its health, aim quality, idle behaviour and squad.</summary>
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

    public void LeadSquad(IReadOnlyList<IEnemySoldier> followers)
    {
        if (Parts().brain is null) return;
        var captain = GetComponent<SquadCaptain>() ?? GameObject.AddComponent<SquadCaptain>();
        var brains = new List<SoldierBrain>(followers.Count);
        foreach (var follower in followers)
        {
            if (follower is SoldierBridge bridge && bridge.Parts().brain is { } brain) brains.Add(brain);
        }
        captain.SetFollowers(brains);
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

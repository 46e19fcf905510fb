using Longshot.Engine.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Battle.Weapons;

/// <summary>On a thrown grenade: each throw takes one grenade from the saved stock and calls it out.</summary>
public sealed class GrenadeNumDeal : Behaviour
{
    protected override void OnEnable()
    {
        var weapons = WeaponHandleControl.Instance;
        if (weapons is null) return;
        weapons.ReduceGrenadeNum();
        BattleStatistics.Current.CountGrenadeThrown();
        BattleShell.Current.PlayEffect(ShellSounds.FireInTheHole);
    }
}

using Longshot.Engine.Core;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// A hand-placed spot to take cover at, on the ground behind something low enough to shoot over. Soldiers weigh
/// these with the spots they find on their own; a scene needs none.
/// </summary>
public sealed class CoverPoint : Behaviour
{
    protected override void OnEnable() => World.GetSystem<TacticalAlerts>().Register(this);

    protected override void OnDisable() => World.GetSystem<TacticalAlerts>().Unregister(this);
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>The tactical AI kit as the listener of the player's shots: soldiers near a bullet's line take notice.</summary>
public sealed class SoldiersHearShots : IShotWitness
{
    public void ReportShot(Vector3 from, Vector3 to) => World.Current.FindSystem<TacticalAlerts>()?.ReportShot(from, to);
}

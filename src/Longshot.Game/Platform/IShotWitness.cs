using System.Numerics;

namespace Longshot.Game.Platform;

/// <summary>Whoever hears the player's shots (soldiers near a bullet's line take notice).</summary>
public interface IShotWitness
{
    void ReportShot(Vector3 from, Vector3 to);
}

using System.Numerics;

namespace Longshot.Game.Platform;

/// <summary>The listener of the player's shots; nobody listens until the enemies' kit is bound.</summary>
public static class ShotWitness
{
    public static IShotWitness Current { get; set; } = new Nobody();

    private sealed class Nobody : IShotWitness
    {
        public void ReportShot(Vector3 from, Vector3 to)
        {
        }
    }
}

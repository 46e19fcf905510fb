using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Platform;

/// <summary>
/// The player's shots in this world, told to whoever listens: nobody until the first soldier comes in and
/// the enemies' kit starts to listen.
/// </summary>
public sealed class ShotWitness : WorldSystem
{
    public static ShotWitness Current => World.Current.GetSystem<ShotWitness>();

    public IShotWitness? Listener { get; set; }

    public void ReportShot(Vector3 from, Vector3 to) => Listener?.ReportShot(from, to);
}

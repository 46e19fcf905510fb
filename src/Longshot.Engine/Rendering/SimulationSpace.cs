namespace Longshot.Engine.Rendering;

/// <summary>Whether live particles move with their emitter or stay where they were released.</summary>
public enum SimulationSpace
{
    /// <summary>Particles ride along with the emitter's object (a muzzle flash on a moving gun).</summary>
    Local,

    /// <summary>Particles keep to the world once released (smoke left behind).</summary>
    World,
}

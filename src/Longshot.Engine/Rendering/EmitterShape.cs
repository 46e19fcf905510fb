namespace Longshot.Engine.Rendering;

/// <summary>Where a particle emitter releases particles and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere inside a ball of the shape radius, flying outward in every direction.</summary>
    Sphere,

    /// <summary>From a disc of the shape radius facing forward, flying forward within the spread angle.</summary>
    Cone,

    /// <summary>Anywhere inside a box of the box size, flying forward within the spread angle.</summary>
    Box,
}

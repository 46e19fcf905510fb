namespace Longshot.Engine.Raylib.Rendering;

/// <summary>The fog formula the lit shader applies; the numbers are what the shader reads.</summary>
internal enum FogShading
{
    None = 0,
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

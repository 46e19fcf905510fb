namespace Longshot.Engine.Rendering;

/// <summary>How fog thickens with distance from the camera.</summary>
public enum FogMode
{
    /// <summary>Clear up to the start distance, solid at the end distance, straight in between.</summary>
    Linear,

    /// <summary>Visibility e^-(density * distance).</summary>
    Exponential,

    /// <summary>Visibility e^-(density * distance)^2: clear near by, closing in quickly further out.</summary>
    ExponentialSquared,
}

using System.Numerics;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The light a scene is drawn with: one directional light (the direction it shines in, engine space),
/// an ambient colour and exponential-squared fog (density 0 turns fog off).
/// </summary>
public readonly record struct SceneLighting(
    Vector3 LightDirection,
    Color LightColor,
    float LightIntensity,
    Color AmbientColor,
    Color FogColor,
    float FogDensity)
{
    /// <summary>Late-afternoon sun from behind the left shoulder, soft ambient, no fog.</summary>
    public static SceneLighting Default { get; } = new(
        Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)),
        new Color(255, 244, 229, 255),
        1f,
        new Color(96, 100, 112, 255),
        new Color(180, 190, 200, 255),
        0f);
}

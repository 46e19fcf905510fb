using System.Numerics;
using Longshot.Engine.Rendering;
using EngineColor = Longshot.Engine.Mathematics.Color;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The light and fog one camera's view is drawn with: the scene's sun (the direction it shines in and its
/// colour times intensity, black when there is none), ambient light, fog and the eye fog is measured from.
/// </summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 AmbientColor,
    FogShading Fog,
    Vector3 FogColor,
    float FogDensity,
    float FogStart,
    float FogEnd,
    Vector3 ViewPosition)
{
    public static SceneLighting For(RenderWorld render, Vector3 eye)
    {
        var settings = render.Settings;
        var sun = render.Sun;
        var direction = sun is null ? -Vector3.UnitY : sun.Direction;
        if (direction.LengthSquared() < 1e-12f) direction = -Vector3.UnitY;
        var light = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var fog = !settings.Fog ? FogShading.None : settings.FogMode switch
        {
            FogMode.Linear => FogShading.Linear,
            FogMode.Exponential => FogShading.Exponential,
            _ => FogShading.ExponentialSquared,
        };
        return new SceneLighting(Vector3.Normalize(direction), light, Rgb(settings.AmbientColor), fog, Rgb(settings.FogColor),
            settings.FogDensity, settings.FogStartDistance, settings.FogEndDistance, eye);
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// A grey-blue evening over the port: the sun low in the south-west, warm at the horizon over the sea, cool
/// light in the shadows, sea haze, and the water and wind beds.
/// </summary>
internal static class Scene3Look
{
    private static readonly MapLook Look = new()
    {
        Ambient = new Color(0.42f, 0.45f, 0.50f),
        SkyTop = new Color(0.30f, 0.38f, 0.54f),
        SkyHorizon = new Color(0.86f, 0.74f, 0.66f),
        BatchCellSize = 50f,
        FogColor = new Color(0.66f, 0.68f, 0.72f),
        FogDensity = 0.0034f,
        SunAngles = new Vector2(28f, 55f),
        SunColor = new Color(1f, 0.88f, 0.74f),
        SunIntensity = 0.95f,
        Beds = new[] { ("WindLoop", Scene3Sounds.Wind, 0.25f), ("WaterLoop", Scene3Sounds.Water, 0.4f) },
    };

    public static void Apply(Transform parent)
    {
        Look.Apply(parent);
    }
}

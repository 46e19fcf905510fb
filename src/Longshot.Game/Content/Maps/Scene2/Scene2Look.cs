using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// A cold, overcast winter afternoon: a low sun behind the firing posts, blue bounce light off the snow, a thin
/// pale fog that greys the mountains, falling snow and the wind.
/// </summary>
internal static class Scene2Look
{
    private static readonly MapLook Look = new()
    {
        Ambient = new Color(0.44f, 0.47f, 0.53f),
        SkyTop = new Color(0.50f, 0.64f, 0.78f),
        SkyHorizon = new Color(0.90f, 0.93f, 0.96f),
        FogColor = new Color(0.86f, 0.89f, 0.93f),
        FogDensity = 0.0030f,
        SunAngles = new Vector2(24f, -35f),
        SunColor = new Color(0.92f, 0.95f, 1f),
        SunIntensity = 0.85f,
        Beds = new[] { ("WindLoop", Scene2Sounds.Wind, 0.45f) },
    };

    public static void Apply(Transform parent)
    {
        Look.Apply(parent);
        Snowfall.Create();
    }
}

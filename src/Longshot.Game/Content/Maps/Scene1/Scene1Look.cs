using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>A hot, hazy late morning: a high sun behind the firing roofs, warm bounce light, dusty air and wind.</summary>
internal static class Scene1Look
{
    private static readonly MapLook Look = new()
    {
        Ambient = new Color(0.40f, 0.39f, 0.38f),
        SkyTop = new Color(0.28f, 0.50f, 0.80f),
        SkyHorizon = new Color(0.88f, 0.83f, 0.74f),
        FogColor = new Color(0.86f, 0.80f, 0.70f),
        FogDensity = 0.0042f,
        SunAngles = new Vector2(52f, -28f),
        SunColor = new Color(1f, 0.95f, 0.84f),
        SunIntensity = 1.05f,
        Beds = new[] { ("WindLoop", Scene1Sounds.Wind, 0.35f) },
    };

    public static void Apply(Transform parent)
    {
        Look.Apply(parent);
    }
}

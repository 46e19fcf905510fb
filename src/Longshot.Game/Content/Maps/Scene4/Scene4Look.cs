using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>An early summer morning: a low sun behind the firing positions, green bounce light off the meadow, haze in the valley, birds.</summary>
internal static class Scene4Look
{
    private static readonly MapLook Look = new()
    {
        Ambient = new Color(0.38f, 0.43f, 0.38f),
        SkyTop = new Color(0.42f, 0.64f, 0.84f),
        SkyHorizon = new Color(0.86f, 0.92f, 0.87f),
        FogColor = new Color(0.80f, 0.86f, 0.82f),
        FogDensity = 0.0058f,
        SunAngles = new Vector2(34f, -35f),
        SunColor = new Color(1f, 0.93f, 0.78f),
        SunIntensity = 1.05f,
        Beds = new[] { ("ForestLoop", Scene4Sounds.Bed, 0.4f) },
    };

    public static void Apply(Transform parent)
    {
        Look.Apply(parent);
    }
}

using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// A cold, overcast winter afternoon: a low sun behind the firing posts, blue bounce light off the snow, a thin
/// pale fog that greys the mountains, falling snow and the wind.
/// </summary>
internal static class Scene2Look
{
    public static void Apply(Transform parent)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = new Color(0.44f, 0.47f, 0.53f);
        settings.SkyTopColor = new Color(0.50f, 0.64f, 0.78f);
        settings.SkyHorizonColor = new Color(0.90f, 0.93f, 0.96f);
        settings.StaticBatchCellSize = 40f;
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = new Color(0.86f, 0.89f, 0.93f);
        settings.FogDensity = 0.0030f;

        var sun = new GameObject("Sun", parent);
        sun.Transform.LocalRotation = Rotations.FromEuler(24f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(0.92f, 0.95f, 1f);
        light.Intensity = 0.85f;

        var wind = new GameObject("WindLoop", parent).AddComponent<AudioSource>();
        wind.Clip = Scene2Sounds.Wind;
        wind.Loop = true;
        wind.Volume = 0.45f;
        wind.PlayOnAwake = true;

        Snowfall.Create();
    }
}

using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// A grey-blue evening over the port: the sun low in the south-west, warm at the horizon over the sea, cool
/// light in the shadows, sea haze, and the water and wind beds.
/// </summary>
internal static class Scene3Look
{
    public static void Apply(Transform parent)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = new Color(0.42f, 0.45f, 0.50f);
        settings.SkyTopColor = new Color(0.30f, 0.38f, 0.54f);
        settings.SkyHorizonColor = new Color(0.86f, 0.74f, 0.66f);
        settings.StaticBatchCellSize = 50f;
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = new Color(0.66f, 0.68f, 0.72f);
        settings.FogDensity = 0.0034f;

        var sun = new GameObject("Sun", parent);
        sun.Transform.LocalRotation = Rotations.FromEuler(28f, 55f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.88f, 0.74f);
        light.Intensity = 0.95f;

        Loop(parent, "WindLoop", Scene3Sounds.Wind, 0.25f);
        Loop(parent, "WaterLoop", Scene3Sounds.Water, 0.4f);
    }

    private static void Loop(Transform parent, string name, AudioClip clip, float volume)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnAwake = true;
    }
}

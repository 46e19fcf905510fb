using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>A hot, hazy late morning: a high sun behind the firing roofs, warm bounce light, dusty air and wind.</summary>
internal static class Scene1Look
{
    public static void Apply(Transform parent)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = new Color(0.40f, 0.39f, 0.38f);
        settings.SkyTopColor = new Color(0.28f, 0.50f, 0.80f);
        settings.SkyHorizonColor = new Color(0.88f, 0.83f, 0.74f);
        settings.StaticBatchCellSize = 40f;
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = new Color(0.86f, 0.80f, 0.70f);
        settings.FogDensity = 0.0042f;

        var sun = new GameObject("Sun", parent);
        sun.Transform.LocalRotation = Rotations.FromEuler(52f, -28f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.84f);
        light.Intensity = 1.05f;

        var wind = new GameObject("WindLoop", parent).AddComponent<AudioSource>();
        wind.Clip = Scene1Sounds.Wind;
        wind.Loop = true;
        wind.Volume = 0.35f;
        wind.PlayOnAwake = true;
    }
}

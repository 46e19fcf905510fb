using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>An early summer morning: a low sun behind the firing positions, green bounce light off the meadow, haze in the valley, birds.</summary>
internal static class Scene4Look
{
    public static void Apply(Transform parent)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = new Color(0.38f, 0.43f, 0.38f);
        settings.SkyTopColor = new Color(0.42f, 0.64f, 0.84f);
        settings.SkyHorizonColor = new Color(0.86f, 0.92f, 0.87f);
        settings.StaticBatchCellSize = 40f;
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = new Color(0.80f, 0.86f, 0.82f);
        settings.FogDensity = 0.0058f;

        var sun = new GameObject("Sun", parent);
        sun.Transform.LocalRotation = Rotations.FromEuler(34f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.93f, 0.78f);
        light.Intensity = 1.05f;

        var bed = new GameObject("ForestLoop", parent).AddComponent<AudioSource>();
        bed.Clip = Scene4Sounds.Bed;
        bed.Loop = true;
        bed.Volume = 0.4f;
        bed.PlayOnAwake = true;
    }
}

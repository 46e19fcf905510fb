using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// The light, sky and air of a map and its looping sound beds: every map says its own values, and
/// <see cref="Apply"/> puts them into the scene the same way (the scene's render settings, a sun named "Sun",
/// one looping source per bed).
/// </summary>
internal sealed record MapLook
{
    public required Color Ambient { get; init; }

    public required Color SkyTop { get; init; }

    public required Color SkyHorizon { get; init; }

    public required Color FogColor { get; init; }

    public required float FogDensity { get; init; }

    /// <summary>The sun's pitch and yaw, in degrees.</summary>
    public required Vector2 SunAngles { get; init; }

    public required Color SunColor { get; init; }

    public required float SunIntensity { get; init; }

    /// <summary>The ground cell size static scenery merges by, in metres.</summary>
    public float BatchCellSize { get; init; } = 40f;

    /// <summary>The looping beds (wind, water, leaves): an object name, a clip and a volume each.</summary>
    public required IReadOnlyList<(string Name, AudioClip Clip, float Volume)> Beds { get; init; }

    public void Apply(Transform parent)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = Ambient;
        settings.SkyTopColor = SkyTop;
        settings.SkyHorizonColor = SkyHorizon;
        settings.StaticBatchCellSize = BatchCellSize;
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = FogColor;
        settings.FogDensity = FogDensity;

        var sun = new GameObject("Sun", parent);
        sun.Transform.LocalRotation = Rotations.FromEuler(SunAngles.X, SunAngles.Y, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = SunColor;
        light.Intensity = SunIntensity;

        foreach (var (name, clip, volume) in Beds)
        {
            var source = new GameObject(name, parent).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            source.Volume = volume;
            source.PlayOnAwake = true;
        }
    }
}

using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The look of one scene: ambient light, fog and the sky gradient. Each scene starts from these defaults; a
/// scene builder sets its own values while it builds (they are dropped when the next scene loads).
/// </summary>
public sealed class RenderSettings
{
    private float _fogDensity = 0.01f;

    /// <summary>The settings of the current world's active scene.</summary>
    public static RenderSettings Current => RenderWorld.Current.Settings;

    /// <summary>Light that reaches every surface from all around, added to the directional light.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.42f, 0.46f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.74f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>Fog density per metre for the exponential modes (never negative).</summary>
    public float FogDensity
    {
        get => _fogDensity;
        set => _fogDensity = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    /// <summary>Where linear fog begins.</summary>
    public float FogStartDistance { get; set; }

    /// <summary>Where linear fog hides everything.</summary>
    public float FogEndDistance { get; set; } = 300f;

    /// <summary>Colour of the sky straight overhead.</summary>
    /// <summary>
    /// Side of the square ground cells static batches are split by (metres; 0 merges across the whole scene).
    /// Large scenes split so the camera can skip the cells it does not see.
    /// </summary>
    public float StaticBatchCellSize { get; set; }

    public Color SkyTopColor { get; set; } = new(0.30f, 0.52f, 0.84f);

    /// <summary>Colour of the sky at and below the horizon.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.76f, 0.84f, 0.92f);

    /// <summary>
    /// How much of a surface at <paramref name="distance"/> shows through the fog: 1 is clear, 0 is all fog colour.
    /// The backend's shader follows this formula.
    /// </summary>
    public float FogVisibility(float distance)
    {
        if (!Fog) return 1f;
        distance = MathF.Max(distance, 0f);
        switch (FogMode)
        {
            case FogMode.Linear:
                float span = FogEndDistance - FogStartDistance;
                if (span <= 1e-6f) return distance < FogEndDistance ? 1f : 0f;
                return MathUtil.Clamp01((FogEndDistance - distance) / span);
            case FogMode.Exponential:
                return MathF.Exp(-_fogDensity * distance);
            default:
                float depth = _fogDensity * distance;
                return MathF.Exp(-depth * depth);
        }
    }

    /// <summary>
    /// The sky seen along <paramref name="direction"/>: the horizon colour at and below the horizon, blending to
    /// the top colour by the square root of the elevation so the pale band stays near the horizon.
    /// </summary>
    public Color SkyColor(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return SkyHorizonColor;
        float elevation = MathUtil.Clamp01(Vector3.Normalize(direction).Y);
        return Color.Lerp(SkyHorizonColor, SkyTopColor, MathF.Sqrt(elevation));
    }
}

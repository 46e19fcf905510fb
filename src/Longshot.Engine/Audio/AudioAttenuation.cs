using System.Numerics;

namespace Longshot.Engine.Audio;

/// <summary>Pure functions that turn a listener and a sound's position into the gain and pan of its voice.</summary>
public static class AudioAttenuation
{
    /// <summary>How far a sound straight to one side may pan; the far ear keeps some of it, as it does in life.</summary>
    public const float MaxSpatialPan = 0.7f;

    /// <summary>
    /// The volume factor of a sound heard from <paramref name="distance"/>: 1 up to minDistance, then the
    /// rolloff. Logarithmic rolloff stops falling at maxDistance (the sound stays at that level beyond it);
    /// linear rolloff reaches 0 there. Out-of-range inputs are clamped, never thrown.
    /// </summary>
    public static float Gain(float distance, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        if (float.IsNaN(distance) || distance < 0f) distance = 0f;
        minDistance = float.IsFinite(minDistance) ? MathF.Max(minDistance, 1e-4f) : 1e-4f;
        maxDistance = float.IsFinite(maxDistance) ? MathF.Max(maxDistance, minDistance) : minDistance;

        if (distance <= minDistance) return 1f;
        return rolloff switch
        {
            AudioRolloff.Linear => maxDistance <= minDistance
                ? 0f
                : Math.Clamp((maxDistance - distance) / (maxDistance - minDistance), 0f, 1f),
            _ => minDistance / MathF.Min(distance, maxDistance),
        };
    }

    /// <summary>
    /// Stereo pan of a sound at <paramref name="toSource"/> (from the listener) for a listener whose right is
    /// <paramref name="listenerRight"/>: -<see cref="MaxSpatialPan"/> fully left to +<see cref="MaxSpatialPan"/>
    /// fully right, 0 ahead, behind, or when the sound is at the listener.
    /// </summary>
    public static float Pan(Vector3 listenerRight, Vector3 toSource)
    {
        var lengths = listenerRight.Length() * toSource.Length();
        if (!(lengths > 1e-12f) || !float.IsFinite(lengths)) return 0f;
        return Math.Clamp(Vector3.Dot(listenerRight, toSource) / lengths, -1f, 1f) * MaxSpatialPan;
    }
}

namespace Longshot.Engine.Audio;

/// <summary>How a 3D sound fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Inverse distance (minDistance / distance), as real sound behaves; loud close up, a long faint tail.</summary>
    Logarithmic,

    /// <summary>Full volume at minDistance falling in a straight line to silence at maxDistance.</summary>
    Linear,
}

namespace Longshot.Engine.Audio;

/// <summary>
/// Names one playing voice of an <see cref="AudioMixer"/>. The generation changes each time the mixer reuses
/// the voice, so a handle kept after its sound ended does nothing instead of touching a newer sound.
/// </summary>
public readonly record struct VoiceHandle(int Index, int Generation)
{
    /// <summary>A handle that never names a voice (what <c>default</c> is too).</summary>
    public static VoiceHandle None => default;
}

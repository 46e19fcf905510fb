namespace Longshot.Engine.Audio;

/// <summary>
/// How a voice starts playing. <c>new VoiceSettings()</c> is a full-volume, centred, unlooped sound; note
/// that <c>default(VoiceSettings)</c> skips these initialisers and starts silent.
/// </summary>
public readonly record struct VoiceSettings()
{
    /// <summary>The owner's volume, 0–1 (an audio source's volume).</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>A further 0–1 scale for this voice alone (a one-shot's volume scale).</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>-1 fully left, 0 centre, +1 fully right.</summary>
    public float Pan { get; init; }

    /// <summary>Playback speed and pitch together; 1 plays the clip as made.</summary>
    public float Pitch { get; init; } = 1f;

    public bool Loop { get; init; }

    /// <summary>A muted voice keeps its place in time but is not heard.</summary>
    public bool Mute { get; init; }

    /// <summary>The group whose volume also applies to this voice.</summary>
    public AudioBus Bus { get; init; }

    /// <summary>Distance attenuation worked out by the owner (see <see cref="AudioAttenuation.Gain"/>).</summary>
    public float SpatialGain { get; init; } = 1f;

    /// <summary>Direction pan worked out by the owner (see <see cref="AudioAttenuation.Pan"/>); adds to <see cref="Pan"/>.</summary>
    public float SpatialPan { get; init; }
}

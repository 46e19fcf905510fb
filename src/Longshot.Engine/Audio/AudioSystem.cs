using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>
/// The world's sound: one mixer every audio source plays into, and the listener 3D sources are heard from.
/// After LateUpdate it refreshes distance and direction of every playing 3D voice; the backend pulls the
/// mixed stream with <see cref="Mix"/>.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<AudioSource> _sources = new();

    public AudioMixer Mixer { get; } = new();

    public AudioListener? Listener { get; internal set; }

    /// <summary>The master volume (0–1), applied after every source.</summary>
    public float Volume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    /// <summary>The volume (0–1) of every source playing through <paramref name="bus"/>.</summary>
    public float BusVolume(AudioBus bus) => Mixer.BusVolume(bus);

    public void SetBusVolume(AudioBus bus, float volume) => Mixer.SetBusVolume(bus, volume);

    /// <summary>Fills an interleaved stereo buffer at <see cref="AudioMixer.SampleRate"/> with the next samples.</summary>
    public void Mix(Span<float> output) => Mixer.Mix(output);

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>Distance gain and pan of a point as the listener hears it.</summary>
    internal (float Gain, float Pan) Spatialize(Vector3 position, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        var listener = Listener;
        if (listener is null || !listener.IsActiveAndEnabled) return (1f, 0f);
        var ears = listener.Transform;
        var toSource = position - ears.Position;
        float gain = AudioAttenuation.Gain(toSource.Length(), minDistance, maxDistance, rolloff);
        return (gain, AudioAttenuation.Pan(ears.Right, toSource));
    }

    protected internal override void LateUpdate()
    {
        for (int i = 0; i < _sources.Count; i++) _sources[i].RefreshVoices();
    }
}

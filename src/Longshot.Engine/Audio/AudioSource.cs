using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>
/// Plays clips into the world's mixer: one main clip (play, stop, pause, loop) and any number of one-shots
/// with a volume scale. Volume and mute apply to both at once. With a spatial blend of 1 the sound fades with
/// distance to the listener and pans by direction. Disabling the source stops it. It plays through the
/// mixer's effects bus unless set to the music bus.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<VoiceHandle> _oneShots = new();
    private VoiceHandle _main = VoiceHandle.None;
    private float _volume = 1f;
    private bool _mute;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ForEachVoice(h => Mixer.SetVolume(h, _volume));
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ForEachVoice(h => Mixer.SetMute(h, value));
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Mixer.SetLoop(_main, value);
        }
    }

    public float Pitch { get; set; } = 1f;

    /// <summary>The mixer group this source plays through: effects unless it plays music. Applies to the next play.</summary>
    public AudioBus Bus { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat (UI, music); 1 is heard from the source's place in the world.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => Mixer.IsPlaying(_main);

    private AudioSystem System => GameObject.World.GetSystem<AudioSystem>();

    private AudioMixer Mixer => System.Mixer;

    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null) return;
        Mixer.Stop(_main);
        _main = Mixer.Play(Clip, Settings(1f, _loop));
    }

    public void Stop()
    {
        Mixer.Stop(_main);
        _main = VoiceHandle.None;
    }

    public void Pause() => Mixer.Pause(_main);

    public void UnPause() => Mixer.Resume(_main);

    /// <summary>Plays a clip over whatever else this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip is null) return;
        _oneShots.RemoveAll(h => !Mixer.IsPlaying(h) && !Mixer.IsPaused(h));
        _oneShots.Add(Mixer.Play(clip, Settings(volumeScale, loop: false)));
    }

    protected override void OnEnable()
    {
        System.Register(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        ForEachVoice(Mixer.Stop);
        _oneShots.Clear();
        System.Unregister(this);
    }

    /// <summary>Follows the source and listener as they move.</summary>
    internal void RefreshVoices()
    {
        if (SpatialBlend <= 0f) return;
        var (gain, pan) = SpatialGainAndPan();
        var mixer = Mixer;
        mixer.SetSpatial(_main, gain, pan);
        for (int i = 0; i < _oneShots.Count; i++) mixer.SetSpatial(_oneShots[i], gain, pan);
    }

    private VoiceSettings Settings(float gain, bool loop)
    {
        var (spatialGain, spatialPan) = SpatialGainAndPan();
        return new VoiceSettings
        {
            Volume = _volume,
            Gain = gain,
            Pitch = Pitch,
            Loop = loop,
            Mute = _mute,
            SpatialGain = spatialGain,
            SpatialPan = spatialPan,
            Bus = Bus,
        };
    }

    private (float Gain, float Pan) SpatialGainAndPan()
    {
        if (SpatialBlend <= 0f) return (1f, 0f);
        var (gain, pan) = System.Spatialize(Transform.Position, MinDistance, MaxDistance, Rolloff);
        float blend = Math.Clamp(SpatialBlend, 0f, 1f);
        return (1f + (gain - 1f) * blend, pan * blend);
    }

    private void ForEachVoice(Action<VoiceHandle> action)
    {
        action(_main);
        foreach (var handle in _oneShots) action(handle);
    }
}

using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Audio;

/// <summary>
/// Mixes up to <see cref="VoiceCapacity"/> clip voices into one interleaved stereo float stream at <see cref="SampleRate"/>.
/// Voices come from a fixed pool made up front, so playing and mixing allocate nothing; when the pool is
/// full the oldest one-shot gives up its voice. Clips at other sample rates are resampled on the fly, and a
/// peak limiter on the output keeps many overlapping sounds from clipping.
/// <para>
/// Thread-safe: the game changes voices from the main thread while the backend's feeder thread pulls
/// <see cref="Mix"/>, so a stalled frame cannot starve the output. One lock guards the voices; it is held for
/// a chunk's mix (well under a millisecond) or a single change, so neither side waits noticeably.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int DefaultVoiceCapacity = 64;

    private readonly Voice[] _voices;
    private readonly PeakLimiter _limiter = new();
    private float _masterVolume = 1f;
    private readonly float[] _busVolumes = { 1f, 1f };
    private readonly float[] _heardBusVolumes = { 1f, 1f };
    private long _startCounter;
    private readonly Lock _gate = new();

    public AudioMixer(int voiceCapacity = DefaultVoiceCapacity)
    {
        _voices = new Voice[Math.Max(1, voiceCapacity)];
    }

    /// <summary>How many voices can sound at once.</summary>
    public int VoiceCapacity => _voices.Length;

    /// <summary>Voices that are playing or paused (a stopped voice's short fade-out is not counted).</summary>
    public int ActiveVoiceCount { get; private set; }

    /// <summary>The volume of everything, 0–1 (the listener's volume).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            lock (_gate)
            {
                _masterVolume = Voice.Level(value);
                UpdateHeardBusVolumes();
            }
        }
    }

    /// <summary>The volume, 0–1, of every voice on <paramref name="bus"/> (the music or effects switch of a game).</summary>
    public float BusVolume(AudioBus bus) => _busVolumes[(int)bus];

    public void SetBusVolume(AudioBus bus, float volume)
    {
        lock (_gate)
        {
            _busVolumes[(int)bus] = Voice.Level(volume);
            UpdateHeardBusVolumes();
        }
    }

    public VoiceHandle Play(AudioClip? clip) => Play(clip, new VoiceSettings());

    /// <summary>
    /// Starts <paramref name="clip"/> on a free voice and returns its handle, or <see cref="VoiceHandle.None"/>
    /// (with a log line) when there is no clip or every voice holds a loop.
    /// </summary>
    public VoiceHandle Play(AudioClip? clip, in VoiceSettings settings)
    {
        lock (_gate)
        {
            if (clip is null)
            {
                Log.Error("Audio: asked to play a missing clip.");
                return VoiceHandle.None;
            }
            if (clip.SampleCount == 0)
            {
                Log.Warning($"Audio: clip '{clip.Name}' is empty; nothing to play.");
                return VoiceHandle.None;
            }

            var index = FindFreeVoice();
            if (index < 0)
            {
                Log.Warning($"Audio: all {_voices.Length} voices hold loops; '{clip.Name}' is not played.");
                return VoiceHandle.None;
            }

            ref var voice = ref _voices[index];
            if (voice.InUse && !voice.Stopping) ActiveVoiceCount--;
            voice.Start(clip, settings, ++_startCounter, _heardBusVolumes);
            ActiveVoiceCount++;
            return new VoiceHandle(index, voice.Generation);
        }
    }

    /// <summary>True while the voice is playing (not paused, stopped or finished).</summary>
    public bool IsPlaying(VoiceHandle handle)
    {
        lock (_gate) return TryGet(handle, out var index) && !_voices[index].Paused;
    }

    public bool IsPaused(VoiceHandle handle)
    {
        lock (_gate) return TryGet(handle, out var index) && _voices[index].Paused;
    }

    /// <summary>Ends the voice after a few milliseconds' fade; the handle goes stale at once.</summary>
    public void Stop(VoiceHandle handle)
    {
        lock (_gate)
        {
            if (!TryGet(handle, out var index)) return;
            _voices[index].Stopping = true;
            ActiveVoiceCount--;
        }
    }

    public void StopAll()
    {
        lock (_gate)
        {
            for (var i = 0; i < _voices.Length; i++)
            {
                if (_voices[i].InUse && !_voices[i].Stopping) _voices[i].Stopping = true;
            }
            ActiveVoiceCount = 0;
        }
    }

    public void Pause(VoiceHandle handle)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Paused = true;
        }
    }

    public void Resume(VoiceHandle handle)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Paused = false;
        }
    }

    public void SetVolume(VoiceHandle handle, float volume)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Volume = Voice.Level(volume);
        }
    }

    public void SetGain(VoiceHandle handle, float gain)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Gain = Voice.Level(gain);
        }
    }

    public void SetPan(VoiceHandle handle, float pan)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Pan = Voice.PanValue(pan);
        }
    }

    public void SetPitch(VoiceHandle handle, float pitch)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Pitch = Voice.PitchValue(pitch);
        }
    }

    public void SetMute(VoiceHandle handle, bool mute)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Mute = mute;
        }
    }

    /// <summary>Turning looping off lets a looping voice finish at the end of its current pass.</summary>
    public void SetLoop(VoiceHandle handle, bool loop)
    {
        lock (_gate)
        {
            if (TryGet(handle, out var index)) _voices[index].Loop = loop;
        }
    }

    /// <summary>The 3D part of the voice's level and pan, set by its owner as the sound or listener moves.</summary>
    public void SetSpatial(VoiceHandle handle, float gain, float pan)
    {
        lock (_gate)
        {
            if (!TryGet(handle, out var index)) return;
            _voices[index].SpatialGain = Voice.Level(gain);
            _voices[index].SpatialPan = Voice.PanValue(pan);
        }
    }

    /// <summary>
    /// Fills <paramref name="output"/> with the next <c>output.Length / 2</c> frames of interleaved stereo
    /// (left, right) and moves every voice on by that much. Finished one-shots free their voices here.
    /// </summary>
    public void Mix(Span<float> output)
    {
        lock (_gate)
        {
            output.Clear();
            var frames = output.Length / Channels;
            var stereo = output[..(frames * Channels)];

            for (var i = 0; i < _voices.Length; i++)
            {
                ref var voice = ref _voices[i];
                if (!voice.InUse) continue;

                voice.UpdateTargets(_heardBusVolumes);
                if (voice.Stopping && voice.IsSilent)
                {
                    voice.Free();
                    continue;
                }
                if (!voice.Render(stereo, frames))
                {
                    if (!voice.Stopping) ActiveVoiceCount--;
                    voice.Free();
                }
            }

            _limiter.Process(stereo);
        }
    }

    private void UpdateHeardBusVolumes()
    {
        for (var i = 0; i < _busVolumes.Length; i++) _heardBusVolumes[i] = _busVolumes[i] * _masterVolume;
    }

    private bool TryGet(VoiceHandle handle, out int index)
    {
        index = handle.Index;
        if ((uint)index >= (uint)_voices.Length) return false;
        ref readonly var voice = ref _voices[index];
        return voice.InUse && !voice.Stopping && voice.Generation == handle.Generation;
    }

    /// <summary>A free voice, else one fading out, else the oldest one-shot; -1 when only loops remain.</summary>
    private int FindFreeVoice()
    {
        var fading = -1;
        var oldest = -1;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref readonly var voice = ref _voices[i];
            if (!voice.InUse) return i;
            if (voice.Stopping) fading = i;
            else if (!voice.Loop && (oldest < 0 || voice.StartOrder < _voices[oldest].StartOrder)) oldest = i;
        }
        return fading >= 0 ? fading : oldest;
    }
}

namespace Longshot.Engine.Audio;

/// <summary>
/// One slot of the mixer's pool: a clip, where playback stands in it, and the gains it is heard at. The
/// applied left/right gains glide to their targets over <see cref="RampFrames"/> frames so volume, pan,
/// mute, pause and stop changes never click; a voice starts at its target so attacks stay sharp, and until
/// it is first mixed a change moves that start level instead of gliding.
/// </summary>
internal struct Voice
{
    public const int RampFrames = 256;

    public AudioClip? Clip;
    public int Generation;
    public long StartOrder;
    public bool InUse;
    public bool Stopping;
    public bool Paused;
    public bool Loop;
    public bool Mute;
    public float Volume;
    public float Gain;
    public float Pan;
    public float Pitch;
    public float SpatialGain;
    public float SpatialPan;
    public AudioBus Bus;

    private double _position;
    private double _rateRatio;
    private float _left, _right;
    private float _targetLeft, _targetRight;
    private float _stepLeft, _stepRight;
    private int _rampLeft;
    private bool _unheard;

    /// <summary>True when nothing is heard and no fade is under way.</summary>
    public readonly bool IsSilent => _rampLeft == 0 && _left == 0f && _right == 0f;

    public void Start(AudioClip clip, in VoiceSettings settings, long startOrder, ReadOnlySpan<float> busVolumes)
    {
        Clip = clip;
        Generation++;
        StartOrder = startOrder;
        InUse = true;
        Stopping = false;
        Paused = false;
        Loop = settings.Loop;
        Mute = settings.Mute;
        Volume = Level(settings.Volume);
        Gain = Level(settings.Gain);
        Pan = PanValue(settings.Pan);
        Pitch = PitchValue(settings.Pitch);
        SpatialGain = Level(settings.SpatialGain);
        SpatialPan = PanValue(settings.SpatialPan);
        Bus = (uint)settings.Bus < (uint)busVolumes.Length ? settings.Bus : AudioBus.Effects;
        _position = 0;
        _rateRatio = (double)clip.SampleRate / AudioMixer.SampleRate;
        UpdateTargets(busVolumes);
        _left = _targetLeft;
        _right = _targetRight;
        _rampLeft = 0;
        _unheard = true;
    }

    public void Free()
    {
        Clip = null;
        InUse = false;
        Stopping = false;
    }

    /// <summary>
    /// Works out the gains the voice should be heard at now (its bus's volume, already times the master volume,
    /// included) and starts a glide if they changed.
    /// </summary>
    public void UpdateTargets(ReadOnlySpan<float> busVolumes)
    {
        var level = Mute || Paused || Stopping ? 0f : Volume * Gain * SpatialGain * busVolumes[(int)Bus];
        var pan = Math.Clamp(Pan + SpatialPan, -1f, 1f);
        var left = level * (pan > 0f ? 1f - pan : 1f);
        var right = level * (pan < 0f ? 1f + pan : 1f);
        if (left == _targetLeft && right == _targetRight) return;

        _targetLeft = left;
        _targetRight = right;
        if (_unheard)
        {
            // Nothing of the voice went out yet, so it starts at the level it is meant to have (a bus switched
            // off, a volume set, right after the play), with no glide from the level it was started at.
            _left = left;
            _right = right;
            _rampLeft = 0;
            return;
        }
        _stepLeft = (left - _left) / RampFrames;
        _stepRight = (right - _right) / RampFrames;
        _rampLeft = RampFrames;
    }

    /// <summary>
    /// Adds up to <paramref name="frames"/> frames of this voice into the interleaved stereo
    /// <paramref name="output"/>. A paused or stopping voice only plays out its fade. Returns false once a
    /// one-shot has run off its end.
    /// </summary>
    public bool Render(Span<float> output, int frames)
    {
        var clip = Clip!;
        _unheard = false;
        if (Paused || Stopping) frames = Math.Min(frames, _rampLeft);
        if (IsSilent) return Advance(clip.SampleCount, frames);

        var samples = clip.Samples;
        var length = clip.SampleCount;
        var stereo = clip.Channels == 2;
        var step = _rateRatio * Pitch;
        var position = _position;

        for (var f = 0; f < frames; f++)
        {
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < length ? index + 1 : Loop ? 0 : index;

            float left, right;
            if (stereo)
            {
                left = Lerp(samples[2 * index], samples[2 * next], fraction);
                right = Lerp(samples[2 * index + 1], samples[2 * next + 1], fraction);
            }
            else
            {
                left = right = Lerp(samples[index], samples[next], fraction);
            }

            if (_rampLeft > 0) StepRamp();
            output[2 * f] += left * (_left * AudioClip.SampleScale);
            output[2 * f + 1] += right * (_right * AudioClip.SampleScale);

            position += step;
            if (position >= length)
            {
                if (!Loop) return false;
                position %= length;
            }
        }

        _position = position;
        return true;
    }

    /// <summary>Moves through the clip without adding anything, for a voice that is not heard.</summary>
    private bool Advance(int length, int frames)
    {
        _position += _rateRatio * Pitch * frames;
        if (_position < length) return true;
        if (!Loop) return false;
        _position %= length;
        return true;
    }

    private void StepRamp()
    {
        if (--_rampLeft == 0)
        {
            _left = _targetLeft;
            _right = _targetRight;
        }
        else
        {
            _left += _stepLeft;
            _right += _stepRight;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Level(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    public static float PanValue(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    public static float PitchValue(float value) => float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1f;
}

using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Audio;

/// <summary>
/// A sound held in memory as PCM float samples in [-1, 1]: mono, or stereo interleaved left/right.
/// Clips are immutable once made, so one clip can feed any number of voices at once.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    /// <summary>
    /// Makes a clip from samples (interleaved when stereo). The array is copied; values that are not
    /// finite become silence and the rest are clamped to [-1, 1], so a clip can never poison a mix.
    /// </summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = DefaultSampleRate)
        : this(name, samples.ToArray(), channels, sampleRate)
    {
    }

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(samples));

        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _samples = samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            samples[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }
    }

    /// <summary>Makes a clip that takes over <paramref name="samples"/> without copying (large synthesized clips).</summary>
    internal static AudioClip FromOwnedSamples(string name, float[] samples, int channels, int sampleRate) =>
        new(name, samples, channels, sampleRate);

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo (interleaved left, right).</summary>
    public int Channels { get; }

    /// <summary>Frames per second at which the clip was recorded or made.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel, that is the number of frames (a stereo clip holds twice as many values).</summary>
    public int SampleCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Every sample, interleaved when stereo (<see cref="SampleCount"/> × <see cref="Channels"/> values).</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The largest absolute sample value.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in _samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    /// <summary>
    /// Decodes a RIFF/WAVE file (PCM 8/16/24/32-bit or 32-bit float, mono or stereo). Bad data is logged
    /// with the clip's name and gives null.
    /// </summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> data)
    {
        if (WavDecoder.TryDecode(name, data, out var clip, out var error)) return clip;
        Log.Error($"Audio clip '{name}' could not be decoded: {error}");
        return null;
    }

    public override string ToString() =>
        $"{Name} ({(Channels == 1 ? "mono" : "stereo")}, {SampleRate} Hz, {Length:0.###} s)";
}

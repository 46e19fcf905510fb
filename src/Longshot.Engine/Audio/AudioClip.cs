using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Audio;

/// <summary>
/// A sound held in memory as 16-bit PCM: mono, or stereo interleaved left/right. Sixteen bits are what the
/// output plays anyway and take half the room of floats, which matters for long loops and music. Clips are
/// immutable once made, so one clip (and its samples) can feed any number of voices at once.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>What one step of a stored sample is worth in [-1, 1]: a sample's value is <c>sample × SampleScale</c>.</summary>
    public const float SampleScale = 1f / 32768;

    private readonly short[] _samples;

    /// <summary>
    /// Makes a clip from float samples in [-1, 1] (interleaved when stereo), rounded to 16 bits. Values that are
    /// not finite become silence and the rest are clamped to [-1, 1], so a clip can never poison a mix.
    /// </summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = DefaultSampleRate)
        : this(name, Quantize(samples), channels, sampleRate)
    {
    }

    private AudioClip(string name, short[] samples, int channels, int sampleRate)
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
    }

    /// <summary>Makes a clip that takes over 16-bit <paramref name="samples"/> without copying (decoded files).</summary>
    internal static AudioClip FromOwnedSamples(string name, short[] samples, int channels, int sampleRate) =>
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

    /// <summary>
    /// Every sample as 16-bit PCM, interleaved when stereo (<see cref="SampleCount"/> × <see cref="Channels"/>
    /// values); times <see cref="SampleScale"/> gives the value in [-1, 1].
    /// </summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>The largest absolute sample value, in [0, 1].</summary>
    public float Peak
    {
        get
        {
            var peak = 0;
            foreach (var s in _samples) peak = Math.Max(peak, Math.Abs((int)s));
            return peak * SampleScale;
        }
    }

    /// <summary>The same sound under another name; the samples are shared, not copied.</summary>
    public AudioClip Renamed(string name) => new(name, _samples, Channels, SampleRate);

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

    /// <summary>The 16-bit sample nearest to <paramref name="value"/>; what is not finite is silence, the rest clamps to full scale.</summary>
    public static short Quantize(float value) =>
        float.IsFinite(value) ? (short)Math.Clamp(MathF.Round(value * 32768f), short.MinValue, short.MaxValue) : (short)0;

    private static short[] Quantize(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = Quantize(samples[i]);
        return result;
    }

    public override string ToString() =>
        $"{Name} ({(Channels == 1 ? "mono" : "stereo")}, {SampleRate} Hz, {Length:0.###} s)";
}

using System.Numerics;

namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// Plain operations on mono sample buffers at <see cref="SampleRate"/>: sizing, mixing, joining,
/// levelling, making loops and packing into clips.
/// </summary>
public static class Signal
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from
    /// sample <paramref name="offset"/>; whatever falls past the end is dropped.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, float gain = 1f, int offset = 0)
    {
        var start = Math.Max(offset, 0);
        var skip = start - offset;
        var count = Math.Min(source.Length - skip, target.Length - start);
        if (count <= 0) return;
        AddScaled(target.Slice(start, count), source.Slice(skip, count), gain);
    }

    /// <summary>
    /// Adds <paramref name="source"/> into <paramref name="target"/> as if the target were a circle: what
    /// runs past the end comes in again at the start. Notes rendered this way make a seamless loop.
    /// </summary>
    public static void MixWrapped(Span<float> target, ReadOnlySpan<float> source, float gain = 1f, int offset = 0)
    {
        if (target.Length == 0) return;
        var position = ((offset % target.Length) + target.Length) % target.Length;
        while (!source.IsEmpty)
        {
            var count = Math.Min(source.Length, target.Length - position);
            AddScaled(target.Slice(position, count), source[..count], gain);
            source = source[count..];
            position = 0;
        }
    }

    /// <summary>A sum of buffers, each placed at its start time (seconds), long enough to hold them all.</summary>
    public static float[] Layer(params (float[] Buffer, float StartSeconds, float Gain)[] layers)
    {
        var length = layers.Length == 0 ? 0 : layers.Max(l => Samples(l.StartSeconds) + l.Buffer.Length);
        var result = new float[length];
        foreach (var (buffer, start, gain) in layers) MixInto(result, buffer, gain, Samples(start));
        return result;
    }

    public static float[] Concat(params float[][] buffers)
    {
        var result = new float[buffers.Sum(b => b.Length)];
        var offset = 0;
        foreach (var buffer in buffers)
        {
            buffer.CopyTo(result, offset);
            offset += buffer.Length;
        }
        return result;
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        var peak = 0f;
        foreach (var s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> buffer, float peak)
    {
        var current = Peak(buffer);
        if (current > 0f) Scale(buffer, peak / current);
    }

    public static void Scale(Span<float> buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>
    /// Makes a seamless loop of a sound that is not periodic (noise, wind): the last
    /// <paramref name="crossfadeSeconds"/> are blended into the start with equal-power curves, and the
    /// result is that much shorter than the source.
    /// </summary>
    public static float[] CrossfadeLoop(ReadOnlySpan<float> source, float crossfadeSeconds)
    {
        var fade = Math.Min(Samples(crossfadeSeconds), source.Length / 2);
        var length = source.Length - fade;
        var result = source[..length].ToArray();
        for (var i = 0; i < fade; i++)
        {
            var t = (float)i / fade * MathF.PI / 2f;
            result[i] = source[i] * MathF.Sin(t) + source[length + i] * MathF.Cos(t);
        }
        return result;
    }

    public static float[] Interleave(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var frames = Math.Min(left.Length, right.Length);
        var result = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            result[2 * i] = left[i];
            result[2 * i + 1] = right[i];
        }
        return result;
    }

    /// <summary>target[i] += source[i] × gain over equal lengths, a vector at a time.</summary>
    private static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<float>(gain);
            for (; i <= target.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * scale).CopyTo(target[i..]);
        }
        for (; i < target.Length; i++) target[i] += source[i] * gain;
    }

    /// <summary>Packs synthesized samples into a clip at <see cref="SampleRate"/>.</summary>
    public static AudioClip ToClip(string name, float[] samples, int channels = 1) =>
        new(name, samples, channels, SampleRate);

    /// <summary>A stereo clip of two channels, interleaved and brought to <paramref name="peak"/>.</summary>
    public static AudioClip ToStereoClip(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right, float peak)
    {
        var samples = Interleave(left, right);
        Normalize(samples, peak);
        return ToClip(name, samples, channels: 2);
    }
}

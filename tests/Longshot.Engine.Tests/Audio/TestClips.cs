using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

/// <summary>Small clips whose every sample is known, so mixed output can be checked exactly.</summary>
internal static class TestClips
{
    public static AudioClip Constant(float value, int frames, int sampleRate = AudioClip.DefaultSampleRate) =>
        new("constant", Enumerable.Repeat(value, frames).ToArray(), 1, sampleRate);

    /// <summary>Rises to 0.9 (under the limiter's ceiling): every frame differs and none is silent.</summary>
    public static AudioClip Ramp(int frames) =>
        new("ramp", Enumerable.Range(0, frames).Select(i => 0.9f * (i + 1) / frames).ToArray());

    public static AudioClip Sine(float frequency, float amplitude, float seconds)
    {
        var frames = (int)(seconds * AudioClip.DefaultSampleRate);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = amplitude * MathF.Sin(2 * MathF.PI * frequency * i / AudioClip.DefaultSampleRate);
        return new AudioClip("sine", samples);
    }

    /// <summary>Mixes <paramref name="frames"/> frames in blocks of <paramref name="block"/> frames, as a backend does.</summary>
    public static float[] Render(AudioMixer mixer, int frames, int block = 512)
    {
        var output = new float[frames * 2];
        for (var start = 0; start < frames; start += block)
            mixer.Mix(output.AsSpan(start * 2, Math.Min(block, frames - start) * 2));
        return output;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static IEnumerable<float> Channel(float[] stereo, int channel) =>
        Enumerable.Range(0, stereo.Length / 2).Select(f => stereo[2 * f + channel]);
}

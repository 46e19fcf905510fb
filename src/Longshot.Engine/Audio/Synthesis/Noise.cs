using System.Runtime.CompilerServices;

namespace Longshot.Engine.Audio.Synthesis;

/// <summary>Seeded noise, scaled to a peak of 1; the same seed always gives the same samples.</summary>
public static class Noise
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Generate(NoiseColor color, float seconds, int seed)
    {
        var buffer = new float[Signal.Samples(seconds)];
        var random = new SynthRandom(seed);
        switch (color)
        {
            case NoiseColor.White:
                for (var i = 0; i < buffer.Length; i++) buffer[i] = random.NextSigned();
                break;
            case NoiseColor.Pink:
                FillPink(buffer, ref random);
                break;
            default:
                FillBrown(buffer, ref random);
                break;
        }
        Signal.Normalize(buffer, 1f);
        return buffer;
    }

    /// <summary>Three leaky integrators at spread rates sum to a close-enough -3 dB/octave slope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillPink(Span<float> buffer, ref SynthRandom random)
    {
        float b0 = 0f, b1 = 0f, b2 = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var white = random.NextSigned();
            b0 = 0.99765f * b0 + white * 0.0990460f;
            b1 = 0.96300f * b1 + white * 0.2965164f;
            b2 = 0.57000f * b2 + white * 1.0526913f;
            buffer[i] = b0 + b1 + b2 + white * 0.1848f;
        }
    }

    /// <summary>Integrated white noise with a slight leak so it does not wander off.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillBrown(Span<float> buffer, ref SynthRandom random)
    {
        var level = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            level = (level + 0.02f * random.NextSigned()) / 1.02f;
            buffer[i] = level;
        }
    }
}

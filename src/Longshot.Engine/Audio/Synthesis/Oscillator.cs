using System.Runtime.CompilerServices;

namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// Periodic tones. Square and saw waves are band-limited (polyBLEP) so high notes and fast sweeps do not
/// alias into whistles.
/// </summary>
public static class Oscillator
{
    public static float[] Generate(Waveform waveform, float seconds, PitchSweep pitch, float amplitude = 1f)
    {
        var buffer = new float[Signal.Samples(seconds)];
        Add(buffer, waveform, pitch, amplitude);
        return buffer;
    }

    public static float[] Generate(Waveform waveform, float seconds, float hz, float amplitude = 1f) =>
        Generate(waveform, seconds, PitchSweep.Constant(hz), amplitude);

    /// <summary>
    /// Adds the tone into <paramref name="target"/>. <paramref name="phase"/> (0–1) is where the cycle starts;
    /// the phase it ends on is returned, so a tone can be built piece by piece without clicks at the joins.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Add(Span<float> target, Waveform waveform, PitchSweep pitch, float amplitude = 1f, float phase = 0f)
    {
        var constant = pitch.StartHz == pitch.EndHz;
        double step = pitch.StartHz / Signal.SampleRate;
        double position = phase - MathF.Floor(phase);
        for (var i = 0; i < target.Length; i++)
        {
            if (!constant) step = pitch.FrequencyAt((float)i / Signal.SampleRate) / Signal.SampleRate;
            target[i] += amplitude * Sample(waveform, position, step);
            position += step;
            if (position >= 1.0) position -= Math.Floor(position);
        }
        return (float)position;
    }

    // Phase stays in double: in float, a phase a hair under 0.5 plus 0.5 rounds to a whole cycle.
    private static float Sample(Waveform waveform, double phase, double step) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * (float)phase),
        Waveform.Square => (float)((phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep((phase + 0.5) % 1.0, step)),
        Waveform.Saw => (float)(2.0 * phase - 1.0 - PolyBlep(phase, step)),
        _ => (float)(1.0 - 4.0 * Math.Abs(phase - 0.5)),
    };

    /// <summary>The correction that rounds off a jump at phase 0 over one sample on either side.</summary>
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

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
    public static float Add(Span<float> target, Waveform waveform, PitchSweep pitch, float amplitude = 1f, float phase = 0f)
    {
        var constant = pitch.StartHz == pitch.EndHz;
        var step = pitch.StartHz / Signal.SampleRate;
        double position = phase - MathF.Floor(phase);
        for (var i = 0; i < target.Length; i++)
        {
            if (!constant) step = pitch.FrequencyAt((float)i / Signal.SampleRate) / Signal.SampleRate;
            target[i] += amplitude * Sample(waveform, (float)position, step);
            position += step;
            if (position >= 1.0) position -= Math.Floor(position);
        }
        return (float)position;
    }

    private static float Sample(Waveform waveform, float phase, float step) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, step) - PolyBlep((phase + 0.5f) % 1f, step),
        Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, step),
        _ => 1f - 4f * MathF.Abs(phase - 0.5f),
    };

    /// <summary>The correction that rounds off a jump at phase 0 over one sample on either side.</summary>
    private static float PolyBlep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}

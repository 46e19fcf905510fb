using System.Runtime.CompilerServices;

namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// A two-pole filter (12 dB per octave) with resonance: low-pass, high-pass or band-pass (0 dB at its
/// centre). <see cref="Tune"/> moves the frequency while keeping the filter's memory, for sweeps.
/// </summary>
public struct Biquad
{
    private readonly FilterKind _kind;
    private readonly float _q;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    public Biquad(FilterKind kind, float frequencyHz, float q = 0.7071f)
    {
        _kind = kind;
        _q = MathF.Max(q, 0.05f);
        _b0 = _b1 = _b2 = _a1 = _a2 = 0;
        _z1 = _z2 = 0;
        Tune(frequencyHz);
    }

    public static Biquad LowPass(float cutoffHz, float q = 0.7071f) => new(FilterKind.LowPass, cutoffHz, q);

    public static Biquad HighPass(float cutoffHz, float q = 0.7071f) => new(FilterKind.HighPass, cutoffHz, q);

    public static Biquad BandPass(float centreHz, float q = 1f) => new(FilterKind.BandPass, centreHz, q);

    public void Tune(float frequencyHz)
    {
        var frequency = Math.Clamp(frequencyHz, 10f, Signal.SampleRate * 0.45f);
        var w0 = 2.0 * Math.PI * frequency / Signal.SampleRate;
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2.0 * _q);
        var a0 = 1.0 + alpha;
        (double b0, double b1, double b2) = _kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2.0 * cos / a0;
        _a2 = (1.0 - alpha) / a0;
    }

    public float Process(float input)
    {
        // Transposed direct form II: two state values, good behaviour at low frequencies.
        var output = _b0 * input + _z1;
        _z1 = _b1 * input - _a1 * output + _z2;
        _z2 = _b2 * input - _a2 * output;
        return (float)output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }

    /// <summary>Filters <paramref name="buffer"/> with the frequency following <paramref name="sweep"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sweep(Span<float> buffer, FilterKind kind, PitchSweep sweep, float q = 0.7071f)
    {
        const int retuneEvery = 32;
        var filter = new Biquad(kind, sweep.StartHz, q);
        for (var i = 0; i < buffer.Length; i++)
        {
            if (i % retuneEvery == 0) filter.Tune(sweep.FrequencyAt((float)i / Signal.SampleRate));
            buffer[i] = filter.Process(buffer[i]);
        }
    }
}

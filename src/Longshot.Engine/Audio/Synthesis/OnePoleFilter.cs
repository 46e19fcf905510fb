using System.Runtime.CompilerServices;

namespace Longshot.Engine.Audio.Synthesis;

/// <summary>The gentlest filter (6 dB per octave): cheap darkening or thinning of a sound.</summary>
public struct OnePoleFilter
{
    private readonly float _coefficient;
    private readonly bool _highPass;
    private float _state;

    private OnePoleFilter(float cutoffHz, bool highPass)
    {
        var cutoff = Math.Clamp(cutoffHz, 1f, Signal.SampleRate * 0.45f);
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Signal.SampleRate);
        _highPass = highPass;
        _state = 0f;
    }

    public static OnePoleFilter LowPass(float cutoffHz) => new(cutoffHz, false);

    public static OnePoleFilter HighPass(float cutoffHz) => new(cutoffHz, true);

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _highPass ? input - _state : _state;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}

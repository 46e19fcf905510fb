using System.Runtime.CompilerServices;

namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// A small room-to-hall reverb: eight damped feedback combs in parallel into four all-pass diffusers
/// (the classic Schroeder–Moorer layout). It keeps its state between calls, so the end of a loop can be
/// run through it to fill the tail and then the whole loop for real, which makes the reverb wrap seamlessly.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const float InputGain = 0.015f;
    private const float AllPassFeedback = 0.5f;

    private readonly DelayLine[] _combs;
    private readonly float[] _combMemory;
    private readonly DelayLine[] _allPasses;
    private readonly float _feedback;
    private readonly float _damping;
    private readonly float _wet;

    /// <param name="size">0 (a small room, short tail) to 1 (a large hall, long tail).</param>
    /// <param name="damping">0 (bright, hard walls) to 1 (dark, soft surroundings).</param>
    /// <param name="wet">How much reverb is added to the dry sound.</param>
    /// <param name="spread">Offsets the delays; give each ear of a stereo sound a different spread.</param>
    public Reverb(float size, float damping, float wet, int spread = 0)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        _damping = Math.Clamp(damping, 0f, 1f) * 0.4f;
        _wet = wet;
        _combs = CombLengths.Select(length => new DelayLine(length + spread)).ToArray();
        _combMemory = new float[CombLengths.Length];
        _allPasses = AllPassLengths.Select(length => new DelayLine(length + spread)).ToArray();
    }

    public void Process(Span<float> buffer)
    {
        // Each filter runs over the whole buffer in turn: the same sums as sample by sample, far faster.
        var wet = new float[buffer.Length];
        for (var c = 0; c < _combs.Length; c++) RunComb(c, buffer, wet);
        foreach (var allPass in _allPasses) RunAllPass(allPass, wet);
        for (var i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * _wet;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunComb(int c, ReadOnlySpan<float> input, Span<float> output)
    {
        var line = _combs[c].Samples;
        var index = _combs[c].Index;
        var memory = _combMemory[c];
        var damping = _damping;
        var feedback = _feedback;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = line[index];
            memory = delayed * (1f - damping) + memory * damping;
            line[index] = input[i] * InputGain + memory * feedback;
            if (++index == line.Length) index = 0;
            output[i] += delayed;
        }
        _combs[c].Index = index;
        _combMemory[c] = memory;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunAllPass(DelayLine allPass, Span<float> signal)
    {
        var line = allPass.Samples;
        var index = allPass.Index;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[index];
            line[index] = signal[i] + delayed * AllPassFeedback;
            if (++index == line.Length) index = 0;
            signal[i] = delayed - signal[i];
        }
        allPass.Index = index;
    }

    private sealed class DelayLine(int length)
    {
        public float[] Samples { get; } = new float[length];
        public int Index { get; set; }
    }
}

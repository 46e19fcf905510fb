namespace Longshot.Engine.Audio;

/// <summary>
/// A steady tone for checking the sound path end to end: played in place of the game's mix, a recording of the
/// output repeats exactly every <see cref="PeriodFrames"/> frames, so <see cref="ToneBreaks"/> finds every stretch
/// that went silent, was dropped or played twice on the way. The period is prime, so a lost or repeated stretch
/// hides only when it is a whole number of periods long.
/// </summary>
public sealed class TestTone
{
    /// <summary>Frames per cycle at <see cref="AudioMixer.SampleRate"/>: about 455 Hz.</summary>
    public const int PeriodFrames = 97;

    public const float Amplitude = 0.5f;

    private static readonly float[] Cycle = Enumerable.Range(0, PeriodFrames)
        .Select(i => Amplitude * MathF.Sin(2f * MathF.PI * i / PeriodFrames)).ToArray();

    private int _phase;

    /// <summary>Overwrites an interleaved stereo buffer with the next frames of the tone, the same in both ears.</summary>
    public void Fill(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            stereo[i] = stereo[i + 1] = Cycle[_phase];
            if (++_phase == PeriodFrames) _phase = 0;
        }
    }
}

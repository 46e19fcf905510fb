namespace Longshot.Engine.Audio;

/// <summary>
/// Keeps an interleaved stereo stream under a ceiling. Gain drops at once when a frame would pass the
/// ceiling and recovers smoothly, so a burst of overlapping gunshots gets quieter instead of wrapping
/// or crackling, and a mix that stays under the ceiling passes through untouched.
/// </summary>
internal sealed class PeakLimiter
{
    private readonly float _release;
    private float _gain = 1f;

    /// <param name="ceiling">The largest absolute sample let through, in (0, 1].</param>
    /// <param name="releaseSeconds">How long the gain takes to come back (to about 63%) after a peak.</param>
    public PeakLimiter(float ceiling = 0.95f, float releaseSeconds = 0.12f, int sampleRate = AudioMixer.SampleRate)
    {
        Ceiling = Math.Clamp(ceiling, 1e-3f, 1f);
        _release = 1f - MathF.Exp(-1f / (MathF.Max(releaseSeconds, 1e-4f) * sampleRate));
    }

    public float Ceiling { get; }

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            var target = peak > Ceiling ? Ceiling / peak : 1f;
            _gain = target < _gain ? target : _gain + (target - _gain) * _release;
            stereo[i] *= _gain;
            stereo[i + 1] *= _gain;
        }
    }
}

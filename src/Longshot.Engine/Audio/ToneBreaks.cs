namespace Longshot.Engine.Audio;

/// <summary>
/// Reads a 16-bit interleaved stereo recording of the output while it played the <see cref="TestTone"/>: where the
/// tone sounds, and every place its wave does not repeat after one period, which is where the stream went silent,
/// lost samples or played some twice.
/// </summary>
public sealed class ToneBreaks
{
    /// <summary>A sample this far from the one a period before still counts as the same (rounding on the way).</summary>
    public const int Tolerance = 64;

    // Louder than this (1% of full scale) is the tone playing; the recording before and after it is not read.
    private const int SoundingLevel = 328;

    private const int Period = TestTone.PeriodFrames;

    private ToneBreaks(int firstFrame, int lastFrame, float peak, IReadOnlyList<ToneBreak> breaks)
    {
        FirstFrame = firstFrame;
        LastFrame = lastFrame;
        Peak = peak;
        Breaks = breaks;
    }

    /// <summary>The first and last frames of the recording where the tone sounds; -1 when it never does.</summary>
    public int FirstFrame { get; }

    public int LastFrame { get; }

    /// <summary>The loudest sample where the tone sounds, as a share of full scale.</summary>
    public float Peak { get; }

    public IReadOnlyList<ToneBreak> Breaks { get; }

    public static ToneBreaks Find(ReadOnlySpan<short> stereo)
    {
        var frames = stereo.Length / 2;
        int first = -1, last = -1, peak = 0;
        for (var i = 0; i < frames; i++)
        {
            var level = Level(stereo, i);
            if (level <= SoundingLevel) continue;
            if (first < 0) first = i;
            last = i;
            peak = Math.Max(peak, level);
        }

        var breaks = new List<ToneBreak>();
        if (first < 0) return new ToneBreaks(-1, -1, 0f, breaks);

        int breakStart = -1, breakEnd = -1;
        for (var i = first + Period; i <= last; i++)
        {
            if (Matches(stereo, i, i - Period) && !Silent(stereo, i)) continue;
            if (breakStart >= 0 && i > breakEnd + Period)
            {
                breaks.Add(Describe(stereo, breakStart, breakEnd));
                breakStart = -1;
            }
            if (breakStart < 0) breakStart = i;
            breakEnd = i;
        }
        if (breakStart >= 0) breaks.Add(Describe(stereo, breakStart, breakEnd));
        return new ToneBreaks(first, last, peak / 32768f, breaks);
    }

    private static int Level(ReadOnlySpan<short> stereo, int frame) =>
        Math.Max(Math.Abs((int)stereo[2 * frame]), Math.Abs((int)stereo[2 * frame + 1]));

    // The wave passes zero in a single frame; two silent frames in a row are the stream's, not the tone's.
    private static bool Silent(ReadOnlySpan<short> stereo, int frame) =>
        Level(stereo, frame) <= Tolerance && (Level(stereo, frame - 1) <= Tolerance || Level(stereo, frame + 1) <= Tolerance);

    private static bool Matches(ReadOnlySpan<short> stereo, int frame, int earlier) =>
        Math.Abs(stereo[2 * frame] - stereo[2 * earlier]) <= Tolerance
        && Math.Abs(stereo[2 * frame + 1] - stereo[2 * earlier + 1]) <= Tolerance;

    // The wave stops matching itself from where it broke until a period after it came back, so the broken stretch
    // is one period longer than what was lost.
    private static ToneBreak Describe(ReadOnlySpan<short> stereo, int start, int end)
    {
        int silent = 0, run = 0;
        for (var i = Math.Max(0, start - Period); i <= end; i++)
        {
            run = Level(stereo, i) <= Tolerance ? run + 1 : 0;
            silent = Math.Max(silent, run);
        }
        if (silent < 2) silent = 0;
        return new ToneBreak(start, Math.Max(0, end - start + 1 - Period), silent);
    }
}

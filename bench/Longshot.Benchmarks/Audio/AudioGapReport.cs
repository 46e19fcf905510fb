using Longshot.Engine.Audio;
using static Longshot.Benchmarks.Audio.Recording;

namespace Longshot.Benchmarks.Audio;

/// <summary>
/// Reads a recording of the game's output made while it played its test tone (16-bit little-endian stereo at
/// 44.1 kHz, as <c>parec --format=s16le --channels=2 --rate=44100</c> writes it) and prints every gap, drop or repeat
/// in it; the exit code is 1 when there was any. bench/audio-gaps.sh records a battle and runs this:
/// <c>dotnet bench/Longshot.Benchmarks/bin/Release/net10.0/Longshot.Benchmarks.dll audio-gaps FILE</c>.
/// </summary>
public static class AudioGapReport
{
    public const string Command = "audio-gaps";

    public static int Run(string[] args)
    {
        if (Read(args, Command) is not { } stereo) return 2;
        var tone = ToneBreaks.Find(stereo);
        if (tone.FirstFrame < 0)
        {
            Console.WriteLine("audio gaps: the recording holds no tone (was the game run with --audio-tone, on this sink?)");
            return 2;
        }

        Console.WriteLine(Invariant($"audio gaps: {Seconds(tone.LastFrame - tone.FirstFrame):0.00} s of tone from {Seconds(tone.FirstFrame):0.00} s into the recording, peak {tone.Peak:0.000} of full scale"));
        double longest = 0;
        foreach (var gap in tone.Breaks)
        {
            double lost = 1000 * Seconds(gap.Frames);
            longest = Math.Max(longest, lost);
            var what = gap.Frames == 0 && gap.SilentFrames == 0
                ? "samples dropped or repeated"
                : Invariant($"{lost:0.0} ms lost ({gap.Frames} frames), {1000 * Seconds(gap.SilentFrames):0.0} ms of it silent");
            Console.WriteLine(Invariant($"  at {Seconds(gap.StartFrame - tone.FirstFrame):0.000} s of tone: {what}"));
        }
        Console.WriteLine(Invariant($"audio gaps: {tone.Breaks.Count}, longest {longest:0.0} ms"));
        return tone.Breaks.Count == 0 ? 0 : 1;
    }
}

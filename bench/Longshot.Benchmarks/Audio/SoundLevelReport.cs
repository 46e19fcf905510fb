using Longshot.Engine.Audio;
using static Longshot.Benchmarks.Audio.Recording;

namespace Longshot.Benchmarks.Audio;

/// <summary>
/// Reads a recording of the game's own sound (16-bit little-endian stereo at 44.1 kHz) and prints how loud each ear
/// was (peak and RMS as shares of full scale), how many samples reached full scale, and every stretch of digital
/// silence of 2 ms or more between the first sound and the last: a battle's ambient bed never stops, so there each
/// one is a gap. bench/audio-gaps.sh --game-sound records a battle and runs this:
/// <c>dotnet bench/Longshot.Benchmarks/bin/Release/net10.0/Longshot.Benchmarks.dll audio-levels FILE</c>.
/// </summary>
public static class SoundLevelReport
{
    public const string Command = "audio-levels";

    private const int ShortestSilence = AudioMixer.SampleRate / 500;

    public static int Run(string[] args)
    {
        if (Read(args, Command) is not { } stereo) return 2;
        int frames = stereo.Length / 2, first = -1, last = -1;
        for (var i = 0; i < frames; i++)
        {
            if (stereo[2 * i] == 0 && stereo[2 * i + 1] == 0) continue;
            if (first < 0) first = i;
            last = i;
        }
        if (first < 0)
        {
            Console.WriteLine("audio levels: the recording is silent");
            return 2;
        }

        Span<int> peak = stackalloc int[2];
        Span<double> squares = stackalloc double[2];
        long fullScale = 0;
        int silentRun = 0, silences = 0;
        for (var i = first; i <= last; i++)
        {
            for (var ear = 0; ear < 2; ear++)
            {
                int sample = stereo[2 * i + ear];
                peak[ear] = Math.Max(peak[ear], Math.Abs(sample));
                squares[ear] += (double)sample * sample;
                if (sample is >= short.MaxValue or <= -short.MaxValue) fullScale++;
            }
            if (stereo[2 * i] == 0 && stereo[2 * i + 1] == 0)
            {
                silentRun++;
                continue;
            }
            if (silentRun >= ShortestSilence)
            {
                silences++;
                Console.WriteLine(Invariant($"  silent for {1000.0 * silentRun / AudioMixer.SampleRate:0.0} ms from {Seconds(i - silentRun - first):0.000} s of sound"));
            }
            silentRun = 0;
        }

        int length = last - first + 1;
        Console.WriteLine(Invariant($"audio levels: {Seconds(length):0.00} s of sound from {Seconds(first):0.00} s into the recording; ") +
            Invariant($"left peak {peak[0] / 32768.0:0.000} RMS {Math.Sqrt(squares[0] / length) / 32768:0.0000}, ") +
            Invariant($"right peak {peak[1] / 32768.0:0.000} RMS {Math.Sqrt(squares[1] / length) / 32768:0.0000}; ") +
            Invariant($"{fullScale} samples at full scale, {silences} silent stretches of {1000.0 * ShortestSilence / AudioMixer.SampleRate:0} ms or more"));
        return fullScale == 0 && silences == 0 ? 0 : 1;
    }
}

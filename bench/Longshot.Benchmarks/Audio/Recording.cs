using System.Globalization;
using System.Runtime.InteropServices;
using Longshot.Engine.Audio;

namespace Longshot.Benchmarks.Audio;

/// <summary>A recording of the output as <c>parec --format=s16le --channels=2 --rate=44100</c> writes it, and how its reports print.</summary>
internal static class Recording
{
    /// <summary>The recording named on the command line, interleaved; null, after a usage line, when there is none.</summary>
    public static short[]? Read(string[] args, string command)
    {
        if (args.Length == 2 && File.Exists(args[1]))
        {
            var bytes = File.ReadAllBytes(args[1]);
            return MemoryMarshal.Cast<byte, short>(bytes.AsSpan(0, bytes.Length & ~3)).ToArray();
        }
        Console.Error.WriteLine($"usage: {command} RECORDING.raw (16-bit little-endian stereo at {AudioMixer.SampleRate} Hz)");
        return null;
    }

    public static double Seconds(int frames) => (double)frames / AudioMixer.SampleRate;

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

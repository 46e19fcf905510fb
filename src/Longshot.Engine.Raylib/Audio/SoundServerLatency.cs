using System.Runtime.InteropServices;

namespace Longshot.Engine.Raylib.Audio;

/// <summary>
/// Raylib opens its device with miniaudio's low-latency defaults, which ask a PulseAudio or PipeWire server for a
/// 25 ms buffer: miniaudio's thread then has to run every 6 ms, and on a machine whose cores are busy drawing a late
/// wake-up makes the server run dry for a moment (a click, heard as a few samples lost). The server's client library
/// reads the buffer it asks for from <c>PULSE_LATENCY_MSEC</c>, so a longer one is set in the process's environment
/// before the device opens, unless the player set one of their own.
/// </summary>
internal static partial class SoundServerLatency
{
    public const string Variable = "PULSE_LATENCY_MSEC";

    /// <summary>The server's buffer: twice the default, so the thread that fills it may wake some 35 ms late.</summary>
    public const int Milliseconds = 50;

    /// <summary>The buffer the sound server will be asked for, in milliseconds, or null when the platform has no such server.</summary>
    public static string? Apply()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var chosen = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(chosen)) return chosen;
        // The runtime keeps its own copy of the environment; the native libraries read the process's.
        var value = Milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return SetEnvironment(Variable, value, overwrite: 0) == 0 ? value : null;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}

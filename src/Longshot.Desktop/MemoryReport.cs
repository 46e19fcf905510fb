using System.Globalization;
using System.Text;

namespace Longshot.Desktop;

/// <summary>
/// Where the process's memory is, for <c>--bench</c>: the peak and current resident set split as the kernel counts
/// it (anonymous memory, mapped files, shared memory such as the display's buffers), and the managed heap by
/// generation with what the collector holds committed.
/// </summary>
public static class MemoryReport
{
    public const double Megabyte = 1024.0 * 1024.0;
    private static readonly string[] Generations = { "gen0", "gen1", "gen2", "large objects", "pinned objects" };

    /// <summary>The most memory the process has held in RAM so far.</summary>
    public static double PeakMegabytes
    {
        get
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return process.PeakWorkingSet64 / Megabyte;
        }
    }

    /// <summary>
    /// Sets the kernel's high-water mark of the process back to what it holds now, so that <see cref="PeakMegabytes"/>
    /// tells the peak from here on; false where that cannot be done (it then keeps counting from the start).
    /// </summary>
    public static bool ResetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Where the memory is now, with <paramref name="peakMegabytes"/> as the peak of what was measured.</summary>
    public static string Describe(double peakMegabytes)
    {
        var status = ReadStatus();
        var line = new StringBuilder("memory:");
        if (status.Count > 0)
        {
            line.Append(CultureInfo.InvariantCulture,
                $" peak resident {peakMegabytes:0} MB, now {Kilobytes(status, "VmRSS")} MB " +
                $"(anonymous {Kilobytes(status, "RssAnon")}, files {Kilobytes(status, "RssFile")}, shared {Kilobytes(status, "RssShmem")});");
        }
        var info = GC.GetGCMemoryInfo();
        line.Append(CultureInfo.InvariantCulture, $" managed heap {info.HeapSizeBytes / Megabyte:0} MB (");
        for (int i = 0; i < info.GenerationInfo.Length && i < Generations.Length; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(CultureInfo.InvariantCulture, $"{Generations[i]} {info.GenerationInfo[i].SizeAfterBytes / Megabyte:0.0}");
        }
        line.Append(CultureInfo.InvariantCulture, $"), {info.TotalCommittedBytes / Megabyte:0} MB committed, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections");
        return line.ToString();
    }

    // The kernel's "Name:   1234 kB" lines; empty where there is no /proc.
    private static Dictionary<string, long> ReadStatus()
    {
        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        const string path = "/proc/self/status";
        if (!File.Exists(path)) return values;
        foreach (var text in File.ReadLines(path))
        {
            int colon = text.IndexOf(':');
            if (colon <= 0) continue;
            var parts = text[(colon + 1)..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && parts[1] == "kB" && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
                values[text[..colon]] = kb;
        }
        return values;
    }

    private static string Kilobytes(Dictionary<string, long> status, string name) =>
        status.TryGetValue(name, out long kb) ? (kb / 1024.0).ToString("0", CultureInfo.InvariantCulture) : "?";
}

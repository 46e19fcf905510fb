using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Longshot.Engine.Diagnostics;

/// <summary>
/// Writes a report to <c>&lt;data&gt;/crashes/&lt;time stamp&gt;.txt</c> for an exception that ends the process, on
/// any thread: the message, the stack, the version, the operating system and the last lines of the log. Paths
/// outside the data folder are cut down to their file name, so a report never shows where the player keeps
/// anything else. The folder keeps only the newest reports.
/// </summary>
public sealed partial class CrashLog
{
    public const string FolderName = "crashes";
    public const int KeptLogLines = 200;
    public const int KeptReports = 20;

    private readonly string _dataFolder;
    private readonly string _version;
    private readonly string _operatingSystem;
    private readonly RecentLogLines _recent;
    private int _written;

    public CrashLog(string dataFolder, string version, string operatingSystem, RecentLogLines recent)
    {
        _dataFolder = Path.GetFullPath(dataFolder);
        _version = version;
        _operatingSystem = operatingSystem;
        _recent = recent;
        Folder = Path.Combine(_dataFolder, FolderName);
    }

    public string Folder { get; }

    /// <summary>Writes a report for every exception nothing caught, before the runtime ends the process.</summary>
    public void Install() => AppDomain.CurrentDomain.UnhandledException += (_, args) =>
        Write(args.ExceptionObject as Exception ?? new InvalidOperationException(args.ExceptionObject?.ToString()),
            Thread.CurrentThread.Name ?? $"thread {Environment.CurrentManagedThreadId}");

    /// <summary>The reports waiting in the folder, oldest first.</summary>
    public string[] WaitingReports()
    {
        try
        {
            if (!Directory.Exists(Folder)) return Array.Empty<string>();
            return Directory.GetFiles(Folder, "*.txt").Order(StringComparer.Ordinal).ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>Logs, once at start-up, that earlier crashes left reports.</summary>
    public void AnnounceWaitingReports()
    {
        var reports = WaitingReports();
        if (reports.Length == 0) return;
        Log.Warning($"A crash report is waiting: {reports[^1]} ({reports.Length} in {Folder}).");
    }

    /// <summary>Writes the report; answers its path, or null when it could not be written (the process is ending anyway).</summary>
    public string? Write(Exception exception, string thread)
    {
        // Only the first report of a dying process: a second thread failing meanwhile adds nothing.
        if (Interlocked.Exchange(ref _written, 1) != 0) return null;
        try
        {
            Directory.CreateDirectory(Folder);
            var path = FreePath(DateTime.UtcNow);
            File.WriteAllText(path, Scrub(Report(exception, thread), _dataFolder), new UTF8Encoding(false));
            Console.Error.WriteLine($"Longshot: crashed; report written to {path}");
            DropOldReports();
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Longshot: crashed, and the report could not be written: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// <paramref name="text"/> with every absolute path outside <paramref name="dataFolder"/> shortened to its last
    /// part; paths inside it are kept, since the data folder is the game's own.
    /// </summary>
    public static string Scrub(string text, string dataFolder)
    {
        var root = Path.GetFullPath(dataFolder).TrimEnd('/', '\\');
        return AbsolutePath().Replace(text, match =>
        {
            var path = match.Value;
            if (path == root || path.StartsWith(root + "/", StringComparison.Ordinal) || path.StartsWith(root + "\\", StringComparison.Ordinal))
                return path;
            int cut = path.TrimEnd('/', '\\').LastIndexOfAny(new[] { '/', '\\' });
            return "…" + path[cut..];
        });
    }

    private string Report(Exception exception, string thread)
    {
        var text = new StringBuilder();
        text.AppendLine($"Longshot {_version} crashed at {DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture)} on {thread}");
        text.AppendLine($"Operating system: {_operatingSystem}");
        text.AppendLine($"Message: {exception.GetType().FullName}: {exception.Message}");
        text.AppendLine();
        text.AppendLine("Stack:");
        text.AppendLine(exception.ToString());
        var lines = _recent.Snapshot();
        text.AppendLine();
        text.AppendLine($"Last {lines.Length} log lines:");
        foreach (var line in lines) text.AppendLine(line);
        return text.ToString();
    }

    private string FreePath(DateTime time)
    {
        var stamp = time.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, stamp + ".txt");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{stamp}-{n}.txt");
        return path;
    }

    private void DropOldReports()
    {
        var reports = WaitingReports();
        for (int i = 0; i < reports.Length - KeptReports; i++) File.Delete(reports[i]);
    }

    // A rooted Unix path ("/home/x/...") or a drive path ("C:\Users\..."), up to white space or a quote.
    [GeneratedRegex(@"(?<![\w.~:/])(?:/[^\s'""<>|:]+|[A-Za-z]:\\[^\s'""<>|]+)")]
    private static partial Regex AbsolutePath();
}

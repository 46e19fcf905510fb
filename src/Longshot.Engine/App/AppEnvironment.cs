using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.App;

/// <summary>
/// What the game knows about the app and the machine it runs on, and the few requests it makes of the host:
/// data folder, identity, language, system description, frame rate, quality, opening URLs and quitting.
/// The host builds one at start-up and reads <see cref="TargetFrameRate"/>, <see cref="QualityLevel"/> and
/// <see cref="IsQuitRequested"/> back.
/// </summary>
public sealed class AppEnvironment : IDisposable
{
    public const string AppIdentifier = "com.longshot.sniper";
    public const int DefaultTargetFrameRate = 60;
    // Medium: the software renderers of many desktops cannot afford multisampling at 60 fps; High adds it.
    public const int DefaultQualityLevel = 1;
    private const string FallbackVersion = "0.1.0";

    /// <summary>The quality levels by index, lowest first.</summary>
    public static IReadOnlyList<string> QualityNames { get; } = new[] { "Low", "Medium", "High", "Ultra" };

    /// <summary>
    /// The data folder a run with <paramref name="commandLineFolder"/> (or none) keeps its data in, found as an
    /// environment would, for a host that needs it before it makes one; nothing is created.
    /// </summary>
    public static string ResolveDataFolder(string? commandLineFolder) =>
        DataFolderResolver.Resolve(commandLineFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    private readonly object _gate = new();
    private readonly IUrlOpener _urlOpener;
    private string _dataPath;
    private bool _dataPathReady;
    private int _qualityLevel = DefaultQualityLevel;
    private FileLogSink? _fileLog;
    private DateTime? _clockStart;
    private long _clockSetAt;

    public AppEnvironment() : this(new AppEnvironmentOptions())
    {
    }

    public AppEnvironment(AppEnvironmentOptions options)
    {
        var environment = options.EnvironmentVariables ?? Environment.GetEnvironmentVariable;
        var home = options.HomeFolder ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        _dataPath = DataFolderResolver.Resolve(options.DataFolder, environment, home);
        _urlOpener = options.UrlOpener ?? new SystemUrlOpener();
        SystemLanguage = options.SystemLanguage ?? DetectLanguage(environment);
        OperatingSystemDescription = options.OperatingSystemDescription ?? RuntimeInformation.OSDescription;
        Version = ReadVersion(options.VersionAssembly ?? Assembly.GetEntryAssembly());
        SetClock(options.ClockStart);
    }

    /// <summary>Raised once, by the first <see cref="Quit"/>.</summary>
    public event Action? QuitRequested;

    /// <summary>The folder for saved data, logs and caches; created the first time it is asked for.</summary>
    public string PersistentDataPath
    {
        get
        {
            lock (_gate)
            {
                if (!_dataPathReady) PrepareDataFolder();
                return _dataPath;
            }
        }
    }

    public string Identifier => AppIdentifier;

    public string Version { get; }

    public SystemLanguage SystemLanguage { get; }

    public string OperatingSystemDescription { get; }

    /// <summary>The local date and time: the system's, or the set clock's (see <see cref="SetClock"/>).</summary>
    public DateTime LocalNow => _clockStart is { } start
        ? DateTime.SpecifyKind(start + Stopwatch.GetElapsedTime(_clockSetAt), DateTimeKind.Local)
        : DateTime.Now;

    /// <summary>Makes <see cref="LocalNow"/> start at <paramref name="start"/> (local time) and run on from there; null goes back to the system clock.</summary>
    public void SetClock(DateTime? start)
    {
        _clockStart = start;
        _clockSetAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Frames per second the host aims for; zero or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    /// <summary>An index into <see cref="QualityNames"/>; values outside are clamped, with a warning.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            int clamped = Math.Clamp(value, 0, QualityNames.Count - 1);
            if (clamped != value) Log.Warning($"quality level {value} does not exist; using {clamped} ({QualityNames[clamped]})");
            _qualityLevel = clamped;
        }
    }

    public string QualityLevelName => QualityNames[_qualityLevel];

    public bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Opens a web page, a mail draft or a store page (see <see cref="UrlPolicy"/>); anything else is refused.
    /// Never throws: a refusal or an opener failure is logged and answered with false.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        if (!UrlPolicy.TryResolve(url, out var target, out var refusal))
        {
            Log.Warning($"refused to open {UrlPolicy.ForLog(url)}: {refusal}");
            return false;
        }
        try
        {
            _urlOpener.Open(target);
            Log.Info($"opened {target}");
            return true;
        }
        catch (Exception ex)
        {
            // Whatever the opener throws (a missing program, a refusing desktop), the game carries on.
            Log.Error($"cannot open {target}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Asks the host to end the app after the current frame.</summary>
    public void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        Log.Info("quit requested");
        foreach (var handler in QuitRequested?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "quit handler");
            }
        }
    }

    /// <summary>Adds the log file <c>&lt;data&gt;/logs/longshot.log</c> to the log; calling again changes nothing.</summary>
    public FileLogSink ConfigureLogging()
    {
        lock (_gate)
        {
            if (_fileLog is not null) return _fileLog;
            _fileLog = new FileLogSink(Path.Combine(PersistentDataPath, "logs", "longshot.log"));
            Log.AddSink(_fileLog);
            Log.Info($"logging to {_fileLog.Path}");
            return _fileLog;
        }
    }

    /// <summary>Detaches and closes the log file, if <see cref="ConfigureLogging"/> opened one.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_fileLog is null) return;
            Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
            _fileLog = null;
        }
    }

    private void PrepareDataFolder()
    {
        try
        {
            Directory.CreateDirectory(_dataPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var fallback = Path.Combine(Path.GetTempPath(), DataFolderResolver.FolderName);
            Log.Error($"cannot create the data folder {_dataPath} ({ex.Message}); using {fallback} for this run");
            _dataPath = fallback;
            TryCreate(fallback);
        }
        _dataPathReady = true;
    }

    private static void TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Every later file operation in it will log its own failure; the game still runs.
            Log.Error($"cannot create {folder} either ({ex.Message})");
        }
    }

    // Without ICU, .NET reports the invariant culture; the locale variables still say what the user chose.
    private static SystemLanguage DetectLanguage(Func<string, string?> environment)
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (culture.Length > 0) return SystemLanguageMapping.FromCultureName(culture);
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var locale = environment(variable);
            if (!string.IsNullOrEmpty(locale)) return SystemLanguageMapping.FromCultureName(locale);
        }
        return SystemLanguage.Unknown;
    }

    // Build metadata ("0.1.0+3f2c…", the commit) is not part of the version players see.
    private static string ReadVersion(Assembly? assembly)
    {
        var version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(version)) return FallbackVersion;
        int metadata = version.IndexOf('+');
        return metadata > 0 ? version[..metadata] : version;
    }
}

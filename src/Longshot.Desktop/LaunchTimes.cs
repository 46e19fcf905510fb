using System.Diagnostics;
using System.Globalization;
using System.Text;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;

namespace Longshot.Desktop;

/// <summary>
/// Times how quickly the game shows itself and prints it: from the process start (the watcher's, when a watcher
/// started this copy) to the first frame on screen, by stage; and for every scene, its load and its first frame.
/// </summary>
public sealed class LaunchTimes
{
    /// <summary>Set by the watcher in its child: the watcher's start, in UTC ticks, so that the child times from it.</summary>
    public const string StartedAtVariable = "LONGSHOT_STARTED_AT";

    private readonly DateTime _processStart = ProcessStartUtc();
    private readonly DateTime _startedAt;
    private readonly List<(string Stage, DateTime At)> _stages = new();
    private Scene? _awaitingFirstFrame;
    private long _frameStart;
    private Action? _showFrame;
    private bool _firstFrameShown;

    public LaunchTimes()
    {
        _startedAt = ReadStartedAt() ?? _processStart;
        if (_startedAt < _processStart) _stages.Add(("watcher", _processStart));
        Mark("runtime");
    }

    /// <summary>The start of the process as the system tells it, in UTC.</summary>
    public static DateTime ProcessStartUtc()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime();
    }

    /// <summary>Notes that a stage of the start ends now.</summary>
    public void Mark(string stage) => _stages.Add((stage, DateTime.UtcNow));

    /// <summary>
    /// Watches the scene loads and frames of a real-time run. A frame is shown only when the next one starts
    /// drawing; <paramref name="showFrame"/> shows a scene's first frame at once, so that it is timed until it is on
    /// screen.
    /// </summary>
    public void Watch(GameHost host, Action showFrame)
    {
        _showFrame = showFrame;
        host.World.Scenes.SceneLoaded += scene => _awaitingFirstFrame = scene;
        host.FrameStarting += _ =>
        {
            if (_awaitingFirstFrame is not null) _frameStart = Stopwatch.GetTimestamp();
        };
        host.FramePresented += OnFramePresented;
    }

    private void OnFramePresented()
    {
        // A scene built during this frame is first drawn in the next one.
        if (_awaitingFirstFrame is not { } scene || _frameStart == 0) return;
        _showFrame?.Invoke();
        double frame = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _awaitingFirstFrame = null;
        _frameStart = 0;
        WindowRun.Print(string.Format(CultureInfo.InvariantCulture, "load: scene '{0}' loaded in {1:0} ms, its first frame took {2:0} ms",
            scene.Name, scene.LoadMilliseconds, frame));
        if (_firstFrameShown) return;
        _firstFrameShown = true;
        Mark("first frame");
        WindowRun.Print(StartSummary(scene.Name));
    }

    private string StartSummary(string scene)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"startup: the first frame of '{scene}' was on screen {(_stages[^1].At - _startedAt).TotalMilliseconds:0} ms after the process started (");
        var previous = _startedAt;
        for (int i = 0; i < _stages.Count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(CultureInfo.InvariantCulture, $"{_stages[i].Stage} {(_stages[i].At - previous).TotalMilliseconds:0} ms");
            previous = _stages[i].At;
        }
        return line.Append(')').ToString();
    }

    private static DateTime? ReadStartedAt()
    {
        var text = Environment.GetEnvironmentVariable(StartedAtVariable);
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks > 0
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;
    }
}

namespace Longshot.Engine.Diagnostics;

/// <summary>
/// The engine log. Lines go to every attached sink (the console by default, a rotated file once the app
/// knows its data folder). <see cref="Enabled"/> switches info and warning lines off; errors always pass,
/// because a silent failure is worse than a noisy one.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = { new ConsoleLogSink() };

    // Tests run in parallel threads, each watching only what its own world logs.
    [ThreadStatic] private static ILogSink? _threadSink;

    public static bool Enabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null)
    {
        var text = context is null ? exception.ToString() : $"{context}: {exception}";
        Write(LogLevel.Exception, text);
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Append(sink).ToArray();
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    /// <summary>Replaces every sink; used by hosts that own the output (tests, headless runs).</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        lock (Gate) _sinks = sinks.ToArray();
    }

    /// <summary>Also sends this thread's lines to <paramref name="sink"/> (null stops); tests read their own lines.</summary>
    public static void CaptureThisThread(ILogSink? sink) => _threadSink = sink;

    private static void Write(LogLevel level, string message)
    {
        if (!Enabled && level < LogLevel.Error) return;
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Label(level)}] {message}";
        foreach (var sink in _sinks) sink.Write(level, line);
        _threadSink?.Write(level, line);
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "exception",
    };
}

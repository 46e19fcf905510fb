using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Tests.Preferences;

/// <summary>
/// Records log lines while alive. The log is shared by tests running in parallel, so assertions look for lines
/// naming something unique to the test (its temp folder, its key).
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink _sink = new();

    public LogCapture() => Log.AddSink(_sink);

    public IEnumerable<string> Lines(LogLevel level, string fragment) =>
        _sink.Lines.Where(l => l.Level == level && l.Line.Contains(fragment, StringComparison.Ordinal)).Select(l => l.Line);

    public void Dispose() => Log.RemoveSink(_sink);
}

using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;

namespace Longshot.Tests;

/// <summary>A fresh world with a fixed-step host and a log that tests can read; shared by the test projects.</summary>
public sealed class TestWorld
{
    public TestWorld()
    {
        World = new World();
        Host = new GameHost(World);
        Log.CaptureThisThread(LogSink);
    }

    public World World { get; }

    public GameHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    public void Frames(int count = 1) => Host.RunFixed(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public IEnumerable<string> Lines(LogLevel level) => LogSink.Lines.Where(l => l.Level == level).Select(l => l.Line);
}

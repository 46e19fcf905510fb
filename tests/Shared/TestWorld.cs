using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Randomness;

namespace Longshot.Tests;

/// <summary>
/// A fresh world with a fixed-step host, random numbers seeded so every run of a test plays the same, and a log
/// that tests can read; shared by the test projects.
/// </summary>
public sealed class TestWorld
{
    public TestWorld()
    {
        World = new World();
        World.Services.Get<RandomSource>().Seed(Seed);
        Host = new GameHost(World);
        Log.CaptureThisThread(LogSink);
    }

    /// <summary>The seed of every test world's random numbers.</summary>
    public const int Seed = 1;

    public World World { get; }

    public GameHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    public void Frames(int count = 1) => Host.RunFixed(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public IEnumerable<string> Lines(LogLevel level) => LogSink.Lines.Where(l => l.Level == level).Select(l => l.Line);
}

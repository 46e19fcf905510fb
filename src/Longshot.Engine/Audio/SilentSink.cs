using System.Diagnostics;

namespace Longshot.Engine.Audio;

/// <summary>
/// The sink without a device: it takes chunks as fast as real time would play them and drops them, so
/// sounds end when they would have. A long stall is not caught up beyond a quarter of a second.
/// </summary>
public sealed class SilentSink(int chunkFrames) : IAudioSink
{
    private const double MaxOwedSeconds = 0.25;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _framesOwed;

    public int ChunkFrames { get; } = chunkFrames;

    public bool WantsChunk()
    {
        _framesOwed = Math.Min(_framesOwed + _clock.Elapsed.TotalSeconds * AudioMixer.SampleRate, MaxOwedSeconds * AudioMixer.SampleRate);
        _clock.Restart();
        return _framesOwed >= ChunkFrames;
    }

    public void Push(ReadOnlySpan<float> chunk) => _framesOwed -= ChunkFrames;
}

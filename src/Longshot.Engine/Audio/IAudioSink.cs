namespace Longshot.Engine.Audio;

/// <summary>Where an <see cref="AudioFeeder"/> sends the mixed stream: a device's stream, or a clock that drops it.</summary>
public interface IAudioSink
{
    /// <summary>Frames of interleaved stereo per chunk.</summary>
    int ChunkFrames { get; }

    /// <summary>True when the sink has room for another chunk now.</summary>
    bool WantsChunk();

    void Push(ReadOnlySpan<float> chunk);
}

using Longshot.Engine.Audio;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Raylib.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Audio;

/// <summary>
/// Plays one stream of mixed float stereo at 44.1 kHz. The stream has two chunks; a feeder thread refills
/// each chunk the device has finished with from the engine's mixer, whatever the main thread is doing.
/// Without an audio device the game goes on silently after one log line: the mixer is still run as fast as
/// real time calls for and its samples dropped, so sounds end when they would have.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable, IAudioSink
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>
    /// 46 ms per chunk: the feeder thread looks every few milliseconds, so two chunks leave a wide margin for
    /// the device's own period and a busy machine.
    /// </summary>
    public const int DefaultChunkFrames = 2048;

    /// <summary>
    /// Raylib pans a stream with a sine-like law whose centre gives each ear 0.6875 of it (3.3 dB down); the stream's
    /// volume gives that back, so the mix leaves at the level it was made at (its limiter keeps it under full scale).
    /// </summary>
    private const float CentrePanMakeup = 1f / 0.6875f;

    private readonly Lock _streamGate = new();
    private readonly AudioFeeder _feeder;
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _primed;
    private int _refillsInARow;

    /// <param name="testTone">Plays a steady <see cref="TestTone"/> in place of the mix, for recording the output.</param>
    /// <param name="serverBuffer">The buffer a sound server is asked for, in milliseconds (<see cref="SoundServerLatency.Apply"/>), for the log.</param>
    public AudioOutput(AudioMixer mixer, bool testTone = false, string? serverBuffer = null, int chunkFrames = DefaultChunkFrames)
    {
        if (chunkFrames < 64) throw new ArgumentOutOfRangeException(nameof(chunkFrames), chunkFrames, "A chunk holds at least 64 frames.");
        ChunkFrames = chunkFrames;
        var sink = OpenDevice(chunkFrames, serverBuffer) ? (IAudioSink)this : new SilentSink(chunkFrames);
        _feeder = new AudioFeeder(mixer, sink, testTone ? new TestTone() : null);
        if (testTone && IsPlaying) Log.Info("Audio out plays a steady test tone in place of the game's sound.");
    }

    public int ChunkFrames { get; }

    /// <summary>False when there is no device: the game is silent.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Times the device had used up both chunks before they were refilled (a gap was heard).</summary>
    public int Underruns { get; private set; }

    /// <summary>The longest the feeder thread went between two looks at the stream; past one chunk's length the device may run dry.</summary>
    public TimeSpan LongestFeederWait => _feeder.LongestWait;

    /// <summary>How long one chunk plays.</summary>
    public TimeSpan ChunkLength => TimeSpan.FromSeconds((double)ChunkFrames / SampleRate);

    public float Volume
    {
        set
        {
            if (!IsPlaying) return;
            lock (_streamGate) SetAudioStreamVolume(_stream, Math.Clamp(value, 0f, 1f) * CentrePanMakeup);
        }
    }

    /// <summary>Holds the sound while the game is paused (window left or minimised).</summary>
    public void Pause()
    {
        _feeder.Paused = true;
        if (!IsPlaying) return;
        lock (_streamGate) PauseAudioStream(_stream);
    }

    public void Resume()
    {
        _feeder.Paused = false;
        if (!IsPlaying) return;
        lock (_streamGate) ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        _feeder.Dispose();
        if (!_deviceOpen) return;
        if (IsPlaying) UnloadAudioStream(_stream);
        IsPlaying = false;
        _deviceOpen = false;
        CloseAudioDevice();
    }

    bool IAudioSink.WantsChunk()
    {
        bool wants;
        lock (_streamGate) wants = IsAudioStreamProcessed(_stream);
        if (!wants)
        {
            _refillsInARow = 0;
            return false;
        }
        // Both chunks drained before the feeder came back means the device ran dry (the first fill primes both).
        if (++_refillsInARow == 2 && _primed) Underruns++;
        return true;
    }

    void IAudioSink.Push(ReadOnlySpan<float> chunk)
    {
        lock (_streamGate)
        {
            fixed (float* samples = chunk) UpdateAudioStream(_stream, samples, ChunkFrames);
            if (!_primed && _refillsInARow == 2) _primed = true;
            if (IsPlaying && !IsAudioStreamPlaying(_stream)) PlayAudioStream(_stream);
        }
    }

    private bool OpenDevice(int chunkFrames, string? serverBuffer)
    {
        AlsaMessages.SilencedDuring(() => RaylibLogBridge.Quietly(InitAudioDevice));
        if (!IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game plays silently.");
            return false;
        }

        _deviceOpen = true;
        // Raylib drops a push larger than the stream's chunk, so the chunk is sized before the stream is made.
        SetAudioStreamBufferSizeDefault(chunkFrames);
        _stream = LoadAudioStream(SampleRate, 32, Channels);
        if (!IsAudioStreamValid(_stream))
        {
            Log.Warning("The audio device refused a float stereo stream; the game plays silently.");
            CloseAudioDevice();
            _deviceOpen = false;
            return false;
        }

        IsPlaying = true;
        Volume = 1f;
        var server = serverBuffer is null ? "" : $"; a sound server is asked for {serverBuffer} ms of buffer";
        Log.Info($"Audio out: {SampleRate} Hz float stereo, {chunkFrames}-frame chunks, fed from its own thread{server}.");
        return true;
    }
}

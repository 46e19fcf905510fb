using System.Diagnostics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Raylib.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Audio;

/// <summary>
/// Plays one stream of mixed float stereo at 44.1 kHz. The stream has two chunks; every frame
/// <see cref="Update"/> refills each chunk the device has finished with from the fill callback (the engine's
/// mixer). Without an audio device the game goes on silently after one log line: the callback is still asked
/// for as many samples as real time calls for, and they are dropped, so sounds end when they would have.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>
    /// 46 ms per chunk. With 23 ms chunks the software renderer's occasional long frames (and the device's own
    /// period) drained both chunks now and then; at this size a 60 fps loop plays without gaps.
    /// </summary>
    public const int DefaultChunkFrames = 2048;

    /// <summary>Silent catch-up is capped so a long stall does not run the mixer through seconds at once.</summary>
    private const double MaxSilentSecondsPerUpdate = 0.25;

    private readonly AudioFillCallback _fill;
    private readonly float[] _chunk;
    private readonly Stopwatch _silentClock = new();
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _fillFailed;
    private bool _primed;
    private bool _paused;
    private double _silentFramesOwed;

    public AudioOutput(AudioFillCallback fill, int chunkFrames = DefaultChunkFrames)
    {
        if (chunkFrames < 64) throw new ArgumentOutOfRangeException(nameof(chunkFrames), chunkFrames, "A chunk holds at least 64 frames.");
        _fill = fill;
        ChunkFrames = chunkFrames;
        _chunk = new float[chunkFrames * Channels];

        AlsaMessages.SilencedDuring(() => RaylibLogBridge.Quietly(InitAudioDevice));
        if (!IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game plays silently.");
            _silentClock.Start();
            return;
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
            _silentClock.Start();
            return;
        }

        IsPlaying = true;
        Update();
        PlayAudioStream(_stream);
        Log.Info($"Audio out: {SampleRate} Hz float stereo, {chunkFrames}-frame chunks.");
    }

    public int ChunkFrames { get; }

    /// <summary>False when there is no device: the game is silent.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Times the device had used up both chunks before they were refilled (a gap was heard).</summary>
    public int Underruns { get; private set; }

    public float Volume
    {
        set
        {
            if (IsPlaying) SetAudioStreamVolume(_stream, Math.Clamp(value, 0f, 1f));
        }
    }

    /// <summary>Call once a frame: tops the stream up from the fill callback.</summary>
    public void Update()
    {
        if (!IsPlaying)
        {
            MixSilently();
            return;
        }
        var refills = 0;
        while (refills < 2 && IsAudioStreamProcessed(_stream))
        {
            FillChunk();
            fixed (float* samples = _chunk) UpdateAudioStream(_stream, samples, ChunkFrames);
            refills++;
        }

        // Both chunks drained between two frames means the device ran dry (the first fill primes both).
        if (refills == 2 && _primed) Underruns++;
        _primed = true;
    }

    /// <summary>Holds the sound while the game is paused (window left or minimised).</summary>
    public void Pause()
    {
        _paused = true;
        if (IsPlaying) PauseAudioStream(_stream);
    }

    public void Resume()
    {
        _paused = false;
        _silentClock.Restart();
        if (IsPlaying) ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        if (!_deviceOpen) return;
        if (IsPlaying) UnloadAudioStream(_stream);
        IsPlaying = false;
        _deviceOpen = false;
        CloseAudioDevice();
    }

    /// <summary>Without a device: mixes the samples real time has used up since the last update and drops them.</summary>
    private void MixSilently()
    {
        if (!_silentClock.IsRunning) return;
        double seconds = Math.Min(_silentClock.Elapsed.TotalSeconds, MaxSilentSecondsPerUpdate);
        _silentClock.Restart();
        if (_paused) return;
        _silentFramesOwed += seconds * SampleRate;
        while (_silentFramesOwed >= ChunkFrames)
        {
            FillChunk();
            _silentFramesOwed -= ChunkFrames;
        }
    }

    private void FillChunk()
    {
        try
        {
            _fill(_chunk);
        }
        catch (Exception e)
        {
            Array.Clear(_chunk);
            if (_fillFailed) return;
            _fillFailed = true;
            Log.Exception(e, "Audio mixing failed; the chunk is played as silence");
        }
    }
}

using System.Diagnostics;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Audio;

/// <summary>
/// Feeds a sink from the mixer on a thread of its own, so the output keeps playing through a frame the main
/// thread spends on something long. The mixer is thread-safe; the main thread goes on changing voices while
/// this thread mixes. Paused, it stops asking for chunks. Given a <see cref="TestTone"/>, it sends the tone in
/// place of each mixed chunk (the mix still runs, so the timing is the game's), for measuring the output.
/// </summary>
public sealed class AudioFeeder : IDisposable
{
    // How often the thread looks for room in the sink: a small share of a chunk's length.
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(4);

    private readonly AudioMixer _mixer;
    private readonly IAudioSink _sink;
    private readonly float[] _chunk;
    private readonly TestTone? _tone;
    private readonly long _chunkTicks;
    private readonly Thread _thread;
    private volatile bool _stopping;
    private volatile bool _paused;
    private bool _fillFailed;
    private long _longestWaitTicks;

    public AudioFeeder(AudioMixer mixer, IAudioSink sink, TestTone? tone = null)
    {
        _mixer = mixer;
        _sink = sink;
        _tone = tone;
        _chunk = new float[sink.ChunkFrames * AudioMixer.Channels];
        _chunkTicks = Stopwatch.Frequency * sink.ChunkFrames / AudioMixer.SampleRate;
        _thread = new Thread(Run) { IsBackground = true, Name = "Audio feeder", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    public bool Paused
    {
        get => _paused;
        set => _paused = value;
    }

    /// <summary>
    /// The longest the thread went from one look at the sink to the next: its poll, plus any time it was kept from
    /// running (a collection that stopped every thread, a machine too busy to schedule it). A wait longer than the
    /// sink holds leaves it without samples.
    /// </summary>
    public TimeSpan LongestWait => TimeSpan.FromSeconds((double)Interlocked.Read(ref _longestWaitTicks) / Stopwatch.Frequency);

    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
    }

    private void Run()
    {
        var lastLook = Stopwatch.GetTimestamp();
        while (!_stopping)
        {
            var look = Stopwatch.GetTimestamp();
            Waited(look - lastLook);
            lastLook = look;
            while (!_paused && !_stopping && _sink.WantsChunk())
            {
                Fill();
                _tone?.Fill(_chunk);
                _sink.Push(_chunk);
            }
            Thread.Sleep(Poll);
        }
    }

    private void Waited(long ticks)
    {
        if (ticks > _longestWaitTicks) Interlocked.Exchange(ref _longestWaitTicks, ticks);
        // Half a chunk late leaves the sink half a chunk from running dry: worth a line, so the cause can be found.
        if (ticks * 2 <= _chunkTicks) return;
        Log.Info($"Audio: the feeder thread was kept from running for {1000.0 * ticks / Stopwatch.Frequency:0} ms (a chunk lasts {1000.0 * _chunkTicks / Stopwatch.Frequency:0} ms).");
    }

    private void Fill()
    {
        try
        {
            _mixer.Mix(_chunk);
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

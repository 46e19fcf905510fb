using System.Diagnostics;
using System.Globalization;
using Longshot.Engine.Diagnostics;

namespace Longshot.Desktop;

/// <summary>
/// Times frames for <c>--bench</c>: after a short warm-up (fonts, uploads, the JIT) it records each frame's
/// length and the memory allocated on the frame thread, for a set number of frames: with the game stepped a fixed
/// time per frame, every run times the same stretch of play, however fast the machine draws it. Between two frames
/// the timing can be paused, so other work done then (a replay) counts in neither a frame, nor the totals, nor the
/// peak memory.
/// </summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds;
    private readonly List<long> _allocatedPerFrame;
    private readonly List<FrameWork> _work;
    private readonly Stopwatch _clock = new();
    private readonly int _warmupFrames;
    private readonly int _frames;
    private int _framesSeen;
    private long _lastTicks;
    private long _allocatedAtStart;
    private long _allocated;
    private TimeSpan _processorAtStart;
    private TimeSpan _processor;
    private TimeSpan _processorAtPause;
    private long _allocatedAtPause;
    private bool _paused;
    private double _peakMegabytes;
    private bool _peakResettable = true;
    private double _drawListMilliseconds;
    private double _submissionMilliseconds;
    private double _presentMilliseconds;
    private long _drawCalls;
    private long _triangles;

    public FrameTimes(int frames, int warmupFrames = 60)
    {
        _frames = frames;
        _warmupFrames = warmupFrames;
        _milliseconds = new List<double>(frames);
        _allocatedPerFrame = new List<long>(frames);
        _work = new List<FrameWork>(frames);
    }

    /// <summary>True once the frames have been timed; later frames are not counted.</summary>
    public bool Done { get; private set; }

    public int Frames => _milliseconds.Count;

    /// <summary>Call at the end of every frame of the game, with where its main thread's time went; true when the frame was timed.</summary>
    public bool FrameEnded(in FrameWork work)
    {
        if (!FrameEnded()) return false;
        _work.Add(work);
        _drawListMilliseconds += work.DrawListMilliseconds;
        _submissionMilliseconds += work.SubmissionMilliseconds;
        _presentMilliseconds += work.PresentMilliseconds;
        _drawCalls += work.DrawCalls;
        _triangles += work.Triangles;
        return true;
    }

    /// <summary>Call at the end of every frame; true when the frame was timed.</summary>
    public bool FrameEnded()
    {
        if (Done) return false;
        _framesSeen++;
        if (_framesSeen < _warmupFrames) return false;
        if (!_clock.IsRunning)
        {
            _clock.Start();
            _lastTicks = _clock.ElapsedTicks;
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            _processorAtStart = ProcessorTimeNow();
            return false;
        }

        long now = _clock.ElapsedTicks;
        _milliseconds.Add((now - _lastTicks) * 1000.0 / Stopwatch.Frequency);
        _lastTicks = now;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        _allocatedPerFrame.Add(allocated - _allocated);
        _allocated = allocated;
        if (_milliseconds.Count >= _frames)
        {
            Done = true;
            _clock.Stop();
            _processor = ProcessorTimeNow() - _processorAtStart;
        }
        return true;
    }

    /// <summary>Stops the clock after a frame until <see cref="Resume"/>: what happens meanwhile is not timed.</summary>
    public void Pause()
    {
        if (_paused || !_clock.IsRunning) return;
        // Reading the process's figures allocates: the allocation count is taken first, so that is left out too.
        _allocatedAtPause = GC.GetAllocatedBytesForCurrentThread();
        _paused = true;
        _clock.Stop();
        _processorAtPause = ProcessorTimeNow();
        _peakMegabytes = Math.Max(_peakMegabytes, MemoryReport.PeakMegabytes);
    }

    /// <summary>Starts the clock again before the next frame, leaving out the processor time and allocation of the pause.</summary>
    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        if (_peakResettable && !MemoryReport.ResetPeak())
        {
            _peakResettable = false;
            Log.Info("bench: the kernel's memory high-water mark cannot be reset here; peaks include the work done in pauses.");
        }
        _processorAtStart += ProcessorTimeNow() - _processorAtPause;
        if (!Done) _clock.Start();
        _allocatedAtStart += GC.GetAllocatedBytesForCurrentThread() - _allocatedAtPause;
    }

    private static TimeSpan ProcessorTimeNow()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>The most memory the process held in RAM while timing (and before it started), pauses left out.</summary>
    public double PeakMegabytes => _paused ? _peakMegabytes : Math.Max(_peakMegabytes, MemoryReport.PeakMegabytes);

    public double FramesPerSecond => _clock.Elapsed.TotalSeconds > 0 ? Frames / _clock.Elapsed.TotalSeconds : 0;

    public double Percentile(double fraction)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public double BytesPerFrame => Frames > 0 ? _allocated / (double)Frames : 0;

    /// <summary>Processor time of every thread (the software renderer's included) per frame: a cost that other load on the machine does not inflate.</summary>
    public double ProcessorMillisecondsPerFrame => Frames > 0 ? ProcessorTime.TotalMilliseconds / Frames : 0;

    // Until the frames are all timed, what has been timed so far.
    private TimeSpan ProcessorTime => Done ? _processor
        : (_paused ? _processorAtPause : ProcessorTimeNow()) - _processorAtStart;

    public double MeanMilliseconds => Frames > 0 ? _clock.Elapsed.TotalMilliseconds / Frames : 0;

    public string Summary(string what) => string.Format(CultureInfo.InvariantCulture,
        "{0}: {1} frames in {2:0.0} s, {3:0.0} fps, frame time median {4:0.00} ms, p99 {5:0.00} ms, " +
        "{6:0.0} ms of processor time per frame, {7:0} bytes allocated per frame; peak memory {8:0} MB, managed heap {9:0} MB",
        what, Frames, _clock.Elapsed.TotalSeconds, FramesPerSecond, Percentile(0.5), Percentile(0.99), ProcessorMillisecondsPerFrame, BytesPerFrame,
        PeakMegabytes, GC.GetGCMemoryInfo().HeapSizeBytes / MemoryReport.Megabyte);

    /// <summary>The main thread's time per frame by stage, and what the frames drew, on average.</summary>
    public string WorkSummary()
    {
        if (Frames == 0) return "no frames timed";
        double drawList = _drawListMilliseconds / Frames, submission = _submissionMilliseconds / Frames, present = _presentMilliseconds / Frames;
        double update = Math.Max(0, MeanMilliseconds - drawList - submission - present);
        return string.Format(CultureInfo.InvariantCulture,
            "main thread per frame: update {0:0.00} ms, draw list {1:0.00} ms, submission {2:0.00} ms, present {3:0.00} ms; " +
            "per frame {4:0} 3D draw calls, {5:0} triangles",
            update, drawList, submission, present, _drawCalls / (double)Frames, _triangles / (double)Frames);
    }

    /// <summary>The <paramref name="count"/> longest frames with where their main thread's time went: where the p99 comes from.</summary>
    public string SlowestSummary(int count)
    {
        if (_work.Count != Frames || Frames == 0) return "no frames timed with their work";
        var slowest = Enumerable.Range(0, Frames).OrderByDescending(i => _milliseconds[i]).Take(count);
        return "slowest frames: " + string.Join("; ", slowest.Select(i =>
        {
            var work = _work[i];
            double update = Math.Max(0, _milliseconds[i] - work.DrawListMilliseconds - work.SubmissionMilliseconds - work.PresentMilliseconds);
            return string.Format(CultureInfo.InvariantCulture,
                "#{0} {1:0.0} ms (update {2:0.0}, draw list {3:0.0}, submission {4:0.0}, present {5:0.0}; {6} draw calls, {7} triangles; {8:0.0} KB allocated)",
                i, _milliseconds[i], update, work.DrawListMilliseconds, work.SubmissionMilliseconds, work.PresentMilliseconds,
                work.DrawCalls, work.Triangles, _allocatedPerFrame[i] / 1024.0);
        }));
    }
}

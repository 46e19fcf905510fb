using System.Diagnostics;
using System.Globalization;

namespace Longshot.Desktop;

/// <summary>
/// Times frames for <c>--bench</c>: after a short warm-up (fonts, uploads, the JIT) it records each frame's
/// length and the memory allocated on the frame thread, for a set span of real time.
/// </summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = new(capacity: 1 << 16);
    private readonly Stopwatch _clock = new();
    private readonly int _warmupFrames;
    private readonly double _seconds;
    private int _framesSeen;
    private long _lastTicks;
    private long _allocatedAtStart;
    private long _allocated;
    private TimeSpan _processorAtStart;
    private TimeSpan _processor;

    public FrameTimes(double seconds, int warmupFrames = 60)
    {
        _seconds = seconds;
        _warmupFrames = warmupFrames;
    }

    /// <summary>True once the timed span has passed.</summary>
    public bool Done => _clock.IsRunning && _clock.Elapsed.TotalSeconds >= _seconds;

    public int Frames => _milliseconds.Count;

    /// <summary>Call at the end of every frame.</summary>
    public void FrameEnded()
    {
        _framesSeen++;
        if (_framesSeen < _warmupFrames) return;
        if (!_clock.IsRunning)
        {
            _clock.Start();
            _lastTicks = _clock.ElapsedTicks;
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            _processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            return;
        }

        long now = _clock.ElapsedTicks;
        _milliseconds.Add((now - _lastTicks) * 1000.0 / Stopwatch.Frequency);
        _lastTicks = now;
        _allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        if (Done) _processor = Process.GetCurrentProcess().TotalProcessorTime - _processorAtStart;
    }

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
    public double ProcessorMillisecondsPerFrame => Frames > 0 ? _processor.TotalMilliseconds / Frames : 0;

    public string Summary(string what) => string.Format(CultureInfo.InvariantCulture,
        "bench: {0}: {1} frames in {2:0.0} s, {3:0.0} fps, frame time median {4:0.00} ms, p99 {5:0.00} ms, " +
        "{6:0.0} ms of processor time per frame, {7:0} bytes allocated per frame",
        what, Frames, _clock.Elapsed.TotalSeconds, FramesPerSecond, Percentile(0.5), Percentile(0.99), ProcessorMillisecondsPerFrame, BytesPerFrame);
}

namespace Longshot.Engine.Diagnostics;

/// <summary>Keeps the last lines of the log in a ring, so a crash report can say what led up to it.</summary>
public sealed class RecentLogLines : ILogSink
{
    private readonly string[] _ring;
    private int _next;
    private int _count;

    public RecentLogLines(int capacity)
    {
        _ring = new string[Math.Max(1, capacity)];
    }

    public int Capacity => _ring.Length;

    public void Write(LogLevel level, string line)
    {
        lock (_ring)
        {
            _ring[_next] = line;
            _next = (_next + 1) % _ring.Length;
            if (_count < _ring.Length) _count++;
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public string[] Snapshot()
    {
        lock (_ring)
        {
            var lines = new string[_count];
            int first = (_next - _count + _ring.Length) % _ring.Length;
            for (int i = 0; i < _count; i++) lines[i] = _ring[(first + i) % _ring.Length];
            return lines;
        }
    }
}

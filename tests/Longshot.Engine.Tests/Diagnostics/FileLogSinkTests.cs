using Longshot.Engine.Diagnostics;
using Longshot.Engine.Tests.Preferences;

namespace Longshot.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_log_on_a_full_disk_says_so_once_and_never_throws()
    {
        Assert.True(File.Exists("/dev/full"), "this test needs /dev/full, a device that is always full");
        var complaints = new StringWriter();
        var sink = new FileLogSink("/dev/full", complaints: complaints);

        for (int i = 0; i < 5; i++) sink.Write(LogLevel.Info, $"line {i}");
        sink.Dispose();
        sink.Dispose();

        Assert.True(sink.Failed);
        var line = Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot write /dev/full", line);
    }

    [Fact]
    public void Two_writers_on_one_file_keep_every_line_whole()
    {
        // Two sinks opened separately stand for two copies of the game: each has its own handle on the file.
        const int LinesEach = 400;
        var path = _folder.File("logs/longshot.log");
        var first = new FileLogSink(path);
        var second = new FileLogSink(path);
        var padding = new string('x', 90);

        // Both have the file open before either writes on, as two running copies would.
        first.Write(LogLevel.Info, $"first start {padding}");
        second.Write(LogLevel.Info, $"second start {padding}");
        var writers = new[] { ("first", first), ("second", second) }.Select(w => new Thread(() =>
        {
            for (int i = 0; i < LinesEach; i++) w.Item2.Write(LogLevel.Info, $"{w.Item1} {i} {padding}");
        })).ToArray();
        foreach (var writer in writers) writer.Start();
        foreach (var writer in writers) writer.Join();
        first.Dispose();
        second.Dispose();

        var lines = File.ReadAllLines(path);
        Assert.Equal(2 * LinesEach + 2, lines.Length);
        Assert.All(lines, line => Assert.Matches($@"^(first|second) (\d+|start) {padding}$", line));
        for (int i = 0; i < LinesEach; i++)
        {
            Assert.Contains($"first {i} {padding}", lines);
            Assert.Contains($"second {i} {padding}", lines);
        }
    }

    [Fact]
    public void A_full_file_is_rotated_and_the_oldest_dropped()
    {
        var path = _folder.File("longshot.log");
        var sink = new FileLogSink(path, maxBytes: 100, keptFiles: 2);

        for (int i = 0; i < 4; i++) sink.Write(LogLevel.Info, $"{i} {new string('y', 100)}");
        sink.Write(LogLevel.Info, "last");
        sink.Dispose();

        Assert.Equal("last", File.ReadAllText(path).Trim());
        Assert.StartsWith("3 ", File.ReadAllText(_folder.File("longshot.1.log")));
        Assert.StartsWith("2 ", File.ReadAllText(_folder.File("longshot.2.log")));
        Assert.False(File.Exists(_folder.File("longshot.3.log")));
    }
}

using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Tests.Diagnostics;

public sealed class CrashLogTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("longshot-crash-test-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("at Game.Run() in /home/ann/src/Game.cs:line 12", "at Game.Run() in …/Game.cs:line 12")]
    [InlineData(@"loading C:\Users\ann\Documents\notes.txt failed", @"loading …\notes.txt failed")]
    [InlineData("opened https://play.google.com/store/apps", "opened https://play.google.com/store/apps")]
    [InlineData("1/60 s steps", "1/60 s steps")]
    public void PathsOutsideTheDataFolderAreCutToTheirLastPart(string line, string scrubbed) =>
        Assert.Equal(scrubbed, CrashLog.Scrub(line, _data));

    [Fact]
    public void PathsInsideTheDataFolderStay()
    {
        var inside = Path.Combine(_data, "logs", "longshot.log");
        Assert.Equal("logging to " + inside, CrashLog.Scrub("logging to " + inside, _data));
    }

    [Fact]
    public void AReportHoldsTheLastLinesAndTheFolderKeepsOnlyTheNewest()
    {
        var recent = new RecentLogLines(CrashLog.KeptLogLines);
        for (int i = 0; i < CrashLog.KeptLogLines + 50; i++) recent.Write(LogLevel.Info, "line " + i);
        Directory.CreateDirectory(Path.Combine(_data, CrashLog.FolderName));
        for (int i = 0; i < CrashLog.KeptReports; i++) File.WriteAllText(Path.Combine(_data, CrashLog.FolderName, $"2000010{i:00}.txt"), "old");

        var path = new CrashLog(_data, "1.2.3", "Test OS", recent).Write(new InvalidOperationException("boom"), "main");

        var text = File.ReadAllText(path!);
        Assert.Contains("Longshot 1.2.3 crashed", text);
        Assert.Contains("System.InvalidOperationException: boom", text);
        Assert.Contains("line 50\n", text.Replace("\r", ""));
        Assert.DoesNotContain("line 49\n", text.Replace("\r", ""));
        var reports = Directory.GetFiles(Path.Combine(_data, CrashLog.FolderName));
        Assert.Equal(CrashLog.KeptReports, reports.Length);
        Assert.Contains(path, reports);
    }
}

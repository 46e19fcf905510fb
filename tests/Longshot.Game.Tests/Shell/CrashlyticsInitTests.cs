/*
 * Checks that crash reporting announces itself once its report folder exists, and that its test
 * mode throws at a fixed frame interval. Each test makes a TestApp on a temporary data folder
 * before CreateOnce, then runs frames and reads the world's log.
 */
using Longshot.Engine.Diagnostics;
using Longshot.Game.Shell;

namespace Longshot.Game.Tests.Shell;

public sealed class CrashlyticsInitTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly string _data = Directory.CreateTempSubdirectory("longshot-crashlytics-test-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void ItSaysItIsReadyAndThrowsEverySixtyFramesOnlyInTestMode()
    {
        _ = new TestApp(dataFolder: _data);
        CrashlyticsInit.CreateOnce();
        // Two whole intervals, long enough for a throw to show up if test mode were on by default.
        _t.Frames(CrashlyticsInit.TestCrashEveryFrames * 2);
        Assert.Contains(_t.Lines(LogLevel.Info), l => l.EndsWith(CrashlyticsInit.ReadyLine, StringComparison.Ordinal));
        Assert.Empty(_t.Lines(LogLevel.Exception));

        CrashlyticsInit.Instance!.TestForeCrash = true;
        _t.Frames(CrashlyticsInit.TestCrashEveryFrames * 2);
        // Two intervals give exactly two logged exceptions; they end up in the log and do not stop
        // the frame loop.
        Assert.Equal(2, _t.Lines(LogLevel.Exception).Count(l => l.Contains(CrashlyticsInit.TestExceptionMessage, StringComparison.Ordinal)));
    }

    [Fact]
    public void AReportFolderThatCannotBeMadeIsLoggedAsAnError()
    {
        _ = new TestApp(dataFolder: _data);
        // A file already holding the folder's name makes creating the folder fail.
        File.WriteAllText(Path.Combine(_data, CrashLog.FolderName), "a file where the folder should be");
        CrashlyticsInit.CreateOnce();
        _t.Frames(1);

        var error = Assert.Single(_t.Lines(LogLevel.Error));
        Assert.Contains("Could not resolve all Firebase dependencies: ", error);
        Assert.DoesNotContain(_t.Lines(LogLevel.Info), l => l.EndsWith(CrashlyticsInit.ReadyLine, StringComparison.Ordinal));
    }
}

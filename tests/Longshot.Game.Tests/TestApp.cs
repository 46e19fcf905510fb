using Longshot.Engine.App;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Tests;

/// <summary>
/// Gives a test an app environment of its choosing (system language, system description) that opens no URL
/// and touches no real folder, and puts the process-wide app state back afterwards.
/// </summary>
public sealed class TestApp : IDisposable
{
    public TestApp(string osDescription = "Test OS 1.0", SystemLanguage language = SystemLanguage.English)
    {
        Environment = new AppEnvironment(new AppEnvironmentOptions
        {
            OperatingSystemDescription = osDescription,
            SystemLanguage = language,
            DataFolder = Path.Combine(Path.GetTempPath(), "longshot-tests-unused"),
            EnvironmentVariables = static _ => null,
            UrlOpener = new RefusingOpener(),
        });
        Application.Current = Environment;
    }

    public AppEnvironment Environment { get; }

    public void Dispose()
    {
        Application.Current = null;
        SceneTextLanguage.Current = SceneTextLanguage.English;
        AdPlacement.Current = null;
        GameConfig.isShowFps = false;
    }

    private sealed class RefusingOpener : IUrlOpener
    {
        public void Open(string url) => throw new InvalidOperationException("Tests open no URLs.");
    }
}

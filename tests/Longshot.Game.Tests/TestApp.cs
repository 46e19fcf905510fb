using Longshot.Engine.App;

namespace Longshot.Game.Tests;

/// <summary>
/// Gives the current world an app environment of the test's choosing (system language, system description)
/// that opens no URL and touches no real folder.
/// </summary>
public sealed class TestApp
{
    public TestApp(string osDescription = "Test OS 1.0", SystemLanguage language = SystemLanguage.English, string? dataFolder = null,
        IUrlOpener? urlOpener = null)
    {
        Environment = new AppEnvironment(new AppEnvironmentOptions
        {
            OperatingSystemDescription = osDescription,
            SystemLanguage = language,
            DataFolder = dataFolder ?? UnusedFolder,
            EnvironmentVariables = static _ => null,
            UrlOpener = urlOpener ?? new RefusingOpener(),
        });
        Application.Current = Environment;
    }

    public AppEnvironment Environment { get; }

    // Per test run: what the game caches there (the promotion texts) never carries over into a later run.
    private static string UnusedFolder => Path.Combine(Path.GetTempPath(), "longshot-tests-unused", System.Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private sealed class RefusingOpener : IUrlOpener
    {
        public void Open(string url) => throw new InvalidOperationException("Tests open no URLs.");
    }
}

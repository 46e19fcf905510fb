using Longshot.Engine.Core;
using Longshot.Engine.App;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Tests.Preferences;

namespace Longshot.Engine.Tests.App;

public sealed class AppEnvironmentTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private AppEnvironment Create(AppEnvironmentOptions? options = null) =>
        new((options ?? new AppEnvironmentOptions()) with { DataFolder = _folder.Path });

    [Fact]
    public void Defaults_and_overrides()
    {
        var plain = Create(new AppEnvironmentOptions { VersionAssembly = typeof(AppEnvironment).Assembly });
        var overridden = Create(new AppEnvironmentOptions
        {
            SystemLanguage = SystemLanguage.Japanese,
            OperatingSystemDescription = "Android OS 9 / API-28 (PKQ1.180904.001)",
        });

        Assert.Equal("com.longshot.sniper", plain.Identifier);
        Assert.Equal("0.1.0", plain.Version);
        Assert.Equal(60, plain.TargetFrameRate);
        Assert.Equal(1, plain.QualityLevel);
        Assert.Equal("Medium", plain.QualityLevelName);
        Assert.Equal(System.Runtime.InteropServices.RuntimeInformation.OSDescription, plain.OperatingSystemDescription);
        Assert.Equal(SystemLanguage.Japanese, overridden.SystemLanguage);
        Assert.Equal("Android OS 9 / API-28 (PKQ1.180904.001)", overridden.OperatingSystemDescription);
    }

    [Theory]
    [InlineData(1, 1, "Medium")]
    [InlineData(0, 0, "Low")]
    [InlineData(7, 3, "Ultra")]
    [InlineData(-1, 0, "Low")]
    public void Quality_levels_outside_the_table_are_clamped(int requested, int expected, string name)
    {
        var environment = Create();

        environment.QualityLevel = requested;

        Assert.Equal(expected, environment.QualityLevel);
        Assert.Equal(name, environment.QualityLevelName);
    }

    [Fact]
    public void Quit_sets_the_flag_and_tells_every_listener_once()
    {
        var environment = Create();
        int told = 0;
        environment.QuitRequested += () => throw new InvalidOperationException("a broken listener");
        environment.QuitRequested += () => told++;

        environment.Quit();
        environment.Quit();

        Assert.True(environment.IsQuitRequested);
        Assert.Equal(1, told);
    }

    [Fact]
    public void Logging_goes_to_a_file_in_the_data_folder_until_disposed()
    {
        var logFile = Path.Combine(_folder.Path, "logs", "longshot.log");
        using (var environment = Create())
        {
            var sink = environment.ConfigureLogging();
            Assert.Same(sink, environment.ConfigureLogging());
            Assert.Equal(logFile, sink.Path);
            Log.Error($"written while configured {_folder.Path}");
        }
        Log.Error($"written after dispose {_folder.Path}");

        var text = File.ReadAllText(logFile);
        Assert.Contains($"written while configured {_folder.Path}", text);
        Assert.DoesNotContain($"written after dispose {_folder.Path}", text);
    }

    [Fact]
    public void The_static_facade_reaches_the_configured_environment_of_the_current_world_only()
    {
        var opener = new RecordingOpener();
        var other = new World();
        var world = new World();
        var configured = Application.Configure(world, new AppEnvironmentOptions { DataFolder = _folder.Path, UrlOpener = opener });
        Application.TargetFrameRate = 30;
        Application.OpenUrl("https://example.com/facade");

        Assert.Same(configured, Application.Current);
        Assert.Equal(_folder.Path, Application.PersistentDataPath);
        Assert.Equal(30, configured.TargetFrameRate);
        Assert.Equal(new[] { "https://example.com/facade" }, opener.Opened);
        Application.Quit();
        Assert.True(configured.IsQuitRequested);

        other.MakeCurrent();
        Assert.NotSame(configured, Application.Current);
        Assert.False(Application.IsQuitRequested);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(string url) => Opened.Add(url);
    }
}

using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Engine.Randomness;
using Longshot.Game.Windows.Settings;
using Longshot.Kits.MobileAds;

namespace Longshot.Desktop;

/// <summary>Sets up the app's services in its world from the command line and tears them down at exit.</summary>
public sealed class AppServices : IDisposable
{
    private readonly AppEnvironment _environment;
    private readonly PreferenceStore _preferences;

    private AppServices(AppEnvironment environment, PreferenceStore preferences)
    {
        _environment = environment;
        _preferences = preferences;
    }

    public AppEnvironment Environment => _environment;

    /// <summary>The store in the data folder, opened for the app's world.</summary>
    public PreferenceStore Preferences => _preferences;

    public static AppServices Start(CommandLineOptions options, World world)
    {
        var environment = Application.Configure(world, new AppEnvironmentOptions
        {
            DataFolder = options.DataDir,
            SystemLanguage = options.Language is null ? null : SystemLanguageMapping.FromCultureName(options.Language),
            OperatingSystemDescription = options.OsDescription,
            ClockStart = options.Clock,
        });
        var recentLines = new RecentLogLines(CrashLog.KeptLogLines);
        Log.AddSink(recentLines);
        environment.ConfigureLogging();
        var crashLog = new CrashLog(environment.PersistentDataPath, environment.Version, environment.OperatingSystemDescription, recentLines);
        crashLog.Install();
        if (options.Quality is { } quality) environment.QualityLevel = Array.IndexOf(CommandLineOptions.QualityLevels, quality);
        Log.Info($"Longshot {environment.Version} starting; data in {environment.PersistentDataPath}");
        if (options.Clock is { } clock) Log.Info($"The game's calendar starts at {clock:yyyy-MM-dd HH:mm:ss}.");
        crashLog.AnnounceWaitingReports();
        if (options.Seed is { } seed) world.Services.Get<RandomSource>().Seed(seed);
        ConfigureAds(options, world.GetSystem<AdNetwork>().Settings);
        var preferences = PreferenceStore.Open(environment.PersistentDataPath);
        world.Services.Get<PreferenceSlot>().Store = preferences;
        // The player's quality choice holds unless the command line names one for this run.
        if (options.Quality is null && GraphicsSettings.Quality is { } saved) environment.QualityLevel = saved;
        return new AppServices(environment, preferences);
    }

    // Without a window nobody presses an ad's close button, so a shown ad closes once its time is played.
    private static void ConfigureAds(CommandLineOptions options, AdNetworkSettings settings)
    {
        if (AdNetworkSettings.TryParseMode(options.Ads, out var mode)) settings.Mode = mode;
        settings.ClosesByItself = options.Headless;
        Log.Info($"Ads: the local network answers '{settings.Mode}'.");
    }

    public void Dispose()
    {
        _preferences.Dispose();
        _environment.Dispose();
    }
}

using System.Diagnostics.CodeAnalysis;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.App;

/// <summary>
/// Static access to the current world's app environment for game code. The host calls <see cref="Configure"/>
/// once at start-up; until then a default environment (found out from the process) stands in.
/// </summary>
public static class Application
{
    /// <summary>The environment every call goes to. Setting null goes back to a default one on next use.</summary>
    [AllowNull]
    public static AppEnvironment Current
    {
        get => World.Current.Services.Get<AppEnvironment>();
        set => World.Current.Services.Set(value);
    }

    /// <summary>Builds the environment from what the host knows and makes it <paramref name="world"/>'s.</summary>
    public static AppEnvironment Configure(World world, AppEnvironmentOptions options)
    {
        var environment = new AppEnvironment(options);
        world.Services.Set(environment);
        return environment;
    }

    /// <inheritdoc cref="AppEnvironment.PersistentDataPath"/>
    public static string PersistentDataPath => Current.PersistentDataPath;

    public static string Identifier => Current.Identifier;

    public static string Version => Current.Version;

    public static SystemLanguage SystemLanguage => Current.SystemLanguage;

    public static string OperatingSystemDescription => Current.OperatingSystemDescription;

    /// <inheritdoc cref="AppEnvironment.TargetFrameRate"/>
    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    /// <inheritdoc cref="AppEnvironment.QualityLevel"/>
    public static int QualityLevel
    {
        get => Current.QualityLevel;
        set => Current.QualityLevel = value;
    }

    public static string QualityLevelName => Current.QualityLevelName;

    public static IReadOnlyList<string> QualityNames => AppEnvironment.QualityNames;

    /// <summary>Switches info and warning lines of the engine log on or off; errors always pass.</summary>
    public static bool LogEnabled
    {
        get => Log.Enabled;
        set => Log.Enabled = value;
    }

    public static bool IsQuitRequested => Current.IsQuitRequested;

    /// <inheritdoc cref="AppEnvironment.OpenUrl"/>
    public static bool OpenUrl(string? url) => Current.OpenUrl(url);

    /// <inheritdoc cref="AppEnvironment.Quit"/>
    public static void Quit() => Current.Quit();

    /// <inheritdoc cref="AppEnvironment.ConfigureLogging"/>
    public static FileLogSink ConfigureLogging() => Current.ConfigureLogging();
}

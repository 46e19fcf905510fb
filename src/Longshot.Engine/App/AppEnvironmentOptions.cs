using System.Reflection;

namespace Longshot.Engine.App;

/// <summary>What a host knows at start-up (mostly from its command line); anything left null is found out.</summary>
public sealed record AppEnvironmentOptions
{
    /// <summary>The data folder given on the command line; it beats <c>LONGSHOT_DATA_DIR</c> and the default.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Replaces the system's language, e.g. to try the game in another language.</summary>
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>Replaces the system's description, e.g. to try what the game does on a given device.</summary>
    public string? OperatingSystemDescription { get; init; }

    /// <summary>
    /// The local date and time the app's clock starts at, which then runs on in real time; the system clock
    /// when null. Lets the day rules be played without waiting for tomorrow.
    /// </summary>
    public DateTime? ClockStart { get; init; }

    /// <summary>Opens allowed URLs; the system's opener when null.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>The assembly whose informational version is the game's version; the entry assembly when null.</summary>
    public Assembly? VersionAssembly { get; init; }

    /// <summary>Reads environment variables; the process environment when null.</summary>
    public Func<string, string?>? EnvironmentVariables { get; init; }

    /// <summary>The user's home folder; the system's when null.</summary>
    public string? HomeFolder { get; init; }
}

namespace Longshot.Engine.App;

/// <summary>
/// Where the game keeps its data: the folder given on the command line, else <c>LONGSHOT_DATA_DIR</c>, else
/// <c>$XDG_DATA_HOME/Longshot</c>, else the platform's per-user data folder (<c>~/.local/share/Longshot</c> on
/// Linux).
/// </summary>
internal static class DataFolderResolver
{
    public const string FolderName = "Longshot";
    public const string EnvironmentVariable = "LONGSHOT_DATA_DIR";

    public static string Resolve(string? commandLineFolder, Func<string, string?> environment, string homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder)) return FullPath(commandLineFolder, homeFolder);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return FullPath(fromEnvironment, homeFolder);
        // The XDG base-directory rules say a relative value is invalid and must be ignored.
        var xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, FolderName);
        }
        return Path.Combine(PlatformDataFolder(homeFolder), FolderName);
    }

    private static string PlatformDataFolder(string homeFolder)
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (OperatingSystem.IsMacOS()) return Path.Combine(homeFolder, "Library", "Application Support");
        return Path.Combine(homeFolder, ".local", "share");
    }

    // A value such as "~/games/longshot" reaches us unexpanded when it came from "--data-dir=~/...".
    private static string FullPath(string folder, string homeFolder)
    {
        folder = folder.Trim();
        if (folder == "~") return homeFolder;
        if (folder.StartsWith("~/", StringComparison.Ordinal)) folder = Path.Combine(homeFolder, folder[2..]);
        return Path.GetFullPath(folder);
    }
}

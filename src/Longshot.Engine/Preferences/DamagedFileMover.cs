namespace Longshot.Engine.Preferences;

/// <summary>
/// Moves a ruined database out of the way, with its write-ahead log and shared-memory files, so that a fresh
/// one can start in its place and the old bytes stay on disk for anyone who wants to look at them.
/// </summary>
internal static class DamagedFileMover
{
    private static readonly string[] CompanionSuffixes = { "-wal", "-shm" };

    /// <summary>Renames <paramref name="path"/> to <c>path.damaged-yyyyMMdd-HHmmss</c> and returns the new path.</summary>
    /// <exception cref="IOException">The file could not be moved.</exception>
    public static string MoveAside(string path, DateTime now)
    {
        var target = FreeName($"{path}.damaged-{now:yyyyMMdd-HHmmss}");
        if (File.Exists(path)) File.Move(path, target);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    // Two failures within the same second must not overwrite the first file moved aside.
    private static string FreeName(string candidate)
    {
        var name = candidate;
        for (int n = 2; File.Exists(name) || CompanionSuffixes.Any(s => File.Exists(name + s)); n++)
        {
            name = $"{candidate}-{n}";
        }
        return name;
    }
}

using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Platform;

/// <summary>
/// The games installed beside this one. A desktop has no package manager to ask, so the list is read once per
/// run from <c>&lt;data&gt;/installed-packages.txt</c>, one package id a line; no file means nothing is installed.
/// Lines that are not package ids are skipped with one log line.
/// </summary>
public sealed class PackageManager
{
    public const string FileName = "installed-packages.txt";
    public const long MaxFileBytes = 256 * 1024;

    private HashSet<string>? _installed;

    public static PackageManager GetInstance() => World.Current.Services.Get<PackageManager>();

    /// <summary>Whether the package <paramref name="bundleId"/> is installed.</summary>
    public static bool IsPackageInstalled(string? bundleId) => bundleId is not null && GetInstance().Installed.Contains(bundleId);

    /// <summary>Every installed package id, read on first use.</summary>
    public IReadOnlySet<string> Installed => _installed ??= Read(Path.Combine(Application.PersistentDataPath, FileName));

    private static HashSet<string> Read(string path)
    {
        var packages = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return packages;
            if (file.Length > MaxFileBytes)
            {
                Log.Error($"{FileName} is {file.Length} bytes, more than {MaxFileBytes}; no package counts as installed.");
                return packages;
            }
            int skipped = 0;
            foreach (var raw in File.ReadLines(path))
            {
                var line = raw.Trim();
                if (line.Length == 0) continue;
                if (UrlPolicy.IsPackageName(line)) packages.Add(line);
                else skipped++;
            }
            if (skipped > 0) Log.Warning($"{FileName}: {skipped} line(s) that are not package ids were skipped.");
            Log.Info($"installed packages: {packages.Count}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read {FileName}: {ex.Message}; no package counts as installed.");
        }
        return packages;
    }
}

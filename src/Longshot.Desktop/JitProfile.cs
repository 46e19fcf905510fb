using System.Runtime;
using Longshot.Engine.App;

namespace Longshot.Desktop;

/// <summary>
/// Has the runtime compile, on other cores and ahead of their first call, the methods that the last run of the
/// same kind compiled on its way (multi-core JIT). Most are generic code over the game's own types, which the
/// ahead-of-time images cannot hold; without a profile a start or a battle load compiles them one at a time on
/// the main thread. Each kind of window run keeps its profile in <c>&lt;data&gt;/jit/</c>, written as the
/// process ends; a changed build finds its methods missing from the profile and records them anew.
/// </summary>
public static class JitProfile
{
    public const string FolderName = "jit";
    public const string Extension = ".profile";

    /// <summary>Starts the profile of this kind of run: replays the kept one, if any, and records this run's.</summary>
    /// <returns>Why no profile could be kept, for the log once it is open; null when it started.</returns>
    public static string? Start(CommandLineOptions options)
    {
        var folder = Path.Combine(AppEnvironment.ResolveDataFolder(options.DataDir), FolderName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The compiled-method profile cannot be kept in {folder} ({e.Message.TrimEnd('.')}); methods are compiled as they are first called.";
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(KindOf(options) + Extension);
        return null;
    }

    /// <summary>The kind of run: what it opens first decides the code it meets.</summary>
    public static string KindOf(CommandLineOptions options) =>
        options.Showcase ? "showcase"
        : options.Open is { } window ? $"open-{window}"
        : BattleLaunch.Wanted(options) ? $"battle-map{options.Map ?? 1}"
        : "menu";
}

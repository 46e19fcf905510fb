using System.Globalization;
using System.Text.RegularExpressions;

namespace Longshot.Game.Tests.Content.Maps;

/// <summary>
/// The most each map's scenery may send to the renderer from a firing position, as the table "Drawing budget" in the
/// maps README gives it: rows of <c>| "Scene1" | 60,000 | 110 |</c> (scene, triangles, draw calls).
/// </summary>
public readonly record struct DrawingBudget(int Triangles, int DrawCalls)
{
    public const string ReadmePath = "src/Longshot.Game/Content/Maps/README.md";

    private static readonly Regex Row = new(@"^\|\s*""(?<scene>[^""]+)""\s*\|\s*(?<triangles>[\d,]+)\s*\|\s*(?<calls>[\d,]+)\s*\|", RegexOptions.Multiline);

    /// <summary>The budget of <paramref name="sceneName"/> from the README's table, or null when it has no row.</summary>
    public static DrawingBudget? For(string sceneName)
    {
        var text = File.ReadAllText(Path.Combine(RepositoryRoot(), ReadmePath));
        int table = text.IndexOf("## Drawing budget", StringComparison.Ordinal);
        if (table < 0) return null;
        foreach (Match match in Row.Matches(text[table..]))
        {
            if (match.Groups["scene"].Value != sceneName) continue;
            return new DrawingBudget(Number(match.Groups["triangles"].Value), Number(match.Groups["calls"].Value));
        }
        return null;
    }

    private static int Number(string text) => int.Parse(text.Replace(",", ""), CultureInfo.InvariantCulture);

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Longshot.sln"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException("no Longshot.sln above " + AppContext.BaseDirectory);
    }
}

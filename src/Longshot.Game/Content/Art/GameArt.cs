using Longshot.Engine.Art;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// Every procedural picture of the game by name. Names are the resource paths the game loads pictures by
/// where it has one ("Shop/WeaponType/Rifle", "HeadSprite/HeadSprites/HeadSprite3", "CountryCodeIcon/BR",
/// "GraySprite") and plain descriptive paths otherwise ("UI/ButtonPrimary", "Hud/Scope"). Nothing is drawn
/// until asked: each entry draws a fresh picture when its <see cref="GameArtEntry.Draw"/> runs.
/// </summary>
public static class GameArt
{
    private static readonly Lazy<Catalogue> Built = new(Build);

    /// <summary>Every entry, in a stable order (families together).</summary>
    public static IReadOnlyList<GameArtEntry> Entries => Built.Value.List;

    public static IEnumerable<string> Names => Built.Value.List.Select(entry => entry.Name);

    public static bool Contains(string name) => Built.Value.ByName.ContainsKey(name);

    public static bool TryGet(string name, out GameArtEntry entry)
    {
        if (Built.Value.ByName.TryGetValue(name, out var found))
        {
            entry = found;
            return true;
        }
        entry = null!;
        return false;
    }

    /// <summary>The named picture (painted once, then read from the content cache); an unknown name, or a drawing that fails, logs an error and gives null.</summary>
    public static PixelImage? Draw(string name)
    {
        if (!TryGet(name, out var entry))
        {
            Log.Error($"GameArt: no picture named \"{name}\"");
            return null;
        }
        try
        {
            return entry.Paint();
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            Log.Exception(ex, $"GameArt: drawing \"{name}\" failed");
            return null;
        }
    }

    private sealed record Catalogue(IReadOnlyList<GameArtEntry> List, IReadOnlyDictionary<string, GameArtEntry> ByName);

    private static Catalogue Build()
    {
        var list = new List<GameArtEntry>();
        GameArtFamilies.AddAll(list);
        var byName = new Dictionary<string, GameArtEntry>(StringComparer.Ordinal);
        foreach (var entry in list)
        {
            if (!byName.TryAdd(entry.Name, entry)) Log.Error($"GameArt: the name \"{entry.Name}\" is listed twice; the first one is kept");
        }
        return new Catalogue(list.Where(entry => ReferenceEquals(byName[entry.Name], entry)).ToArray(), byName);
    }
}

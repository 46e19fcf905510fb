using System.Reflection;
using System.Text;
using System.Text.Json;
using Longshot.Desktop.Showcase;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Desktop;

/// <summary>
/// Every character the game can show, for the font atlas: the strings of the game's embedded data files (texts
/// in every language) and the showcase's texts.
/// </summary>
public static class GameCharacters
{
    public static HashSet<int> Collect()
    {
        var codepoints = new HashSet<int>();
        foreach (var text in ShowcaseTexts.All()) Add(codepoints, text);
        var assembly = typeof(GameResources).Assembly;
        foreach (var name in assembly.GetManifestResourceNames()) AddResource(codepoints, assembly, name);
        return codepoints;
    }

    private static void AddResource(HashSet<int> codepoints, Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name);
        if (stream is null) return;
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var bytes = memory.ToArray();
        if (!name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            Add(codepoints, Encoding.UTF8.GetString(bytes));
            return;
        }

        // Strings only, unescaped: "\u5c4f" in a file is the character the game shows.
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName) Add(codepoints, reader.GetString() ?? "");
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"Data file {name} is not valid JSON ({e.Message}); its characters are met as they are drawn.");
        }
    }

    private static void Add(HashSet<int> codepoints, string text)
    {
        foreach (var rune in text.EnumerateRunes()) codepoints.Add(rune.Value);
    }
}

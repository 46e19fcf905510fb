using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>The scene texts by key, read once from the "SceneTexts/SceneTexts" table of the running world.</summary>
public sealed class SceneTextTable
{
    private TextAsset? _source;
    private Dictionary<string, SceneText> _byKey = new(StringComparer.Ordinal);

    /// <summary>The text under <paramref name="key"/>, or null (logged) when the table has none.</summary>
    public static SceneText? Find(string key) => World.Current.Services.Get<SceneTextTable>().Lookup(key);

    private SceneText? Lookup(string key)
    {
        var table = Resources.Load<TextAsset>(ResourcePaths.SceneTextsTable);
        if (table is null) return null;
        if (!ReferenceEquals(table, _source)) Read(table);
        if (_byKey.TryGetValue(key, out var text)) return text;
        Log.Error($"Scene text '{key}' is not in {ResourcePaths.SceneTextsTable}; the text keeps what it shows.");
        return null;
    }

    private void Read(TextAsset table)
    {
        var byKey = new Dictionary<string, SceneText>(StringComparer.Ordinal);
        foreach (var text in TextTableParser.ReadSceneTexts(table.Text, ResourcePaths.SceneTextsTable))
        {
            if (!byKey.TryAdd(text.key, text)) Log.Error($"Scene text '{text.key}' is listed twice; the first is used.");
        }
        _byKey = byKey;
        _source = table;
    }
}

using System.Reflection;
using Longshot.Engine.Assets;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>Registers the game's data files, embedded in this assembly, in a resource catalogue.</summary>
public static class GameResources
{
    private static readonly Assembly DataAssembly = typeof(GameResources).Assembly;

    /// <summary>The weapon descriptions, loading tips and scene texts, as text assets at their paths without extension.</summary>
    public static void RegisterTextTables(ResourceCatalog catalog)
    {
        RegisterEmbeddedText(catalog, ResourcePaths.WeaponDescriptionTable, ".json");
        RegisterEmbeddedText(catalog, ResourcePaths.TipsTable, ".json");
        RegisterEmbeddedText(catalog, ResourcePaths.SceneTextsTable, ".json");
    }

    /// <summary>Registers the embedded file <paramref name="path"/> + <paramref name="extension"/>, read on first load.</summary>
    public static void RegisterEmbeddedText(ResourceCatalog catalog, string path, string extension)
    {
        var resourceName = FindEmbedded(path + extension);
        if (resourceName is null)
        {
            Log.Error($"Data file '{path}{extension}' is not embedded in {DataAssembly.GetName().Name}.");
            return;
        }
        var name = path[(path.LastIndexOf('/') + 1)..];
        catalog.Register(path, () => new TextAsset(name, ReadEmbedded(resourceName)));
    }

    /// <summary>The text of the embedded file <paramref name="logicalName"/> ("Folder/File.json"), or null when it is not embedded.</summary>
    public static string? ReadEmbeddedText(string logicalName) => FindEmbedded(logicalName) is { } name ? ReadEmbedded(name) : null;

    // Embedded names keep the folder separator of the machine that built them.
    private static string? FindEmbedded(string logicalName)
    {
        foreach (var candidate in DataAssembly.GetManifestResourceNames())
        {
            if (candidate.Replace('\\', '/') == logicalName) return candidate;
        }
        return null;
    }

    private static string ReadEmbedded(string resourceName)
    {
        using var stream = DataAssembly.GetManifestResourceStream(resourceName)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

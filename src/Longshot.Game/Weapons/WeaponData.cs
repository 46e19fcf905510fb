using System.Reflection;
using Longshot.Engine.Assets;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Weapons;

/// <summary>
/// Puts the weapon records embedded under "Data/" into a resource catalogue, one <see cref="WeaponItem"/> per
/// file, named by the file. A record is read on its first load; a damaged one loads as nothing.
/// </summary>
public static class WeaponData
{
    public const string Folder = "Data/";

    private const string Extension = ".json";

    private static readonly Assembly DataAssembly = typeof(WeaponData).Assembly;

    /// <summary>Registers every embedded record; returns how many.</summary>
    public static int Register(ResourceCatalog catalog)
    {
        int count = 0;
        foreach (var resource in DataAssembly.GetManifestResourceNames())
        {
            var logical = resource.Replace('\\', '/');
            if (!logical.StartsWith(Folder, StringComparison.Ordinal) || !logical.EndsWith(Extension, StringComparison.Ordinal)) continue;
            var name = logical[Folder.Length..^Extension.Length];
            if (name.Contains('/')) continue;
            catalog.Register(Folder + name, () => Load(resource, name)!);
            count++;
        }
        if (count == 0) Log.Error($"No weapon records are embedded under '{Folder}'; the catalogue will be empty.");
        return count;
    }

    private static WeaponItem? Load(string resource, string name)
    {
        using var stream = DataAssembly.GetManifestResourceStream(resource);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return WeaponRecordReader.Read(name, reader.ReadToEnd());
    }
}

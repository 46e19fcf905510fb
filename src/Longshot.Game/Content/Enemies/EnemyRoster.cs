namespace Longshot.Game.Content.Enemies;

/// <summary>The enemy variants, and the camouflage print each battle scene dresses them in.</summary>
public sealed record EnemyRoster(IReadOnlyList<EnemyVariant> Variants, IReadOnlyDictionary<string, CamouflagePalette> MapCamouflage)
{
    /// <summary>The print <paramref name="variant"/> wears on <paramref name="sceneName"/>: the map's, else its own.</summary>
    public CamouflagePalette PrintFor(EnemyVariant variant, string sceneName) =>
        MapCamouflage.GetValueOrDefault(sceneName) ?? variant.Palette;
}

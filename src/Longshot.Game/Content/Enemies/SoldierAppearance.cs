using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// What every soldier of one variant shares: its material (the uniform texture in its own print), its meshes
/// (near, and the simpler ones drawn from afar), and the uniform in each other print a map dresses it in, made the first time that map needs it.
/// </summary>
internal sealed class SoldierAppearance
{
    private readonly EnemyVariant _variant;
    private readonly Dictionary<CamouflagePalette, Material> _prints = new();

    private SoldierAppearance(EnemyVariant variant, GunModel gun)
    {
        _variant = variant;
        Material = Uniform(variant.Palette);
        _prints[variant.Palette] = Material;
        Body = SoldierMeshes.For(variant.GearColours, SoldierDetail.Near);
        DistantBodies = SoldierDetail.Distant.Select(detail => SoldierMeshes.For(variant.GearColours, detail)).ToArray();
        Gun = gun;
    }

    /// <summary>The uniform in the variant's own print, which the template's renderers are built with.</summary>
    public Material Material { get; }

    public SoldierMeshes Body { get; }

    /// <summary>The body at each of <see cref="SoldierDetail.Distant"/>, in that order.</summary>
    public IReadOnlyList<SoldierMeshes> DistantBodies { get; }

    public GunModel Gun { get; }

    public static SoldierAppearance For(EnemyVariant variant) =>
        new(variant, GunModels.Get(variant.GunModel));

    /// <summary>The variant's uniform reprinted in <paramref name="print"/>, keeping its own pattern.</summary>
    public Material UniformIn(CamouflagePalette print)
    {
        if (!_prints.TryGetValue(print, out var material)) _prints[print] = material = Uniform(print);
        return material;
    }

    private Material Uniform(CamouflagePalette print)
    {
        string name = print == _variant.Palette ? _variant.Name + "Uniform" : $"{_variant.Name}Uniform{NameOf(print)}";
        var texture = UniformTexture.MakeTexture(print, _variant.CamouflageSeed, name);
        return new Material(name) { MainTexture = texture };
    }

    private static string NameOf(CamouflagePalette print) =>
        CamouflagePalette.ByName.FirstOrDefault(p => p.Value == print).Key ?? "Print";
}

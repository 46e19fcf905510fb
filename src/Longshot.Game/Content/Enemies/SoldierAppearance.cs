using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>What every soldier of one variant shares: its material (the uniform texture) and its meshes.</summary>
internal sealed class SoldierAppearance
{
    private SoldierAppearance(Material material, SoldierMeshes body, GunModel gun)
    {
        Material = material;
        Body = body;
        Gun = gun;
    }

    public Material Material { get; }

    public SoldierMeshes Body { get; }

    public GunModel Gun { get; }

    public static SoldierAppearance For(EnemyVariant variant)
    {
        var texture = UniformTexture.MakeTexture(variant.Palette, variant.CamouflageSeed, variant.Name + "Uniform");
        var material = new Material(variant.Name + "Uniform") { MainTexture = texture };
        return new SoldierAppearance(material, SoldierMeshes.For(variant.GearColours), GunModels.Get(variant.GunModel));
    }
}

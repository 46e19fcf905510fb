using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// Red fuel drums that blow up when shot: tagged "Barrel", with a collider and a rigid body so hits can push
/// them. They are not static: a hit turns the drum's own material white, and the blast removes it.
/// </summary>
internal static class BarrelBuilder
{
    public const float Radius = 0.3f;
    public const float Height = 0.9f;
    public const float Mass = 40f;

    /// <summary>Below this many pixels across, a drum is drawn as a plain eight-sided can: its hoops and cap are under a pixel.</summary>
    public const float PlainBelowPixels = 28f;

    private static readonly WorldAsset<Mesh> DrumMesh = new(BuildMesh);
    private static readonly WorldAsset<Mesh> PlainDrumMesh = new(BuildPlainMesh);
    private static readonly WorldAsset<Material> Paint = new(MakePaint);

    /// <summary>The painted red the drums start out in; hits bleach the drum's own copy.</summary>
    public static readonly Color PaintRed = new(0.78f, 0.12f, 0.08f);

    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw)
    {
        var barrel = new GameObject(name, parent) { Tag = SceneTags.Barrel, Layer = Layers.Default };
        barrel.Transform.LocalPosition = position + new Vector3(0f, Height * 0.5f, 0f);
        barrel.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        barrel.AddComponent<MeshFilter>().Mesh = DrumMesh.Value;
        barrel.AddComponent<MeshRenderer>().SharedMaterial = Paint.Value;
        barrel.AddComponent<MeshLevelsOfDetail>().Add(PlainBelowPixels, PlainDrumMesh.Value);
        barrel.AddComponent<BoxCollider>().Size = new Vector3(2f * Radius, Height, 2f * Radius);
        barrel.AddComponent<Rigidbody>().Mass = Mass;
        return barrel;
    }

    private static Material MakePaint() => new("Barrel paint")
    {
        MainTexture = MapPalette.Current.Metal.Material.MainTexture,
        Color = PaintRed,
    };

    private static Mesh BuildMesh()
    {
        var builder = new MeshBuilder();
        builder.AddCylinder(Vector3.Zero, Radius, Height, 16);
        // Rolling hoops and the rim of the lid, a little darker than the paint.
        builder.VertexColor = new Color32(190, 190, 190);
        foreach (float y in new[] { -0.15f, 0.15f })
        {
            builder.AddCylinder(new Vector3(0f, y, 0f), Radius + 0.012f, 0.035f, 16);
        }
        builder.AddCylinder(new Vector3(0f, Height * 0.5f - 0.01f, 0f), Radius + 0.005f, 0.03f, 16);
        builder.VertexColor = new Color32(140, 140, 140);
        builder.AddCylinder(new Vector3(0.14f, Height * 0.5f + 0.01f, 0.05f), 0.04f, 0.03f, 8);
        return builder.ToMesh("Barrel");
    }

    private static Mesh BuildPlainMesh()
    {
        var builder = new MeshBuilder();
        builder.AddCylinder(Vector3.Zero, Radius, Height, 8);
        return builder.ToMesh("Barrel far");
    }
}

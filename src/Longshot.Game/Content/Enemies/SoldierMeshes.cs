using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// The meshes of a soldier's bones, each in its bone's own space (joint at the origin): uniform cloth from the
/// camouflage, and over it the gear in its colours; at one <see cref="SoldierDetail"/>.
/// </summary>
internal sealed class SoldierMeshes
{
    private static readonly Color Cloth = Color.White;
    private static readonly Color Webbing = new(0.16f, 0.15f, 0.13f);
    private static readonly Color Eyes = new(0.06f, 0.05f, 0.05f);
    private static readonly Color Lens = new(0.10f, 0.12f, 0.13f);

    private SoldierMeshes(SoldierGear gear, SoldierDetail detail)
    {
        Pelvis = MakePelvis(gear, new AtlasMeshBuilder(detail)).ToMesh("SoldierPelvis" + detail.Name);
        Chest = MakeChest(gear, new AtlasMeshBuilder(detail)).ToMesh("SoldierChest" + detail.Name);
        Head = MakeHead(gear, new AtlasMeshBuilder(detail)).ToMesh("SoldierHead" + detail.Name);
        UpperArm = MakeUpperArm(new AtlasMeshBuilder(detail)).ToMesh("SoldierUpperArm" + detail.Name);
        Forearm = MakeForearm(gear, new AtlasMeshBuilder(detail)).ToMesh("SoldierForearm" + detail.Name);
        Thigh = MakeThigh(new AtlasMeshBuilder(detail)).ToMesh("SoldierThigh" + detail.Name);
        Shin = MakeShin(gear, new AtlasMeshBuilder(detail)).ToMesh("SoldierShin" + detail.Name);
    }

    public Mesh Pelvis { get; }
    public Mesh Chest { get; }
    public Mesh Head { get; }
    public Mesh UpperArm { get; }
    public Mesh Forearm { get; }
    public Mesh Thigh { get; }
    public Mesh Shin { get; }

    public static SoldierMeshes For(SoldierGear gear, SoldierDetail detail) => new(gear, detail);

    private static Color Shade(Color color, float brightness) =>
        new(color.R * brightness, color.G * brightness, color.B * brightness, color.A);

    private static AtlasMeshBuilder MakePelvis(SoldierGear gear, AtlasMeshBuilder b)
    {
        b.ClothBox(new Vector3(0f, 0.0f, 0f), new Vector3(0.34f, 0.22f, 0.21f), Cloth);
        b.Box(new Vector3(0f, 0.085f, 0f), new Vector3(0.355f, 0.05f, 0.225f), Webbing);
        if (!b.SmallParts) return b;
        b.Box(new Vector3(0f, 0.085f, 0.115f), new Vector3(0.06f, 0.045f, 0.012f), Shade(gear.Pouches, 0.7f));
        b.Box(new Vector3(0.19f, 0.0f, 0.03f), new Vector3(0.05f, 0.13f, 0.1f), gear.Pouches);
        b.Box(new Vector3(-0.13f, 0.05f, -0.11f), new Vector3(0.09f, 0.09f, 0.05f), gear.Pouches);
        return b;
    }

    private static AtlasMeshBuilder MakeChest(SoldierGear gear, AtlasMeshBuilder b)
    {
        b.ClothBox(new Vector3(0f, 0.19f, 0f), new Vector3(0.35f, 0.40f, 0.21f), Cloth);
        b.ClothCapsule(new Vector3(0f, 0.35f, 0f), 0.075f, 0.47f, Cloth, Rotations.FromEuler(0f, 0f, 90f));
        b.Cylinder(new Vector3(0f, 0.43f, 0.005f), 0.052f, 0.08f, gear.Skin);
        // The plate carrier, its magazine pouches and the radio on the back.
        b.Box(new Vector3(0f, 0.19f, 0.005f), new Vector3(0.385f, 0.32f, 0.255f), gear.Vest);
        if (!b.SmallParts) return b;
        b.Box(new Vector3(0f, 0.355f, 0.09f), new Vector3(0.3f, 0.03f, 0.08f), Shade(gear.Vest, 0.85f));
        for (int i = -1; i <= 1; i++)
        {
            b.Box(new Vector3(i * 0.105f, 0.11f, 0.145f), new Vector3(0.085f, 0.11f, 0.045f), gear.Pouches);
            b.Box(new Vector3(i * 0.105f, 0.17f, 0.148f), new Vector3(0.088f, 0.02f, 0.048f), Shade(gear.Pouches, 0.8f));
        }
        b.Box(new Vector3(0.09f, 0.24f, -0.15f), new Vector3(0.09f, 0.17f, 0.055f), Webbing);
        b.Cylinder(new Vector3(0.115f, 0.41f, -0.15f), 0.006f, 0.22f, Webbing);
        return b;
    }

    private static AtlasMeshBuilder MakeHead(SoldierGear gear, AtlasMeshBuilder b)
    {
        var face = gear.Balaclava ? gear.Gloves : gear.Skin;
        b.Ellipsoid(new Vector3(0f, 0.125f, 0.01f), new Vector3(0.098f, 0.118f, 0.108f), face);
        // Helmet: a dome over the crown, its rim, goggles resting on the front.
        b.Ellipsoid(new Vector3(0f, 0.2f, -0.01f), new Vector3(0.132f, 0.105f, 0.145f), gear.Helmet);
        if (!b.SmallParts) return b;
        b.Cylinder(new Vector3(0f, 0.17f, -0.01f), 0.135f, 0.035f, Shade(gear.Helmet, 0.85f));
        b.Box(new Vector3(0f, 0.225f, 0.115f), new Vector3(0.16f, 0.045f, 0.03f), Lens);
        b.Box(new Vector3(0f, 0.225f, 0.1f), new Vector3(0.2f, 0.02f, 0.05f), Webbing);
        b.Box(new Vector3(0f, 0.115f, 0.113f), new Vector3(0.025f, 0.04f, 0.03f), Shade(face, 0.95f));
        b.Sphere(new Vector3(-0.097f, 0.125f, 0.0f), 0.022f, Shade(face, 0.95f));
        b.Sphere(new Vector3(0.097f, 0.125f, 0.0f), 0.022f, Shade(face, 0.95f));
        if (gear.Balaclava)
        {
            b.Box(new Vector3(0f, 0.15f, 0.1f), new Vector3(0.11f, 0.035f, 0.02f), gear.Skin);
        }
        b.Box(new Vector3(-0.036f, 0.152f, 0.104f), new Vector3(0.022f, 0.012f, 0.01f), Eyes);
        b.Box(new Vector3(0.036f, 0.152f, 0.104f), new Vector3(0.022f, 0.012f, 0.01f), Eyes);
        return b;
    }

    private static AtlasMeshBuilder MakeUpperArm(AtlasMeshBuilder b)
    {
        b.ClothCapsule(new Vector3(0f, -0.135f, 0f), 0.06f, 0.35f, Cloth);
        if (b.SmallParts) b.Cylinder(new Vector3(0f, -0.22f, 0f), 0.062f, 0.025f, Webbing);
        return b;
    }

    private static AtlasMeshBuilder MakeForearm(SoldierGear gear, AtlasMeshBuilder b)
    {
        b.ClothCapsule(new Vector3(0f, -0.125f, 0f), 0.052f, 0.29f, Cloth);
        b.Ellipsoid(new Vector3(0f, -0.28f, 0.01f), new Vector3(0.042f, 0.055f, 0.05f), gear.Gloves);
        if (b.SmallParts) b.Cylinder(new Vector3(0f, -0.225f, 0f), 0.048f, 0.04f, Shade(gear.Gloves, 1.2f));
        return b;
    }

    private static AtlasMeshBuilder MakeThigh(AtlasMeshBuilder b)
    {
        b.ClothCapsule(new Vector3(0f, -0.2f, 0f), 0.088f, 0.52f, Cloth);
        if (b.SmallParts) b.ClothBox(new Vector3(0f, -0.25f, 0.075f), new Vector3(0.11f, 0.13f, 0.04f), Shade(Cloth, 0.85f));
        return b;
    }

    private static AtlasMeshBuilder MakeShin(SoldierGear gear, AtlasMeshBuilder b)
    {
        b.ClothCapsule(new Vector3(0f, -0.19f, 0f), 0.07f, 0.42f, Cloth);
        b.Cylinder(new Vector3(0f, -0.33f, 0f), 0.075f, 0.13f, gear.Boots);
        b.Box(new Vector3(0f, -0.43f, 0.04f), new Vector3(0.115f, 0.07f, 0.27f), gear.Boots);
        if (!b.SmallParts) return b;
        b.Box(new Vector3(0f, -0.03f, 0.06f), new Vector3(0.11f, 0.11f, 0.05f), Shade(gear.Pouches, 0.9f));
        b.Box(new Vector3(0f, -0.462f, 0.04f), new Vector3(0.12f, 0.02f, 0.28f), Shade(gear.Boots, 0.6f));
        return b;
    }
}

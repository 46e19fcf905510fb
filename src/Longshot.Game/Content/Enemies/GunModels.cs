using Longshot.Engine.Core;
using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Enemies;

/// <summary>The enemy guns' meshes, built once per kind from boxes and cylinders in the gear colours.</summary>
public static class GunModels
{
    private static readonly Color Steel = new(0.17f, 0.17f, 0.18f);
    private static readonly Color Blued = new(0.11f, 0.11f, 0.12f);
    private static readonly Color Polymer = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Wood = new(0.47f, 0.27f, 0.12f);
    private static readonly Color DarkWood = new(0.33f, 0.19f, 0.09f);
    private static readonly Color OlivePolymer = new(0.27f, 0.29f, 0.19f);

    // Cylinders stand on the y axis; this lays them along the barrel.
    private static readonly Quaternion AlongBarrel = Rotations.FromEuler(90f, 0f, 0f);

    private static readonly WorldAsset<Dictionary<GunModelKind, GunModel>> Made = new(() => new());

    /// <summary>The current world's model of the kind, made on first use.</summary>
    public static GunModel Get(GunModelKind kind)
    {
        var models = Made.Value;
        if (!models.TryGetValue(kind, out var model))
        {
            model = kind switch
            {
                GunModelKind.Carbine => Carbine(),
                GunModelKind.Shotgun => Shotgun(),
                GunModelKind.MachineGun => MachineGun(),
                _ => AssaultRifle(),
            };
            models[kind] = model;
        }
        return model;
    }

    private static GunModel AssaultRifle()
    {
        var b = new AtlasMeshBuilder(SoldierDetail.Near);
        b.Box(new Vector3(0f, 0.035f, 0.06f), new Vector3(0.055f, 0.07f, 0.30f), Steel);
        b.Box(new Vector3(0f, 0.075f, 0.04f), new Vector3(0.045f, 0.02f, 0.24f), Steel);
        b.Box(new Vector3(0f, 0.03f, 0.30f), new Vector3(0.058f, 0.055f, 0.18f), Wood);
        b.Cylinder(new Vector3(0f, 0.075f, 0.30f), 0.012f, 0.18f, Steel, AlongBarrel);
        b.Cylinder(new Vector3(0f, 0.04f, 0.50f), 0.011f, 0.24f, Blued, AlongBarrel);
        b.Box(new Vector3(0f, 0.07f, 0.58f), new Vector3(0.012f, 0.045f, 0.012f), Blued);
        // The curved magazine, in two angled pieces.
        b.Box(new Vector3(0f, -0.05f, 0.13f), new Vector3(0.032f, 0.11f, 0.07f), Blued, Rotations.FromEuler(-12f, 0f, 0f));
        b.Box(new Vector3(0f, -0.14f, 0.17f), new Vector3(0.032f, 0.09f, 0.065f), Blued, Rotations.FromEuler(-30f, 0f, 0f));
        b.Box(new Vector3(0f, -0.05f, -0.01f), new Vector3(0.035f, 0.1f, 0.045f), DarkWood, Rotations.FromEuler(18f, 0f, 0f));
        b.Box(new Vector3(0f, 0.0f, -0.22f), new Vector3(0.045f, 0.075f, 0.27f), Wood, Rotations.FromEuler(-8f, 0f, 0f));
        b.Box(new Vector3(0f, -0.015f, -0.36f), new Vector3(0.048f, 0.11f, 0.03f), DarkWood);
        return new GunModel(GunModelKind.AssaultRifle, b.ToMesh("AK47"), new Vector3(0f, 0.0f, 0.25f), new Vector3(0f, 0.04f, 0.63f));
    }

    private static GunModel Carbine()
    {
        var b = new AtlasMeshBuilder(SoldierDetail.Near);
        b.Box(new Vector3(0f, 0.04f, 0.06f), new Vector3(0.05f, 0.075f, 0.26f), Polymer);
        b.Box(new Vector3(0f, 0.04f, 0.30f), new Vector3(0.06f, 0.06f, 0.22f), Polymer);
        b.Box(new Vector3(0f, 0.095f, 0.06f), new Vector3(0.035f, 0.035f, 0.12f), Blued);
        b.Cylinder(new Vector3(0f, 0.12f, 0.08f), 0.018f, 0.09f, Blued, AlongBarrel);
        b.Cylinder(new Vector3(0f, 0.04f, 0.50f), 0.01f, 0.2f, Blued, AlongBarrel);
        b.Box(new Vector3(0f, 0.085f, 0.40f), new Vector3(0.012f, 0.04f, 0.012f), Polymer);
        b.Box(new Vector3(0f, -0.06f, 0.12f), new Vector3(0.028f, 0.12f, 0.065f), Steel, Rotations.FromEuler(-8f, 0f, 0f));
        b.Box(new Vector3(0f, -0.05f, -0.01f), new Vector3(0.032f, 0.1f, 0.042f), Polymer, Rotations.FromEuler(18f, 0f, 0f));
        b.Cylinder(new Vector3(0f, 0.045f, -0.14f), 0.015f, 0.16f, Polymer, AlongBarrel);
        b.Box(new Vector3(0f, 0.02f, -0.24f), new Vector3(0.045f, 0.08f, 0.13f), Polymer);
        return new GunModel(GunModelKind.Carbine, b.ToMesh("M4A1"), new Vector3(0f, 0.01f, 0.25f), new Vector3(0f, 0.04f, 0.61f));
    }

    private static GunModel Shotgun()
    {
        var b = new AtlasMeshBuilder(SoldierDetail.Near);
        b.Box(new Vector3(0f, 0.04f, 0.05f), new Vector3(0.05f, 0.07f, 0.22f), Blued);
        b.Cylinder(new Vector3(0f, 0.06f, 0.47f), 0.014f, 0.62f, Steel, AlongBarrel);
        b.Cylinder(new Vector3(0f, 0.025f, 0.40f), 0.013f, 0.48f, Blued, AlongBarrel);
        b.Box(new Vector3(0f, 0.02f, 0.27f), new Vector3(0.05f, 0.05f, 0.15f), DarkWood);
        b.Box(new Vector3(0f, 0.075f, 0.76f), new Vector3(0.01f, 0.012f, 0.01f), Steel);
        b.Box(new Vector3(0f, -0.045f, -0.01f), new Vector3(0.035f, 0.09f, 0.045f), Wood, Rotations.FromEuler(22f, 0f, 0f));
        b.Box(new Vector3(0f, -0.0f, -0.22f), new Vector3(0.045f, 0.08f, 0.30f), Wood, Rotations.FromEuler(-9f, 0f, 0f));
        b.Box(new Vector3(0f, -0.02f, -0.38f), new Vector3(0.048f, 0.12f, 0.025f), Polymer);
        return new GunModel(GunModelKind.Shotgun, b.ToMesh("M870"), new Vector3(0f, -0.005f, 0.27f), new Vector3(0f, 0.06f, 0.79f));
    }

    private static GunModel MachineGun()
    {
        var b = new AtlasMeshBuilder(SoldierDetail.Near);
        b.Box(new Vector3(0f, 0.045f, 0.07f), new Vector3(0.075f, 0.09f, 0.34f), Steel);
        b.Box(new Vector3(0f, 0.10f, 0.08f), new Vector3(0.06f, 0.02f, 0.22f), Blued);
        b.Box(new Vector3(0f, 0.14f, 0.14f), new Vector3(0.016f, 0.05f, 0.12f), Blued);
        b.Box(new Vector3(0f, 0.04f, 0.33f), new Vector3(0.07f, 0.06f, 0.18f), Polymer);
        b.Cylinder(new Vector3(0f, 0.05f, 0.56f), 0.016f, 0.32f, Blued, AlongBarrel);
        b.Cylinder(new Vector3(0f, 0.05f, 0.73f), 0.022f, 0.05f, Blued, AlongBarrel);
        // The ammunition box hangs on the left, the bipod folds under the barrel.
        b.Box(new Vector3(-0.065f, -0.05f, 0.10f), new Vector3(0.07f, 0.12f, 0.12f), OlivePolymer);
        b.Box(new Vector3(0.012f, 0.01f, 0.55f), new Vector3(0.008f, 0.008f, 0.2f), Blued, Rotations.FromEuler(4f, 0f, 0f));
        b.Box(new Vector3(-0.012f, 0.01f, 0.55f), new Vector3(0.008f, 0.008f, 0.2f), Blued, Rotations.FromEuler(4f, 0f, 0f));
        b.Box(new Vector3(0f, -0.05f, -0.01f), new Vector3(0.035f, 0.1f, 0.045f), Polymer, Rotations.FromEuler(18f, 0f, 0f));
        b.Box(new Vector3(0f, 0.02f, -0.22f), new Vector3(0.05f, 0.09f, 0.26f), Polymer, Rotations.FromEuler(-5f, 0f, 0f));
        return new GunModel(GunModelKind.MachineGun, b.ToMesh("M249"), new Vector3(0f, 0.0f, 0.27f), new Vector3(0f, 0.05f, 0.77f));
    }
}

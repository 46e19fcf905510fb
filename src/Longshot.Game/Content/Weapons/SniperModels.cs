using System.Numerics;
using Longshot.Engine.Mathematics;
using static Longshot.Game.Content.Weapons.WeaponColors;
using static Longshot.Game.Content.Weapons.WeaponFinish;

namespace Longshot.Game.Content.Weapons;

/// <summary>The sniper rifles, each with its scope: two bolt actions, the Dragunov and the heavy anti-materiel rifle.</summary>
internal static class SniperModels
{
    public static WeaponModel M24()
    {
        var m = new ModelBuilder();
        var stock = new Color32(58, 62, 52);
        m.Box(Polymer, new Vector3(0f, 0.012f, 0.08f), new Vector3(0.05f, 0.056f, 0.56f), stock);
        GunParts.Grip(m, Polymer, new Vector3(0f, 0.004f, -0.03f), 0.09f, 0.036f, 0.05f, 24f, stock);
        m.Box(Polymer, new Vector3(0f, 0.005f, -0.2f), new Vector3(0.044f, 0.07f, 0.26f), stock, new Vector3(6f, 0f, 0f));
        m.Box(Polymer, new Vector3(0f, -0.025f, -0.37f), new Vector3(0.046f, 0.13f, 0.08f), stock);
        m.Box(Polymer, new Vector3(0f, -0.025f, -0.415f), new Vector3(0.048f, 0.135f, 0.014f), Rubber);
        m.Tube(Steel, 0f, 0.046f, -0.09f, 0.14f, 0.018f, Blued);
        GunParts.BoltHandle(m, new Vector3(0.018f, 0.05f, -0.045f), 0.05f, Blued);
        m.Tube(Steel, 0f, 0.046f, 0.14f, 0.46f, 0.012f, Blued);
        m.Tube(Steel, 0f, 0.046f, 0.46f, 0.74f, 0.0095f, Blued);
        GunParts.TriggerGuard(m, 0.02f, -0.016f, 0.06f, Black);
        GunParts.Scope(m, -0.07f, 0.23f, 0.108f, 0.0165f, 0.027f, 0.062f, Black);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.046f, 0.74f), ShellPort: new Vector3(0.02f, 0.058f, 0.03f));
    }

    public static WeaponModel Svd()
    {
        var m = new ModelBuilder();
        m.Box(Steel, new Vector3(0f, 0.04f, 0.03f), new Vector3(0.04f, 0.052f, 0.24f), Blued);
        m.Box(Wood, new Vector3(0f, 0.045f, 0.26f), new Vector3(0.05f, 0.046f, 0.22f), Birch);
        for (int i = 0; i < 3; i++)
        {
            m.Box(Wood, new Vector3(0f, 0.045f, 0.2f + i * 0.05f), new Vector3(0.052f, 0.01f, 0.03f), GunParts.Tint(Birch, 0.55f));
        }
        m.Tube(Steel, 0f, 0.045f, 0.37f, 0.78f, 0.009f, Blued);
        m.Box(Steel, new Vector3(0f, 0.07f, 0.72f), new Vector3(0.018f, 0.03f, 0.02f), Blued);
        m.Tube(Steel, 0f, 0.045f, 0.74f, 0.8f, 0.012f, Blued);
        GunParts.Magazine(m, Steel, new Vector3(0f, 0.012f, 0.08f), new Vector3(0.024f, 0.1f, 0.07f), 8f, 2, Blued);
        GunParts.TriggerGuard(m, 0.02f, 0.014f, 0.055f, Blued);
        // The skeleton stock with its thumbhole.
        GunParts.Grip(m, Wood, new Vector3(0f, 0.012f, -0.06f), 0.1f, 0.034f, 0.04f, 12f, Birch);
        m.Box(Wood, new Vector3(0f, 0.045f, -0.24f), new Vector3(0.036f, 0.03f, 0.3f), Birch);
        m.Box(Wood, new Vector3(0f, 0.068f, -0.22f), new Vector3(0.038f, 0.02f, 0.12f), GunParts.Tint(Birch, 0.9f));
        m.Box(Wood, new Vector3(0f, -0.073f, -0.23f), new Vector3(0.034f, 0.026f, 0.3f), Birch);
        m.Box(Wood, new Vector3(0f, -0.005f, -0.39f), new Vector3(0.04f, 0.15f, 0.035f), Birch);
        m.Box(Polymer, new Vector3(0f, -0.005f, -0.41f), new Vector3(0.042f, 0.152f, 0.01f), Rubber);
        GunParts.Scope(m, -0.03f, 0.19f, 0.105f, 0.016f, 0.024f, 0.066f, Black);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.045f, 0.8f), ShellPort: new Vector3(0.021f, 0.05f, 0.06f));
    }

    public static WeaponModel Awm()
    {
        var m = new ModelBuilder();
        m.Box(Polymer, new Vector3(0f, 0.012f, 0.07f), new Vector3(0.06f, 0.07f, 0.5f), Olive);
        m.Box(Polymer, new Vector3(0f, 0.02f, 0.37f), new Vector3(0.05f, 0.05f, 0.1f), Olive);
        GunParts.Grip(m, Polymer, new Vector3(0f, -0.02f, -0.04f), 0.1f, 0.034f, 0.05f, 10f, Black);
        m.Box(Polymer, new Vector3(0f, 0.035f, -0.3f), new Vector3(0.04f, 0.03f, 0.26f), Olive);
        m.Box(Polymer, new Vector3(0f, 0.06f, -0.28f), new Vector3(0.042f, 0.024f, 0.12f), Black);
        m.Box(Polymer, new Vector3(0f, -0.088f, -0.245f), new Vector3(0.036f, 0.028f, 0.37f), Olive, new Vector3(4f, 0f, 0f));
        m.Box(Polymer, new Vector3(0f, -0.01f, -0.44f), new Vector3(0.05f, 0.16f, 0.04f), Olive);
        m.Box(Polymer, new Vector3(0f, -0.01f, -0.465f), new Vector3(0.052f, 0.162f, 0.012f), Rubber);
        m.Tube(Steel, 0f, 0.052f, -0.1f, 0.15f, 0.02f, Black);
        GunParts.BoltHandle(m, new Vector3(0.02f, 0.056f, -0.06f), 0.055f, Black);
        m.Tube(Steel, 0f, 0.05f, 0.15f, 0.76f, 0.0135f, Black);
        m.Tube(Steel, 0f, 0.05f, 0.76f, 0.82f, 0.019f, Black);
        m.Box(Steel, new Vector3(0f, 0.05f, 0.79f), new Vector3(0.044f, 0.01f, 0.014f), Black);
        m.Box(Polymer, new Vector3(0f, -0.04f, 0.08f), new Vector3(0.03f, 0.06f, 0.08f), Black);
        GunParts.TriggerGuard(m, 0.01f, -0.022f, 0.06f, Black);
        GunParts.Bipod(m, 0.3f, -0.025f, 0.2f, Black);
        GunParts.Scope(m, -0.09f, 0.26f, 0.122f, 0.019f, 0.031f, 0.072f, Black);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.05f, 0.82f), ShellPort: new Vector3(0.022f, 0.06f, 0.02f));
    }

    public static WeaponModel BarrettM82()
    {
        var m = new ModelBuilder();
        m.Box(Steel, new Vector3(0f, 0.058f, 0.05f), new Vector3(0.06f, 0.078f, 0.56f), Parkerized);
        m.Box(Steel, new Vector3(0f, 0.004f, 0.0f), new Vector3(0.054f, 0.05f, 0.3f), GunParts.Tint(Parkerized, 0.85f));
        GunParts.Rail(m, -0.18f, 0.28f, 0.101f, 0.024f, Black);
        // The perforated barrel shroud, the long barrel and the big double-chambered brake.
        m.Box(Steel, new Vector3(0f, 0.058f, 0.47f), new Vector3(0.05f, 0.05f, 0.28f), Parkerized);
        for (int i = 0; i < 5; i++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                m.Box(Polymer, new Vector3(side * 0.0255f, 0.06f, 0.37f + i * 0.05f), new Vector3(0.002f, 0.018f, 0.03f), Rubber);
            }
        }
        m.Tube(Steel, 0f, 0.058f, 0.61f, 1f, 0.017f, Black);
        m.Box(Steel, new Vector3(0f, 0.058f, 1.03f), new Vector3(0.075f, 0.042f, 0.09f), Black);
        for (int side = -1; side <= 1; side += 2)
        {
            m.Box(Polymer, new Vector3(side * 0.038f, 0.058f, 1.015f), new Vector3(0.002f, 0.03f, 0.02f), Rubber);
            m.Box(Polymer, new Vector3(side * 0.038f, 0.058f, 1.05f), new Vector3(0.002f, 0.03f, 0.02f), Rubber);
        }
        m.Box(Steel, new Vector3(0f, -0.06f, 0.12f), new Vector3(0.034f, 0.1f, 0.13f), Black);
        GunParts.TriggerGuard(m, 0.03f, -0.022f, 0.065f, Black);
        GunParts.Grip(m, Polymer, new Vector3(0f, -0.02f, -0.02f), 0.11f, 0.036f, 0.054f, 16f, Black);
        m.Box(Steel, new Vector3(0f, 0.03f, -0.32f), new Vector3(0.05f, 0.1f, 0.2f), Parkerized);
        m.Box(Polymer, new Vector3(0f, 0.03f, -0.43f), new Vector3(0.062f, 0.14f, 0.04f), Rubber);
        m.Box(Polymer, new Vector3(0f, 0.09f, -0.3f), new Vector3(0.044f, 0.022f, 0.12f), Black);
        GunParts.Bipod(m, 0.5f, 0.025f, 0.3f, Black);
        GunParts.Scope(m, -0.12f, 0.24f, 0.142f, 0.02f, 0.034f, 0.109f, Black);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.058f, 1.075f), ShellPort: new Vector3(0.032f, 0.07f, 0.02f));
    }
}

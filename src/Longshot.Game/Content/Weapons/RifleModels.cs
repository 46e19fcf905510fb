using System.Numerics;
using Longshot.Engine.Mathematics;
using static Longshot.Game.Content.Weapons.WeaponColors;
using static Longshot.Game.Content.Weapons.WeaponFinish;

namespace Longshot.Game.Content.Weapons;

/// <summary>The assault rifles: the wooden-furnished Kalashnikov, the carbine, the battle rifle and the bullpup.</summary>
internal static class RifleModels
{
    public static WeaponModel AK47()
    {
        var m = new ModelBuilder();
        m.Box(Steel, new Vector3(0f, 0.035f, 0.06f), new Vector3(0.048f, 0.062f, 0.34f), Blued);
        m.Tube(Steel, 0f, 0.058f, -0.1f, 0.2f, 0.023f, GunParts.Tint(Blued, 1.15f));
        m.Box(Steel, new Vector3(0f, 0.072f, 0.245f), new Vector3(0.034f, 0.028f, 0.05f), Blued);
        m.Box(Wood, new Vector3(0f, 0.034f, 0.36f), new Vector3(0.054f, 0.05f, 0.2f), Walnut);
        m.Tube(Wood, 0f, 0.082f, 0.27f, 0.47f, 0.017f, Walnut);
        m.Tube(Steel, 0f, 0.046f, 0.23f, 0.68f, 0.0095f, Blued);
        m.Box(Steel, new Vector3(0f, 0.07f, 0.49f), new Vector3(0.028f, 0.04f, 0.04f), Blued);
        m.Box(Steel, new Vector3(0f, 0.078f, 0.625f), new Vector3(0.01f, 0.048f, 0.018f), Blued);
        m.Tube(Steel, 0f, 0.046f, 0.66f, 0.705f, 0.0135f, Blued);
        GunParts.Magazine(m, Polymer, new Vector3(0f, 0.004f, 0.115f), new Vector3(0.026f, 0.2f, 0.075f), 32f, 4, Bakelite);
        GunParts.TriggerGuard(m, 0.035f, 0.004f, 0.06f, Blued);
        GunParts.Grip(m, Wood, new Vector3(0f, 0.005f, -0.02f), 0.1f, 0.03f, 0.045f, 20f, Walnut);
        m.Box(Wood, new Vector3(0f, 0.015f, -0.27f), new Vector3(0.04f, 0.07f, 0.34f), Walnut, new Vector3(7f, 0f, 0f));
        m.Box(Wood, new Vector3(0f, -0.032f, -0.44f), new Vector3(0.043f, 0.13f, 0.06f), Walnut);
        m.Box(Steel, new Vector3(0f, -0.03f, -0.474f), new Vector3(0.044f, 0.122f, 0.008f), Blued);
        m.Box(Steel, new Vector3(0.026f, 0.05f, 0.02f), new Vector3(0.006f, 0.01f, 0.12f), Blued);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.046f, 0.705f), ShellPort: new Vector3(0.026f, 0.055f, 0.12f));
    }

    public static WeaponModel M4A1()
    {
        var m = new ModelBuilder();
        AddCarbineReceiver(m, Black, Black, upperLength: 0.26f);
        m.Box(Polymer, new Vector3(0f, 0.06f, 0.34f), new Vector3(0.054f, 0.054f, 0.3f), Black);
        GunParts.Rail(m, -0.06f, 0.49f, 0.091f, 0.022f, Black);
        m.Tube(Steel, 0f, 0.06f, 0.49f, 0.64f, 0.0085f, Black);
        m.Box(Steel, new Vector3(0f, 0.098f, 0.475f), new Vector3(0.016f, 0.06f, 0.022f), Black);
        m.Tube(Steel, 0f, 0.06f, 0.63f, 0.68f, 0.012f, Black);
        GunParts.Magazine(m, Steel, new Vector3(0f, -0.012f, 0.1f), new Vector3(0.024f, 0.165f, 0.064f), 12f, 3, Parkerized);
        AddCollapsibleStock(m, Black);
        AddRedDot(m, 0.04f, 0.099f);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.06f, 0.68f), ShellPort: new Vector3(0.025f, 0.065f, 0.07f));
    }

    public static WeaponModel ScarH()
    {
        var m = new ModelBuilder();
        AddCarbineReceiver(m, Tan, Black, upperLength: 0.48f);
        GunParts.Rail(m, -0.07f, 0.43f, 0.091f, 0.022f, Black);
        m.Box(Polymer, new Vector3(0f, 0.046f, 0.32f), new Vector3(0.05f, 0.03f, 0.22f), Tan);
        m.Tube(Steel, 0f, 0.06f, 0.43f, 0.6f, 0.0105f, Black);
        m.Tube(Steel, 0f, 0.06f, 0.59f, 0.645f, 0.0145f, Black);
        GunParts.Magazine(m, Steel, new Vector3(0f, -0.012f, 0.1f), new Vector3(0.028f, 0.13f, 0.072f), 4f, 2, Black);
        m.Box(Polymer, new Vector3(0f, 0.05f, -0.1f), new Vector3(0.04f, 0.05f, 0.06f), Black);
        m.Box(Polymer, new Vector3(0f, 0.04f, -0.24f), new Vector3(0.046f, 0.08f, 0.22f), Tan);
        m.Box(Polymer, new Vector3(0f, 0.085f, -0.22f), new Vector3(0.04f, 0.02f, 0.12f), Tan);
        m.Box(Polymer, new Vector3(0f, 0.035f, -0.355f), new Vector3(0.048f, 0.12f, 0.015f), Rubber);
        AddRedDot(m, 0.05f, 0.099f);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.06f, 0.645f), ShellPort: new Vector3(0.026f, 0.066f, 0.075f));
    }

    public static WeaponModel Aug()
    {
        var m = new ModelBuilder();
        // The bullpup body: the action sits behind the grip, inside the stock.
        m.Box(Polymer, new Vector3(0f, 0.03f, -0.08f), new Vector3(0.058f, 0.085f, 0.5f), Olive);
        m.Box(Polymer, new Vector3(0f, 0.08f, -0.1f), new Vector3(0.044f, 0.02f, 0.4f), GunParts.Tint(Olive, 0.9f));
        m.Box(Polymer, new Vector3(0f, 0.03f, -0.338f), new Vector3(0.06f, 0.09f, 0.015f), Rubber);
        GunParts.Grip(m, Polymer, new Vector3(0f, -0.005f, 0f), 0.1f, 0.03f, 0.045f, 14f, Olive);
        // The big guard that takes the whole hand.
        m.Box(Polymer, new Vector3(0f, -0.11f, 0.08f), new Vector3(0.014f, 0.012f, 0.2f), Olive);
        m.Box(Polymer, new Vector3(0f, -0.06f, 0.175f), new Vector3(0.014f, 0.1f, 0.014f), Olive);
        GunParts.Grip(m, Polymer, new Vector3(0f, -0.01f, 0.2f), 0.1f, 0.028f, 0.036f, -6f, Olive);
        GunParts.Magazine(m, Polymer, new Vector3(0f, -0.012f, -0.1f), new Vector3(0.026f, 0.15f, 0.06f), 10f, 3, Smoke);
        // Barrel with its sleeve, and the carrying handle holding the sight.
        m.Tube(Steel, 0f, 0.045f, 0.17f, 0.28f, 0.016f, Black);
        m.Tube(Steel, 0f, 0.045f, 0.28f, 0.52f, 0.0095f, Black);
        m.Tube(Steel, 0f, 0.045f, 0.51f, 0.55f, 0.013f, Black);
        m.Box(Polymer, new Vector3(0f, 0.1f, -0.02f), new Vector3(0.03f, 0.03f, 0.1f), Olive);
        m.Tube(Steel, 0f, 0.13f, -0.07f, 0.14f, 0.02f, Black, 14);
        m.Tube(Steel, 0f, 0.13f, 0.1f, 0.14f, 0.025f, Black, 14);
        m.Tube(Polymer, 0f, 0.13f, 0.139f, 0.142f, 0.021f, new(40, 60, 80), 14);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.045f, 0.55f), ShellPort: new Vector3(0.03f, 0.055f, -0.08f));
    }

    private static void AddCarbineReceiver(ModelBuilder m, Color32 upper, Color32 lower, float upperLength)
    {
        m.Box(Polymer, new Vector3(0f, 0.02f, 0.05f), new Vector3(0.045f, 0.05f, 0.24f), lower);
        m.Box(Steel, new Vector3(0f, 0.066f, -0.06f + upperLength * 0.5f), new Vector3(0.048f, 0.044f, upperLength), upper);
        m.Box(Polymer, new Vector3(0f, -0.01f, 0.1f), new Vector3(0.05f, 0.05f, 0.08f), lower);
        GunParts.TriggerGuard(m, 0.035f, 0.0f, 0.06f, lower);
        GunParts.Grip(m, Polymer, new Vector3(0f, -0.005f, -0.02f), 0.1f, 0.03f, 0.045f, 20f, lower);
        m.Box(Steel, new Vector3(0f, 0.085f, -0.07f), new Vector3(0.03f, 0.012f, 0.02f), lower);
    }

    private static void AddCollapsibleStock(ModelBuilder m, Color32 tint)
    {
        m.Tube(Steel, 0f, 0.056f, -0.07f, -0.3f, 0.015f, tint);
        m.Box(Polymer, new Vector3(0f, 0.04f, -0.27f), new Vector3(0.044f, 0.085f, 0.14f), tint);
        m.Box(Polymer, new Vector3(0f, 0.032f, -0.345f), new Vector3(0.046f, 0.12f, 0.015f), Rubber);
    }

    private static void AddRedDot(ModelBuilder m, float z, float railTop)
    {
        m.Box(Steel, new Vector3(0f, railTop + 0.009f, z), new Vector3(0.03f, 0.012f, 0.05f), Black);
        m.Tube(Steel, 0f, railTop + 0.033f, z - 0.03f, z + 0.035f, 0.017f, Black, 14);
        m.Tube(Polymer, 0f, railTop + 0.033f, z + 0.034f, z + 0.037f, 0.014f, new(120, 40, 40), 14);
    }
}

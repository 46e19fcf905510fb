using System.Numerics;
using static Longshot.Game.Content.Weapons.WeaponColors;
using static Longshot.Game.Content.Weapons.WeaponFinish;

namespace Longshot.Game.Content.Weapons;

/// <summary>The belt-fed machine gun and the pump-action shotgun.</summary>
internal static class HeavyModels
{
    public static WeaponModel M249()
    {
        var m = new ModelBuilder();
        m.Box(Steel, new Vector3(0f, 0.04f, 0.06f), new Vector3(0.066f, 0.085f, 0.36f), Parkerized);
        m.Box(Steel, new Vector3(0f, 0.096f, 0.03f), new Vector3(0.068f, 0.028f, 0.22f), GunParts.Tint(Parkerized, 1.1f));
        GunParts.Rail(m, -0.06f, 0.12f, 0.114f, 0.022f, Black);
        m.Box(Polymer, new Vector3(-0.012f, -0.06f, 0.14f), new Vector3(0.09f, 0.11f, 0.12f), Drab);
        m.Box(Polymer, new Vector3(-0.012f, -0.004f, 0.14f), new Vector3(0.092f, 0.008f, 0.122f), GunParts.Tint(Drab, 0.8f));
        m.Box(Polymer, new Vector3(0f, 0.018f, 0.32f), new Vector3(0.072f, 0.046f, 0.16f), Black);
        m.Tube(Steel, 0f, 0.05f, 0.24f, 0.76f, 0.0125f, Black);
        m.Tube(Steel, 0f, 0.016f, 0.24f, 0.56f, 0.0115f, Parkerized);
        m.Box(Steel, new Vector3(0f, 0.072f, 0.37f), new Vector3(0.03f, 0.008f, 0.22f), Parkerized);
        m.Box(Steel, new Vector3(0f, 0.1f, 0.3f), new Vector3(0.014f, 0.05f, 0.014f), Parkerized);
        m.Box(Polymer, new Vector3(0f, 0.128f, 0.3f), new Vector3(0.016f, 0.014f, 0.12f), Black);
        m.Box(Steel, new Vector3(0f, 0.078f, 0.72f), new Vector3(0.01f, 0.04f, 0.016f), Black);
        m.Tube(Steel, 0f, 0.05f, 0.75f, 0.8f, 0.0155f, Black);
        GunParts.Bipod(m, 0.5f, 0.0f, 0.24f, Parkerized);
        GunParts.TriggerGuard(m, 0.035f, -0.002f, 0.065f, Black);
        GunParts.Grip(m, Polymer, new Vector3(0f, -0.002f, -0.02f), 0.1f, 0.032f, 0.048f, 18f, Black);
        m.Box(Polymer, new Vector3(0f, 0.025f, -0.24f), new Vector3(0.05f, 0.1f, 0.24f), Black, new Vector3(4f, 0f, 0f));
        m.Box(Polymer, new Vector3(0f, 0.018f, -0.365f), new Vector3(0.054f, 0.13f, 0.02f), Rubber);
        // A few rounds of the belt going into the feed tray.
        for (int i = 0; i < 4; i++)
        {
            m.Tube(Steel, -0.05f - i * 0.003f, 0.03f - i * 0.02f, 0.12f + i * 0.01f, 0.17f + i * 0.01f, 0.0055f, new(196, 150, 70), 8);
        }
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.05f, 0.8f), ShellPort: new Vector3(0.034f, 0.02f, 0.06f));
    }

    public static WeaponModel M870()
    {
        var m = new ModelBuilder();
        m.Box(Steel, new Vector3(0f, 0.036f, 0.05f), new Vector3(0.044f, 0.068f, 0.2f), Blued);
        m.Tube(Steel, 0f, 0.064f, 0.15f, 0.72f, 0.0115f, Blued);
        m.Box(Steel, new Vector3(0f, 0.078f, 0.43f), new Vector3(0.006f, 0.004f, 0.58f), Blued);
        m.Tube(Steel, 0f, 0.034f, 0.15f, 0.62f, 0.011f, GunParts.Tint(Blued, 1.1f));
        m.Box(Steel, new Vector3(0f, 0.049f, 0.6f), new Vector3(0.012f, 0.03f, 0.012f), Blued);
        m.Ellipsoid(Steel, new Vector3(0f, 0.078f, 0.712f), new Vector3(0.0035f), Satin);
        // The pump, ribbed for grip.
        m.Box(Wood, new Vector3(0f, 0.034f, 0.34f), new Vector3(0.046f, 0.042f, 0.17f), Birch);
        for (int i = 0; i < 6; i++)
        {
            m.Box(Wood, new Vector3(0f, 0.034f, 0.27f + i * 0.028f), new Vector3(0.048f, 0.044f, 0.006f), GunParts.Tint(Birch, 0.75f));
        }
        GunParts.TriggerGuard(m, 0.03f, 0.004f, 0.06f, Black);
        GunParts.Grip(m, Wood, new Vector3(0f, 0.012f, -0.035f), 0.075f, 0.034f, 0.05f, 24f, Birch);
        m.Box(Wood, new Vector3(0f, 0.015f, -0.22f), new Vector3(0.04f, 0.06f, 0.32f), Birch, new Vector3(8f, 0f, 0f));
        m.Box(Wood, new Vector3(0f, -0.02f, -0.37f), new Vector3(0.044f, 0.13f, 0.06f), Birch);
        m.Box(Polymer, new Vector3(0f, -0.02f, -0.405f), new Vector3(0.046f, 0.135f, 0.014f), Rubber);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.064f, 0.72f), ShellPort: new Vector3(0.024f, 0.04f, 0.07f));
    }
}

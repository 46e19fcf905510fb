using System.Numerics;
using static Longshot.Game.Content.Weapons.WeaponColors;
using static Longshot.Game.Content.Weapons.WeaponFinish;

namespace Longshot.Game.Content.Weapons;

/// <summary>What is held without a stock: the combat knife and the fragmentation grenade.</summary>
internal static class HandModels
{
    /// <summary>A combat knife held blade forward; its "muzzle" is the point of the blade.</summary>
    public static WeaponModel Knife()
    {
        var m = new ModelBuilder();
        m.Tube(Polymer, 0f, 0f, -0.06f, 0.055f, 0.014f, Black, 10);
        for (int i = 0; i < 4; i++) m.Tube(Polymer, 0f, 0f, -0.04f + i * 0.024f, -0.034f + i * 0.024f, 0.0155f, Rubber, 10);
        m.Tube(Steel, 0f, 0f, -0.072f, -0.06f, 0.016f, Blued, 10);
        m.Box(Steel, new Vector3(0f, 0f, 0.06f), new Vector3(0.012f, 0.062f, 0.012f), Blued);
        m.Box(Steel, new Vector3(0f, 0.002f, 0.135f), new Vector3(0.004f, 0.032f, 0.15f), Satin);
        m.Box(Steel, new Vector3(0f, 0.014f, 0.135f), new Vector3(0.005f, 0.006f, 0.15f), GunParts.Tint(Satin, 0.8f));
        m.Box(Steel, new Vector3(0f, -0.003f, 0.222f), new Vector3(0.0035f, 0.024f, 0.045f), Satin, new Vector3(18f, 0f, 0f));
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0f, 0.25f), ShellPort: new Vector3(0f, 0f, -0.072f));
    }

    /// <summary>A round fragmentation grenade with its fuse, lever and pin; it leaves the hand from its front.</summary>
    public static WeaponModel Grenade()
    {
        var m = new ModelBuilder();
        m.Ellipsoid(Polymer, Vector3.Zero, new Vector3(0.032f, 0.036f, 0.032f), Drab);
        m.Cylinder(Polymer, new Vector3(0f, -0.001f, 0f), 0.0325f, 0.004f, GunParts.Tint(Drab, 0.75f));
        m.Cylinder(Steel, new Vector3(0f, 0.04f, 0f), 0.012f, 0.018f, Parkerized);
        m.Cylinder(Steel, new Vector3(0f, 0.051f, 0f), 0.008f, 0.008f, Parkerized);
        // The lever runs down the side, the pin's ring hangs off the other.
        m.Box(Steel, new Vector3(0.016f, 0.047f, 0f), new Vector3(0.024f, 0.003f, 0.01f), Parkerized);
        m.Box(Steel, new Vector3(0.029f, 0.028f, 0f), new Vector3(0.003f, 0.04f, 0.01f), Parkerized, new Vector3(0f, 0f, 22f));
        m.Cylinder(Steel, new Vector3(-0.022f, 0.044f, 0f), 0.011f, 0.002f, Satin, new Vector3(0f, 0f, 90f));
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0f, 0.033f), ShellPort: new Vector3(0f, 0.056f, 0f));
    }
}

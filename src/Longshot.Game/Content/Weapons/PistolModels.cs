using System.Numerics;
using static Longshot.Game.Content.Weapons.WeaponColors;
using static Longshot.Game.Content.Weapons.WeaponFinish;

namespace Longshot.Game.Content.Weapons;

/// <summary>The two pistols: a service nine-millimetre and a big-bore magnum.</summary>
internal static class PistolModels
{
    public static WeaponModel M9()
    {
        var m = new ModelBuilder();
        m.Box(Steel, new Vector3(0f, 0.046f, 0.058f), new Vector3(0.029f, 0.032f, 0.215f), Blued);
        m.Box(Steel, new Vector3(0f, 0.046f, 0.11f), new Vector3(0.031f, 0.022f, 0.07f), Blued);
        m.Tube(Steel, 0f, 0.047f, 0.165f, 0.172f, 0.0075f, Black);
        m.Box(Steel, new Vector3(0f, 0.02f, 0.05f), new Vector3(0.027f, 0.02f, 0.16f), Black);
        GunParts.TriggerGuard(m, 0.035f, 0.012f, 0.055f, Black);
        GunParts.Grip(m, Steel, new Vector3(0f, 0.016f, -0.01f), 0.105f, 0.03f, 0.05f, 16f, Black);
        GunParts.Grip(m, Polymer, new Vector3(0f, 0.005f, -0.012f), 0.082f, 0.034f, 0.042f, 16f, new(46, 38, 32));
        m.Box(Steel, new Vector3(0f, 0.056f, -0.052f), new Vector3(0.012f, 0.016f, 0.012f), Black);
        m.Box(Steel, new Vector3(0f, 0.066f, 0.158f), new Vector3(0.004f, 0.008f, 0.008f), Black);
        m.Box(Steel, new Vector3(0f, 0.066f, -0.04f), new Vector3(0.02f, 0.008f, 0.008f), Black);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.047f, 0.175f), ShellPort: new Vector3(0.016f, 0.056f, 0.06f));
    }

    public static WeaponModel DesertEagle()
    {
        var m = new ModelBuilder();
        m.Box(Steel, new Vector3(0f, 0.052f, 0.075f), new Vector3(0.034f, 0.044f, 0.27f), Satin);
        m.Box(Steel, new Vector3(0f, 0.08f, 0.125f), new Vector3(0.022f, 0.012f, 0.16f), Satin);
        m.Tube(Steel, 0f, 0.052f, 0.21f, 0.214f, 0.011f, Blued);
        m.Box(Steel, new Vector3(0f, 0.022f, 0.06f), new Vector3(0.031f, 0.024f, 0.19f), GunParts.Tint(Satin, 0.8f));
        GunParts.TriggerGuard(m, 0.04f, 0.012f, 0.062f, GunParts.Tint(Satin, 0.8f));
        GunParts.Grip(m, Polymer, new Vector3(0f, 0.014f, -0.014f), 0.125f, 0.037f, 0.056f, 14f, Black);
        m.Box(Steel, new Vector3(0f, 0.062f, -0.066f), new Vector3(0.014f, 0.02f, 0.014f), Blued);
        m.Box(Steel, new Vector3(0f, 0.092f, 0.196f), new Vector3(0.005f, 0.01f, 0.01f), Blued);
        m.Box(Steel, new Vector3(0f, 0.081f, -0.045f), new Vector3(0.024f, 0.01f, 0.01f), Blued);
        return new WeaponModel(m, Muzzle: new Vector3(0f, 0.052f, 0.216f), ShellPort: new Vector3(0.018f, 0.066f, 0.07f));
    }
}

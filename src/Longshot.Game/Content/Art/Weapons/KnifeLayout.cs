using System.Numerics;
using static Longshot.Game.Content.Art.Weapons.WeaponMaterial;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>Lays out a combat knife: pommel, grooved handle, cross guard and a drop-point blade with a fuller.</summary>
internal static class KnifeLayout
{
    public static WeaponSketch Build(WeaponSilhouette weapon)
    {
        float blade = 22f + 16f * Math.Clamp(weapon.BarrelLength, 0f, 1f), bladeStart = 14.6f;
        var sketch = new WeaponSketch();
        sketch.Box(Metal, -2.2f, -2.4f, 2.8f, 5f, 0.9f);
        sketch.Add(Furniture, 1.2f, V(0f, -2.5f), V(13f, -2.8f), V(13f, 2.8f), V(0f, 2.9f));
        for (int i = 0; i < 4; i++)
            sketch.DetailBox(Dark, 2f + i * 2.8f, -2.2f, 0.8f, 4.6f, 0.3f);
        sketch.Box(Metal, 12.8f, -4.6f, 2f, 9.6f, 0.6f);
        var tip = V(bladeStart + blade, -0.6f);
        var edge = WeaponSketch.Curve(tip, V(bladeStart + blade * 0.86f, 2.9f), V(bladeStart + blade * 0.5f, 2.8f));
        sketch.Add(Metal, 0.4f, new[] { V(bladeStart, -2.3f), V(bladeStart + blade * 0.66f, -2.4f) }
            .Concat(new[] { tip }).Concat(edge.Skip(1)).Concat(new[] { V(bladeStart, 2.8f) }).ToArray());
        sketch.DetailBox(Dark, bladeStart + 2.4f, -1.1f, blade * 0.46f, 0.8f, 0.4f);
        sketch.Detail(Dark, 0.2f, V(bladeStart + 1f, 1.6f), V(bladeStart + blade * 0.52f, 1.6f), V(bladeStart + blade * 0.8f, 1.2f),
            V(bladeStart + blade * 0.8f, 1.5f), V(bladeStart + blade * 0.52f, 2f), V(bladeStart + 1f, 2f));
        sketch.DetailCircle(Accent, -0.8f, 0f, 0.8f);
        return sketch;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}

using System.Numerics;
using static Longshot.Game.Content.Art.Weapons.WeaponMaterial;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>Lays out a hand grenade from the side: round body, fuse head, lever, pin and ring.</summary>
internal static class GrenadeLayout
{
    public static WeaponSketch Build()
    {
        var sketch = new WeaponSketch();
        sketch.Circle(Furniture, 0f, 0f, 9f);
        sketch.Box(Metal, -3.2f, -12.6f, 6.4f, 4.4f, 0.6f);
        var outer = WeaponSketch.Curve(V(4.4f, -13.2f), V(10.4f, -11.4f), V(10.4f, -2f));
        var inner = WeaponSketch.Curve(V(8.9f, -2.2f), V(8.8f, -9.8f), V(3.8f, -11.7f));
        sketch.Add(Metal, 0.3f, new[] { V(-2.6f, -13.4f) }.Concat(outer).Concat(inner).Concat(new[] { V(-2.6f, -11.9f) }).ToArray());
        sketch.AddWithHole(Metal, 0f, WeaponSketch.CirclePoints(-6.6f, -12.4f, 3.1f), WeaponSketch.CirclePoints(-6.6f, -12.4f, 2f));
        sketch.Box(Metal, -4.2f, -12.9f, 1.6f, 0.9f, 0.2f);
        sketch.DetailBox(Dark, -8.7f, -0.7f, 17.4f, 1.4f, 0.4f);
        sketch.DetailBox(Accent, -3.2f, -9.6f, 6.4f, 0.9f, 0f);
        sketch.Detail(Metal, 0f, WeaponSketch.Curve(V(-6.4f, -3.6f), V(-5.4f, -6.4f), V(-2.4f, -7.2f)).Concat(
            WeaponSketch.Curve(V(-2.6f, -6.2f), V(-4.6f, -5.4f), V(-5.2f, -3.2f))).ToArray());
        return sketch;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}

using System.Numerics;
using static Longshot.Game.Content.Art.Weapons.WeaponMaterial;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>Lays out a pistol: slide over frame, raked grip, trigger guard, sights, and an optional optic, long magazine or suppressor.</summary>
internal static class PistolLayout
{
    public static WeaponSketch Build(WeaponSilhouette weapon)
    {
        float length = 30f + 12f * Math.Clamp(weapon.BarrelLength, 0f, 1f);
        float slideTop = -6.4f - 1.2f * weapon.BarrelLength;
        var sketch = new WeaponSketch();

        sketch.Add(Furniture, 1.1f, V(1.2f, -1.6f), V(10.8f, -1.6f), V(8.6f, 14f), V(-1f, 13.5f), V(-1.1f, 11.8f));
        for (int i = 0; i < 3; i++)
            sketch.Detail(Dark, 0.3f, V(2.4f - i * 0.5f, 4f + i * 3f), V(8.4f - i * 0.45f, 4f + i * 3f), V(8.3f - i * 0.45f, 4.8f + i * 3f), V(2.3f - i * 0.5f, 4.8f + i * 3f));
        if (weapon.Magazine == MagazineStyle.Extended)
        {
            sketch.Add(Metal, 0.6f, V(-0.9f, 13f), V(8.6f, 13.4f), V(8f, 18.6f), V(-1.5f, 18.2f));
            sketch.DetailBox(Dark, 0.4f, 16.2f, 6.6f, 0.6f);
        }

        sketch.Box(Metal, 4f, -1.8f, length - 5.5f, 2.8f, 0.5f);
        sketch.AddWithHole(Metal, 0.5f,
            new[] { V(10f, 0.6f), V(18.6f, 0.6f), V(18.6f, 2.2f), V(17f, 5.8f), V(10.5f, 5.8f) },
            new[] { V(11.3f, 1.4f), V(17.4f, 1.4f), V(17.4f, 2f), V(16.2f, 4.6f), V(11.3f, 4.6f) });
        sketch.Add(Metal, 0.2f, V(13.2f, 0.8f), V(14.2f, 0.8f), V(13.7f, 3.7f), V(12.9f, 3.4f));

        sketch.Add(Metal, 0.7f, V(0.4f, slideTop), V(length, slideTop), V(length, -1.4f), V(0f, -1.4f), V(-0.2f, slideTop + 0.9f));
        for (int i = 0; i < 4; i++)
            sketch.DetailBox(Dark, 1.8f + i * 1.3f, slideTop + 0.8f, 0.55f, -slideTop - 2.8f, 0.2f);
        sketch.DetailBox(Dark, length * 0.44f, slideTop + 0.4f, length * 0.2f, 1.6f);
        sketch.DetailCircle(Accent, 12.6f, 0f, 0.8f);
        sketch.Add(Metal, 0.3f, V(length - 3f, slideTop + 0.1f), V(length - 1.2f, slideTop + 0.1f), V(length - 1.4f, slideTop - 1.2f), V(length - 2.8f, slideTop - 1.2f));
        sketch.Add(Metal, 0.3f, V(1.2f, slideTop + 0.1f), V(3.8f, slideTop + 0.1f), V(3.6f, slideTop - 1.2f), V(1.4f, slideTop - 1.2f));

        if (weapon.Sight == SightStyle.RedDot)
        {
            float x = length * 0.3f;
            sketch.Add(Metal, 0.7f, V(x, slideTop + 0.2f), V(x + 8f, slideTop + 0.2f), V(x + 8f, slideTop - 4f), V(x + 2.4f, slideTop - 4.6f), V(x, slideTop - 3.6f));
            sketch.DetailBox(Glass, x + 6.6f, slideTop - 3.6f, 0.9f, 3f);
        }
        if (weapon.Muzzle == MuzzleStyle.Suppressor)
        {
            float mid = (slideTop - 1.4f) / 2f;
            sketch.Box(Metal, length - 0.6f, mid - 2.2f, 16f, 4.4f, 1.4f);
            sketch.DetailBox(Accent, length + 1.2f, mid - 2.2f, 1f, 4.4f, 0f);
            sketch.DetailBox(Dark, length + 4f, mid + 0.8f, 9f, 0.5f);
        }
        return sketch;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}

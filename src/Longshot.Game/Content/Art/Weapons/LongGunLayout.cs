using System.Numerics;
using static Longshot.Game.Content.Art.Weapons.WeaponMaterial;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>
/// Lays out rifles, machine guns, shotguns and sniper rifles from butt to muzzle: stock, receiver, grip and
/// trigger guard, magazine, handguard, barrel, muzzle device, sights and bipod. The bore runs along y = 0.
/// </summary>
internal static class LongGunLayout
{
    private readonly record struct Proportions(float Stock, float Receiver, float Top, float Bottom, float Handguard,
        float ShortBarrel, float LongBarrel, float GripAt, float MagazineAt);

    public static WeaponSketch Build(WeaponSilhouette weapon)
    {
        var p = ProportionsOf(weapon.Shape);
        var sketch = new WeaponSketch();
        float rearOfReceiver = p.Stock, frontOfReceiver = p.Stock + p.Receiver;
        bool shotgun = weapon.Shape == WeaponShape.Shotgun;
        float barrelStart = shotgun ? frontOfReceiver : frontOfReceiver + p.Handguard;
        float barrel = p.ShortBarrel + (p.LongBarrel - p.ShortBarrel) * Math.Clamp(weapon.BarrelLength, 0f, 1f);
        float muzzle = barrelStart + barrel;

        AddStock(sketch, weapon.Stock, p);
        AddBarrel(sketch, shotgun, barrelStart, muzzle);
        if (weapon.Magazine == MagazineStyle.Tube) AddTube(sketch, frontOfReceiver, muzzle);
        if (shotgun) AddPump(sketch, frontOfReceiver + 4f, p.Handguard);
        else AddHandguard(sketch, frontOfReceiver, frontOfReceiver + p.Handguard, p);
        AddReceiver(sketch, p, weapon);
        AddGrip(sketch, rearOfReceiver + p.Receiver * p.GripAt, p.Bottom);
        AddMagazine(sketch, weapon.Magazine, rearOfReceiver + p.Receiver * p.MagazineAt, p.Bottom);
        AddMuzzle(sketch, weapon.Muzzle, muzzle);
        AddSights(sketch, weapon.Sight, p, shotgun ? muzzle - 2f : frontOfReceiver + p.Handguard);
        if (weapon.Bipod) AddBipod(sketch, shotgun ? muzzle - 6f : frontOfReceiver + p.Handguard - 3f);
        return sketch;
    }

    private static Proportions ProportionsOf(WeaponShape shape) => shape switch
    {
        WeaponShape.MachineGun => new(26f, 36f, -5f, 5f, 24f, 12f, 26f, 0.12f, 0.55f),
        WeaponShape.Shotgun => new(28f, 22f, -4f, 4.5f, 16f, 30f, 46f, 0.1f, 0.86f),
        WeaponShape.SniperRifle => new(30f, 30f, -4f, 4f, 28f, 16f, 34f, 0.1f, 0.56f),
        _ => new(25f, 30f, -4f, 4f, 22f, 6f, 20f, 0.12f, 0.58f),
    };

    private static void AddStock(WeaponSketch sketch, StockStyle style, Proportions p)
    {
        float s = p.Stock, b = p.Bottom;
        switch (style)
        {
            case StockStyle.Solid:
                sketch.Add(Furniture, 1f, V(s, -3.2f), V(2f, -4.3f), V(0f, -3.8f), V(0f, 8.8f), V(1.6f, 9.4f), V(s * 0.45f, 6.6f), V(s, b));
                sketch.DetailBox(Dark, 0f, -3.6f, 1.4f, 12.2f);
                break;
            case StockStyle.Skeleton:
                sketch.AddWithHole(Furniture, 1f,
                    new[] { V(s, -3.2f), V(2f, -4.3f), V(0f, -3.8f), V(0f, 8.8f), V(1.6f, 9.4f), V(s * 0.45f, 6.6f), V(s, b) },
                    new[] { V(3.6f, -1.8f), V(s - 3.5f, -1.4f), V(s - 3.5f, 2f), V(3.6f, 6.6f) });
                sketch.DetailBox(Dark, 0f, -3.6f, 1.4f, 12.2f);
                break;
            case StockStyle.Thumbhole:
                sketch.AddWithHole(Furniture, 1.2f,
                    new[] { V(s, -3.2f), V(s * 0.55f, -3.6f), V(s * 0.35f, -6f), V(1.5f, -6f), V(0f, -5f), V(0f, 9.2f), V(1.8f, 9.8f), V(s * 0.5f, 7.4f), V(s - 4f, 9.6f), V(s + 1f, 11.5f), V(s + 4f, b) },
                    new[] { V(s - 8f, -1.2f), V(s - 3.5f, -1.4f), V(s - 1.2f, 6.6f), V(s - 5.2f, 6.4f) });
                sketch.DetailBox(Dark, 0f, -5f, 1.4f, 14.2f);
                break;
            case StockStyle.Folding:
                sketch.AddWithHole(Metal, 0.6f,
                    new[] { V(s, -3f), V(1f, -3.4f), V(0f, -2.6f), V(0f, 7.6f), V(1f, 8.2f), V(s, 2.6f) },
                    new[] { V(2f, -1.9f), V(s - 1.6f, -1.7f), V(s - 1.6f, 1.3f), V(2f, 6.1f) });
                break;
        }
    }

    private static void AddReceiver(WeaponSketch sketch, Proportions p, WeaponSilhouette weapon)
    {
        float x0 = p.Stock, x1 = p.Stock + p.Receiver, top = p.Top, bottom = p.Bottom;
        sketch.Add(Metal, 0.6f, V(x0, top), V(x1, top), V(x1, bottom - 1f), V(x1 - 2f, bottom), V(x0, bottom));
        sketch.DetailBox(Dark, x0 + p.Receiver * 0.42f, top + 2.2f, p.Receiver * 0.24f, 2.1f);
        sketch.DetailCircle(Accent, x0 + p.Receiver * 0.22f, 1.2f, 0.9f);
        if (weapon.Shape == WeaponShape.SniperRifle)
        {
            // The bolt handle seen side-on: a stem down from the bolt and its round knob, painted on the action.
            float boltX = x0 + p.Receiver * 0.3f;
            sketch.Detail(Dark, 0.3f, V(boltX + 1.2f, top + 1.6f), V(boltX + 2.4f, top + 1.6f), V(boltX + 0.6f, 1.6f), V(boltX - 0.6f, 1.4f));
            sketch.DetailCircle(Dark, boltX - 0.4f, 1.8f, 1.9f);
            sketch.DetailCircle(Metal, boltX - 0.6f, 1.6f, 1.1f);
        }
        if (weapon.Shape == WeaponShape.MachineGun)
            sketch.DetailBox(Dark, x0 + p.Receiver * 0.72f, top + 1.4f, p.Receiver * 0.2f, 1.1f);
    }

    private static void AddGrip(WeaponSketch sketch, float x, float bottom)
    {
        sketch.Add(Furniture, 1f, V(x, bottom - 0.4f), V(x + 5.6f, bottom - 0.4f), V(x + 3.6f, bottom + 9.6f), V(x - 1.8f, bottom + 9f));
        float guard = x + 5.4f;
        sketch.AddWithHole(Metal, 0.5f,
            new[] { V(guard - 0.4f, bottom - 0.3f), V(guard + 7.6f, bottom - 0.3f), V(guard + 7.6f, bottom + 1.5f), V(guard + 5.4f, bottom + 4.6f), V(guard + 0.4f, bottom + 4.6f) },
            new[] { V(guard + 1.1f, bottom + 0.6f), V(guard + 6.4f, bottom + 0.6f), V(guard + 6.4f, bottom + 1.2f), V(guard + 4.8f, bottom + 3.4f), V(guard + 1.1f, bottom + 3.4f) });
        sketch.Add(Metal, 0.2f, V(guard + 2.5f, bottom), V(guard + 3.5f, bottom), V(guard + 3.1f, bottom + 2.7f), V(guard + 2.3f, bottom + 2.4f));
    }

    private static void AddMagazine(WeaponSketch sketch, MagazineStyle style, float x, float bottom)
    {
        switch (style)
        {
            case MagazineStyle.Straight:
                sketch.Add(Metal, 0.6f, V(x, bottom - 0.4f), V(x + 6f, bottom - 0.4f), V(x + 7.4f, bottom + 11f), V(x + 1.2f, bottom + 11.4f));
                sketch.DetailBox(Dark, x + 1.6f, bottom + 2f, 4.2f, 0.6f);
                sketch.DetailBox(Dark, x + 1.9f, bottom + 9.2f, 4.6f, 0.6f);
                break;
            case MagazineStyle.Curved:
                var back = WeaponSketch.Curve(V(x, bottom - 0.4f), V(x + 0.8f, bottom + 7f), V(x + 5.6f, bottom + 13.6f));
                var front = WeaponSketch.Curve(V(x + 6.6f, bottom - 0.4f), V(x + 7.6f, bottom + 6f), V(x + 11.8f, bottom + 11.4f)).Reverse();
                sketch.Add(Metal, 0.6f, back.Concat(front).ToArray());
                sketch.Detail(Dark, 0.3f, WeaponSketch.Curve(V(x + 2.6f, bottom + 2f), V(x + 3.6f, bottom + 6f), V(x + 6.8f, bottom + 10f)).Concat(
                    WeaponSketch.Curve(V(x + 7.6f, bottom + 9.2f), V(x + 4.8f, bottom + 5.8f), V(x + 3.6f, bottom + 2f))).ToArray());
                break;
            case MagazineStyle.Box:
                sketch.Add(Metal, 0.8f, V(x - 3f, bottom - 0.4f), V(x + 9f, bottom - 0.4f), V(x + 9f, bottom + 8.6f), V(x - 3f, bottom + 8.6f));
                sketch.DetailBox(Dark, x - 1.6f, bottom + 2.4f, 9.2f, 0.7f);
                sketch.DetailBox(Dark, x - 1.6f, bottom + 5.2f, 9.2f, 0.7f);
                break;
            case MagazineStyle.Drum:
                sketch.Box(Metal, x, bottom - 0.4f, 5.4f, 3f);
                sketch.Circle(Metal, x + 2.7f, bottom + 8.4f, 6.6f);
                sketch.DetailCircle(Dark, x + 2.7f, bottom + 8.4f, 2.4f);
                sketch.DetailCircle(Metal, x + 2.7f, bottom + 8.4f, 1.3f);
                break;
        }
    }

    private static void AddHandguard(WeaponSketch sketch, float x0, float x1, Proportions p)
    {
        sketch.Add(Furniture, 0.8f, V(x0, p.Top + 0.6f), V(x1, p.Top + 1.2f), V(x1, p.Bottom - 1.3f), V(x0, p.Bottom - 0.3f));
        int slots = Math.Max(2, (int)((x1 - x0 - 4f) / 4.2f));
        float step = (x1 - x0 - 4f) / slots;
        for (int i = 0; i < slots; i++)
            sketch.DetailBox(Dark, x0 + 2.6f + i * step, -1f, step * 0.55f, 1.4f, 0.6f);
    }

    private static void AddPump(WeaponSketch sketch, float x, float length)
    {
        sketch.Add(Furniture, 1f, V(x, 0.4f), V(x + length, 0.4f), V(x + length, 5.8f), V(x, 5.8f));
        for (float rib = x + 2f; rib < x + length - 1.5f; rib += 2.2f)
            sketch.DetailBox(Dark, rib, 1.4f, 0.8f, 3.4f);
    }

    private static void AddBarrel(WeaponSketch sketch, bool shotgun, float x0, float x1)
    {
        if (shotgun)
        {
            sketch.Box(Metal, x0, -1.8f, x1 - x0, 3f, 0.4f);
            sketch.Box(Metal, x0, -2.4f, x1 - x0 - 0.4f, 0.8f, 0.2f);
        }
        else
        {
            sketch.Box(Metal, x0 - 1f, -1.2f, x1 - x0 + 1f, 2.4f, 0.3f);
        }
    }

    private static void AddTube(WeaponSketch sketch, float x0, float muzzle) =>
        sketch.Box(Metal, x0, 1.4f, muzzle - x0 - 3f, 3.2f, 0.8f);

    private static void AddMuzzle(WeaponSketch sketch, MuzzleStyle style, float x)
    {
        switch (style)
        {
            case MuzzleStyle.FlashHider:
                sketch.Box(Metal, x - 0.2f, -1.7f, 3.8f, 3.4f, 0.4f);
                sketch.DetailBox(Dark, x + 1f, -0.4f, 2.6f, 0.8f);
                break;
            case MuzzleStyle.Brake:
                sketch.Box(Metal, x - 0.2f, -2.3f, 5.6f, 4.6f, 0.6f);
                sketch.DetailBox(Dark, x + 1f, -1.5f, 1f, 3f);
                sketch.DetailBox(Dark, x + 3f, -1.5f, 1f, 3f);
                break;
            case MuzzleStyle.Suppressor:
                sketch.Box(Metal, x - 1f, -2.7f, 16f, 5.4f, 1.6f);
                sketch.DetailBox(Accent, x + 1f, -2.7f, 1.1f, 5.4f, 0f);
                sketch.DetailBox(Dark, x + 4f, 0.9f, 9f, 0.6f);
                break;
        }
    }

    private static void AddSights(WeaponSketch sketch, SightStyle sight, Proportions p, float frontSightX)
    {
        float x0 = p.Stock, top = p.Top, length = p.Receiver;
        switch (sight)
        {
            case SightStyle.Iron:
                sketch.Add(Metal, 0.3f, V(x0 + 1.5f, top + 0.2f), V(x0 + 5.5f, top + 0.2f), V(x0 + 4.6f, top - 2.4f), V(x0 + 2.2f, top - 2.4f));
                sketch.Add(Metal, 0.3f, V(frontSightX - 3.2f, top + 1.4f), V(frontSightX - 0.6f, top + 1.4f), V(frontSightX - 1.3f, top - 2.6f), V(frontSightX - 2.4f, top - 2.6f));
                break;
            case SightStyle.RedDot:
                AddRail(sketch, x0 + 2f, length - 4f, top);
                sketch.Add(Metal, 0.8f, V(x0 + length * 0.34f, top - 1f), V(x0 + length * 0.72f, top - 1f), V(x0 + length * 0.72f, top - 6.8f), V(x0 + length * 0.46f, top - 7.8f), V(x0 + length * 0.34f, top - 7.2f));
                sketch.DetailBox(Glass, x0 + length * 0.66f, top - 6.2f, 1.2f, 4.2f);
                sketch.DetailBox(Accent, x0 + length * 0.4f, top - 4.6f, 2f, 1.2f);
                break;
            case SightStyle.CarryHandle:
                sketch.AddWithHole(Metal, 0.6f,
                    new[] { V(x0 + 2f, top + 0.2f), V(x0 + 3.4f, top - 5.4f), V(x0 + length - 7f, top - 5.4f), V(x0 + length - 5f, top + 0.2f) },
                    new[] { V(x0 + 5.4f, top - 1.4f), V(x0 + length - 8.4f, top - 1.4f), V(x0 + length - 8.4f, top - 4f), V(x0 + 5.4f, top - 4f) });
                sketch.Add(Metal, 0.3f, V(frontSightX - 3.2f, top + 1.4f), V(frontSightX - 0.6f, top + 1.4f), V(frontSightX - 1.3f, top - 2.6f), V(frontSightX - 2.4f, top - 2.6f));
                break;
            case SightStyle.Scope:
            case SightStyle.LongScope:
                AddRail(sketch, x0 + 1f, length - 2f, top);
                AddScope(sketch, x0 + length * (sight == SightStyle.LongScope ? -0.05f : 0.05f), length * (sight == SightStyle.LongScope ? 1.3f : 1f),
                    top - 1f, sight == SightStyle.LongScope ? 1.9f : 1.7f, sight == SightStyle.LongScope ? 4f : 3.2f);
                break;
        }
    }

    private static void AddRail(WeaponSketch sketch, float x, float length, float top)
    {
        sketch.Box(Metal, x, top - 1.2f, length, 1.4f, 0.2f);
        for (float notch = x + 0.8f; notch < x + length - 0.8f; notch += 1.8f)
            sketch.DetailBox(Dark, notch, top - 1.1f, 0.8f, 0.6f, 0f);
    }

    /// <summary>A telescopic sight: eyepiece bell, tube with turret, wide objective bell, on two mounts.</summary>
    private static void AddScope(WeaponSketch sketch, float x, float length, float mountBase, float tube, float bell)
    {
        float centre = mountBase - 3f - tube;
        float end = x + length;
        sketch.Box(Metal, x + length * 0.28f, centre + tube - 0.4f, 2.4f, mountBase - centre - tube + 0.6f, 0.3f);
        sketch.Box(Metal, x + length * 0.64f, centre + tube - 0.4f, 2.4f, mountBase - centre - tube + 0.6f, 0.3f);
        sketch.Add(Metal, 0.5f,
            V(x, centre - 2.5f), V(x + 4.5f, centre - 2.5f), V(x + 6.5f, centre - tube), V(end - 8f, centre - tube), V(end - 3f, centre - bell),
            V(end, centre - bell), V(end, centre + bell), V(end - 3f, centre + bell), V(end - 8f, centre + tube), V(x + 6.5f, centre + tube),
            V(x + 4.5f, centre + 2.5f), V(x, centre + 2.5f));
        sketch.Box(Metal, x + length * 0.45f, centre - tube - 2f, 3.2f, 2.2f, 0.3f);
        sketch.DetailBox(Glass, end - 1.3f, centre - bell + 0.7f, 1f, bell * 2f - 1.4f, 0.2f);
        sketch.DetailBox(Glass, x + 0.3f, centre - 1.8f, 0.9f, 3.6f, 0.2f);
        sketch.DetailBox(Accent, end - 7.6f, centre - tube, 1f, tube * 2f, 0f);
        sketch.DetailCircle(Dark, x + length * 0.45f + 1.6f, centre, 1.1f);
    }

    private static void AddBipod(WeaponSketch sketch, float x)
    {
        sketch.Add(Metal, 0.3f, V(x - 1f, 1.2f), V(x + 0.6f, 1.2f), V(x + 7.4f, 13.2f), V(x + 6f, 13.8f));
        sketch.Add(Metal, 0.3f, V(x - 1f, 1.2f), V(x + 0.6f, 1.2f), V(x - 6.2f, 13.8f), V(x - 7.6f, 13.2f));
        sketch.Circle(Metal, x - 0.2f, 2f, 1.6f);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}

using System.Numerics;
using Longshot.Engine.Mathematics;
using static Longshot.Game.Content.Weapons.WeaponFinish;

namespace Longshot.Game.Content.Weapons;

/// <summary>The parts guns share, sized by the caller: grips, guards, magazines, sights, rails, scopes and bipods.</summary>
internal static class GunParts
{
    /// <summary>A pistol grip whose top centre is <paramref name="top"/>, raked back by <paramref name="rake"/> degrees.</summary>
    public static void Grip(ModelBuilder m, WeaponFinish finish, Vector3 top, float height, float width, float depth, float rake, Color32 tint)
    {
        var down = Vector3.Transform(new Vector3(0f, -height * 0.5f, 0f), Rotations.FromEuler(rake, 0f, 0f));
        m.Box(finish, top + down, new Vector3(width, height, depth), tint, new Vector3(rake, 0f, 0f));
    }

    /// <summary>A trigger and the guard round it, hanging under <paramref name="y"/>, centred on <paramref name="z"/>.</summary>
    public static void TriggerGuard(ModelBuilder m, float z, float y, float length, Color32 tint)
    {
        const float Bar = 0.006f;
        float drop = 0.028f;
        m.Box(Steel, new Vector3(0f, y - drop, z), new Vector3(0.012f, Bar, length), tint);
        m.Box(Steel, new Vector3(0f, y - drop * 0.5f, z + length * 0.5f), new Vector3(0.012f, drop, Bar), tint);
        m.Box(Steel, new Vector3(0f, y - drop * 0.45f, z - length * 0.1f), new Vector3(0.005f, drop * 0.8f, 0.006f), tint, new Vector3(-15f, 0f, 0f));
    }

    /// <summary>
    /// A box magazine whose top centre is <paramref name="top"/>, made of <paramref name="segments"/> pieces each
    /// turned a little more so the whole curves forward by <paramref name="curve"/> degrees at the bottom.
    /// </summary>
    public static void Magazine(ModelBuilder m, WeaponFinish finish, Vector3 top, Vector3 size, float curve, int segments, Color32 tint)
    {
        float piece = size.Y / segments;
        var at = top;
        for (int i = 0; i < segments; i++)
        {
            float angle = -curve * (i + 0.5f) / segments;
            var down = Vector3.Transform(new Vector3(0f, -piece, 0f), Rotations.FromEuler(angle, 0f, 0f));
            m.Box(finish, at + down * 0.5f, new Vector3(size.X, piece * 1.04f, size.Z), tint, new Vector3(angle, 0f, 0f));
            at += down;
        }
        // The base plate.
        float last = -curve;
        m.Box(finish, at, new Vector3(size.X * 1.15f, 0.008f, size.Z * 1.08f), Tint(tint, 0.8f), new Vector3(last, 0f, 0f));
    }

    /// <summary>A flat-top rail along z at height <paramref name="y"/>: a base with cross slots.</summary>
    public static void Rail(ModelBuilder m, float z0, float z1, float y, float width, Color32 tint)
    {
        m.Box(Steel, new Vector3(0f, y, (z0 + z1) * 0.5f), new Vector3(width, 0.008f, z1 - z0), tint);
        for (float z = z0 + 0.008f; z < z1 - 0.004f; z += 0.016f)
        {
            m.Box(Steel, new Vector3(0f, y + 0.006f, z), new Vector3(width * 1.1f, 0.005f, 0.009f), tint);
        }
    }

    /// <summary>
    /// A telescopic sight from <paramref name="z0"/> (eyepiece) to <paramref name="z1"/> (objective) with its axis
    /// at <paramref name="y"/>: tube, bells, turrets, lenses and two rings down to <paramref name="baseY"/>.
    /// </summary>
    public static void Scope(ModelBuilder m, float z0, float z1, float y, float radius, float objective, float baseY, Color32 tint)
    {
        float length = z1 - z0;
        m.Tube(Steel, 0f, y, z0 + length * 0.18f, z1 - length * 0.22f, radius, tint, 14);
        m.Tube(Steel, 0f, y, z0, z0 + length * 0.18f, radius * 1.3f, tint, 14);
        m.Tube(Steel, 0f, y, z1 - length * 0.22f, z1, objective, tint, 16);
        var glass = new Color32(40, 60, 80);
        m.Tube(Polymer, 0f, y, z1 - 0.002f, z1 + 0.001f, objective * 0.85f, glass, 16);
        m.Tube(Polymer, 0f, y, z0 - 0.001f, z0 + 0.002f, radius * 1.1f, glass, 14);
        float middle = (z0 + z1) * 0.5f;
        m.Cylinder(Steel, new Vector3(0f, y + radius + 0.008f, middle), radius * 0.55f, 0.02f, tint);
        m.Cylinder(Steel, new Vector3(radius + 0.008f, y, middle), radius * 0.55f, 0.02f, tint, new Vector3(0f, 0f, 90f));
        foreach (float ring in new[] { z0 + length * 0.3f, z1 - length * 0.32f })
        {
            m.Tube(Steel, 0f, y, ring - 0.008f, ring + 0.008f, radius * 1.12f, Tint(tint, 0.85f), 14);
            m.Box(Steel, new Vector3(0f, (y + baseY) * 0.5f, ring), new Vector3(radius * 1.2f, y - baseY, 0.016f), Tint(tint, 0.85f));
        }
    }

    /// <summary>A folded bipod: two legs lying forward under the barrel from <paramref name="z"/>.</summary>
    public static void Bipod(ModelBuilder m, float z, float y, float length, Color32 tint)
    {
        m.Box(Steel, new Vector3(0f, y + 0.008f, z), new Vector3(0.04f, 0.016f, 0.025f), tint);
        for (int side = -1; side <= 1; side += 2)
        {
            m.Tube(Steel, side * 0.013f, y - 0.004f, z, z + length, 0.0055f, tint, 8);
            m.Tube(Polymer, side * 0.013f, y - 0.004f, z + length, z + length + 0.02f, 0.0075f, new Color32(30, 30, 30), 8);
        }
    }

    /// <summary>A bolt handle sticking out to the right with a round knob, at the given point on the receiver.</summary>
    public static void BoltHandle(ModelBuilder m, Vector3 root, float reach, Color32 tint)
    {
        m.Cylinder(Steel, root + new Vector3(reach * 0.5f, -0.008f, 0f), 0.0045f, reach, tint, new Vector3(0f, 0f, -75f), 8);
        m.Ellipsoid(Steel, root + new Vector3(reach, -0.016f, 0f), new Vector3(0.009f), tint);
    }

    public static Color32 Tint(Color32 color, float factor) => new(
        (byte)Math.Clamp(color.R * factor, 0f, 255f), (byte)Math.Clamp(color.G * factor, 0f, 255f),
        (byte)Math.Clamp(color.B * factor, 0f, 255f), color.A);
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>A steel water tower: four braced legs, a walkway, a round tank under a conical roof, and a ladder.</summary>
internal static class WaterTowerBuilder
{
    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, float legHeight = 12f)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;
        const float Spread = 2.2f;
        const float TankRadius = 2.7f;
        const float TankHeight = 3.6f;
        var steel = Tint.Hex(0x7D8480);
        var tank = Tint.Hex(0xA9B5B2);

        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                piece.Cylinder(p.Metal, new Vector3(sx * Spread, legHeight * 0.5f, sz * Spread), 0.16f, legHeight, steel,
                    Solidity.Solid, Iron, segments: 8);
                piece.Box(p.Concrete, new Vector3(sx * Spread, 0.2f, sz * Spread), new Vector3(0.7f, 0.4f, 0.7f), Tint.Hex(0xB0A898));
            }
        }

        // Cross bracing in three bays on each side.
        float bay = legHeight / 3f;
        float span = 2f * Spread;
        float diagonal = MathF.Sqrt(span * span + bay * bay);
        float angle = MathF.Atan2(bay, span) * 180f / MathF.PI;
        for (int level = 0; level < 3; level++)
        {
            float y = bay * (level + 0.5f);
            for (int sign = -1; sign <= 1; sign += 2)
            {
                piece.Box(p.Metal, new Vector3(0f, y, -Spread), new Vector3(diagonal, 0.08f, 0.08f), new Vector3(0f, 0f, sign * angle), steel, Solidity.Decoration, Iron);
                piece.Box(p.Metal, new Vector3(0f, y, Spread), new Vector3(diagonal, 0.08f, 0.08f), new Vector3(0f, 0f, sign * angle), steel, Solidity.Decoration, Iron);
                piece.Box(p.Metal, new Vector3(-Spread, y, 0f), new Vector3(0.08f, 0.08f, diagonal), new Vector3(sign * angle, 0f, 0f), steel, Solidity.Decoration, Iron);
                piece.Box(p.Metal, new Vector3(Spread, y, 0f), new Vector3(0.08f, 0.08f, diagonal), new Vector3(sign * angle, 0f, 0f), steel, Solidity.Decoration, Iron);
            }
            float ring = bay * (level + 1);
            piece.Box(p.Metal, new Vector3(0f, ring, -Spread), new Vector3(span, 0.12f, 0.12f), steel, Solidity.Decoration, Iron);
            piece.Box(p.Metal, new Vector3(0f, ring, Spread), new Vector3(span, 0.12f, 0.12f), steel, Solidity.Decoration, Iron);
            piece.Box(p.Metal, new Vector3(-Spread, ring, 0f), new Vector3(0.12f, 0.12f, span), steel, Solidity.Decoration, Iron);
            piece.Box(p.Metal, new Vector3(Spread, ring, 0f), new Vector3(0.12f, 0.12f, span), steel, Solidity.Decoration, Iron);
        }

        // Walkway with a railing, the tank, its roof and a ladder up the front leg.
        piece.Box(p.Metal, new Vector3(0f, legHeight + 0.05f, 0f), new Vector3(6.8f, 0.1f, 6.8f), Tint.Hex(0x5E6360), Solidity.Solid, Iron);
        for (int side = 0; side < 4; side++)
        {
            var facade = Facade.Around(6.8f, 6.8f)[side];
            piece.Box(p.Metal, facade.Point(0f, legHeight + 1.05f, -0.03f), facade.Size(6.8f, 0.06f, 0.06f), steel, Solidity.Decoration, Iron);
            piece.Box(p.Metal, facade.Point(0f, legHeight + 0.55f, -0.03f), facade.Size(6.8f, 0.05f, 0.05f), steel, Solidity.Decoration, Iron);
        }
        float tankMiddle = legHeight + 0.1f + TankHeight * 0.5f;
        piece.Cylinder(p.Metal, new Vector3(0f, tankMiddle, 0f), TankRadius, TankHeight, tank, Solidity.Solid, Iron, segments: 24);
        piece.Cylinder(p.Metal, new Vector3(0f, tankMiddle + 0.9f, 0f), TankRadius + 0.04f, 0.12f, Tint.Shade(tank, 0.8f), Solidity.Decoration, Iron, segments: 24);
        piece.Cylinder(p.Metal, new Vector3(0f, tankMiddle - 0.9f, 0f), TankRadius + 0.04f, 0.12f, Tint.Shade(tank, 0.8f), Solidity.Decoration, Iron, segments: 24);
        piece.Cone(p.Metal, new Vector3(0f, tankMiddle + TankHeight * 0.5f, 0f), TankRadius + 0.2f, 1.3f, Tint.Hex(0x8A9290), segments: 24, tag: Iron);
        for (int rail = -1; rail <= 1; rail += 2)
        {
            piece.Box(p.Metal, new Vector3(rail * 0.22f, legHeight * 0.5f, -Spread - 0.35f), new Vector3(0.05f, legHeight, 0.05f), steel, Solidity.Decoration, Iron);
        }
        for (float y = 0.4f; y < legHeight; y += 0.4f)
        {
            piece.Box(p.Metal, new Vector3(0f, y, -Spread - 0.35f), new Vector3(0.44f, 0.035f, 0.035f), steel, Solidity.Decoration, Iron);
        }
        return piece.Create(parent, position, yaw);
    }
}

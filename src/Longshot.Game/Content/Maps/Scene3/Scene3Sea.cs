using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// What lies beyond the quay edge: the drifting water of the basin and the sea, the freighter moored along the
/// quay, the east pier with a tug at it, the breakwater with its lighthouse, and the far city over the water.
/// </summary>
internal static class Scene3Sea
{
    private const float QuayEdge = Scene3Ground.QuayEdge;
    private const float Water = Scene3Ground.WaterLevel;

    /// <summary>Where the freighter lies: along the quay, its bow to the east.</summary>
    private static readonly Vector3 Freighter = new(-42f, Water, QuayEdge + 9.5f);

    private static readonly Vector3 PierStart = new(66f, 0f, QuayEdge);
    private const float PierLength = 70f;

    public static void Build(Transform parent)
    {
        var sea = new GameObject("Sea", parent) { IsStatic = true }.Transform;
        BuildWater(sea);
        BuildShips(sea);
        BuildPier(sea);
        BuildBreakwater(sea);
        BuildFarCity(sea);
    }

    /// <summary>One wide sheet with no collider (bullets fly on over it); its texture drifts with the swell.</summary>
    private static void BuildWater(Transform parent)
    {
        var water = HarbourSurfaces.Current.Water;
        var piece = new PieceBuilder("Water");
        // A grid, not one quad, so the haze laid on per vertex thickens evenly with distance.
        piece.Shape(water, TerrainMesh.Flat(new Vector3(0f, Water, 420f), 1000f, 20, water.TilesPerMetre, seed: 5), Matrix4x4.Identity,
            Tint.Hex(0xC8D2D6));
        piece.Create(parent, Vector3.Zero);
    }

    private static void BuildShips(Transform parent)
    {
        ShipBuilder.CreateFreighter(parent, "Freighter", Freighter, 90f, 120f, Tint.Hex(0x2B2F45), HarbourSurfaces.Current.Corrugated,
            HarbourTints.Containers, bays: 7, seed: 3);
        ShipBuilder.CreateTug(parent, "Tug", new Vector3(PierStart.X + 9f, Water, QuayEdge + 38f), 180f, Tint.Hex(0x2E3C5A));

        // Mooring lines from the bollards to the freighter's bow and stern.
        var lines = new PieceBuilder("Mooring Lines");
        var rope = Tint.Hex(0x3A3630);
        foreach (float x in new[] { -96f, -84f, -12f, 0f })
        {
            QuayCraneBuilder.Strut(lines, new Vector3(x, 0.7f, QuayEdge - 1f), new Vector3(x + MathF.Sign(x + 42f) * 6f, Water + 7f, QuayEdge + 1.6f), 0.08f, rope);
        }
        lines.Create(parent, Vector3.Zero);
    }

    /// <summary>A concrete pier on piles running north from the quay's east end.</summary>
    private static void BuildPier(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("East Pier");
        var deck = PierStart + new Vector3(0f, -0.3f, PierLength * 0.5f);
        piece.Box(p.Concrete, deck, new Vector3(10f, 0.6f, PierLength), HarbourTints.QuayConcrete);
        for (float z = 6f; z < PierLength; z += 8f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Cylinder(p.Concrete, PierStart + new Vector3(side * 4.2f, (Water - 0.6f) * 0.5f - 0.3f, z), 0.45f, -Water + 0.6f,
                    Tint.Hex(0x7E8284), Solidity.Decoration, segments: 8);
            }
            piece.Cylinder(p.Metal, PierStart + new Vector3(4.3f, 0.35f, z), 0.25f, 0.7f, Tint.Hex(0x2B2F35), Solidity.Decoration, segments: 8);
        }
        piece.Box(p.Painted, PierStart + new Vector3(4.9f, 0.02f, PierLength * 0.5f), new Vector3(0.2f, 0.05f, PierLength), HarbourTints.LinePaint,
            Solidity.Decoration);
        piece.Create(parent, Vector3.Zero);
    }

    /// <summary>The breakwater across the harbour mouth, and the red and white lighthouse at its head.</summary>
    private static void BuildBreakwater(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Breakwater");
        var rock = Tint.Hex(0x6F7274);
        piece.Box(p.Concrete, new Vector3(40f, Water + 0.8f, 250f), new Vector3(220f, 3f, 10f), new Vector3(0f, -12f, 0f), rock, Solidity.Decoration);
        var head = new Vector3(150f, Water + 2.3f, 273f);
        piece.Cylinder(p.Concrete, head, 9f, 1.5f, rock, Solidity.Decoration, segments: 12);
        const float Tower = 24f;
        for (int band = 0; band < 6; band++)
        {
            var tint = band % 2 == 0 ? Tint.Hex(0xEFE9E1) : Tint.Hex(0xC2362B);
            float radius = 2.6f - band * 0.15f;
            piece.Cylinder(p.Painted, head + new Vector3(0f, 0.75f + Tower / 6f * (band + 0.5f), 0f), radius, Tower / 6f, tint, Solidity.Decoration, segments: 10);
        }
        var lantern = head + new Vector3(0f, Tower + 1.8f, 0f);
        piece.Cylinder(p.Painted, lantern, 1.5f, 2f, Tint.Hex(0xFFF2C0), Solidity.Decoration, segments: 8);
        piece.Cone(p.Painted, lantern + new Vector3(0f, 1f, 0f), 1.9f, 1.6f, Tint.Hex(0x2A2F3D), segments: 8);
        piece.Create(parent, Vector3.Zero);
    }

    /// <summary>Blocks of a city on the far shore, dim in the haze.</summary>
    private static void BuildFarCity(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Far City");
        var random = new Random(41);
        for (float x = -60f; x < 420f;)
        {
            float width = 12f + (float)random.NextDouble() * 22f;
            float height = 12f + (float)random.NextDouble() * 45f;
            float z = 400f + (float)random.NextDouble() * 40f;
            var tint = Tint.Vary(Tint.Hex(0x6A6478), (int)x, 0.15f);
            piece.Box(p.Concrete, new Vector3(x + width * 0.5f, Water + height * 0.5f, z), new Vector3(width, height, 14f), tint, Solidity.Decoration);
            x += width + 2f + (float)random.NextDouble() * 8f;
        }
        piece.Box(p.Concrete, new Vector3(180f, Water + 1f, 425f), new Vector3(520f, 2f, 70f), Tint.Hex(0x5E5A66), Solidity.Decoration);
        piece.Create(parent, Vector3.Zero);
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>
/// The ground of the town and the desert round it: sand with a collider, the walkable area for soldiers (the
/// town and the lot, not the roofs' side of it), the asphalt of the two streets, the paving of the square,
/// the town wall, and dunes, rocks and palms outside.
/// </summary>
internal static class Scene1Ground
{
    private const float GroundSize = 600f;

    /// <summary>Where soldiers may walk: west, south, east and north edges.</summary>
    public static readonly (float MinX, float MinZ, float MaxX, float MaxZ) Walkable = (-80f, -55f, 80f, 96f);

    public static void Build(Transform parent)
    {
        var outdoors = new GameObject("Outdoors", parent) { IsStatic = true }.Transform;
        BuildGround(outdoors);
        BuildStreets(outdoors);
        BuildTownWall(outdoors);
        BuildDesert(outdoors);
    }

    private static void BuildGround(Transform parent) =>
        WalkableGround.Create(parent, MapPalette.Current.Earth, new Vector3(0f, 0f, 20f), GroundSize, seed: 11, Walkable);

    private static void BuildStreets(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Streets");
        var asphalt = Tint.Hex(0xD8D2C8);
        var kerb = Tint.Hex(0xCFC8B8);
        var line = Tint.Hex(0xE8E0C8);

        // The avenue, south to north, and the cross street, west to east; sand drifts over their edges.
        piece.Box(p.Asphalt, new Vector3(0f, 0.015f, 20f), new Vector3(8f, 0.03f, 156f), asphalt, Solidity.Decoration);
        piece.Box(p.Asphalt, new Vector3(0f, 0.017f, 18f), new Vector3(160f, 0.03f, 7f), asphalt, Solidity.Decoration);
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Concrete, new Vector3(side * 4.1f, 0.06f, -10f), new Vector3(0.25f, 0.12f, 36f), kerb, Solidity.Decoration);
            piece.Box(p.Concrete, new Vector3(side * 4.1f, 0.06f, 72f), new Vector3(0.25f, 0.12f, 44f), kerb, Solidity.Decoration);
        }
        for (float z = -54f; z < 96f; z += 6f)
        {
            if (z > 13f && z < 23f) continue;
            piece.Box(p.Painted, new Vector3(0f, 0.035f, z), new Vector3(0.15f, 0.01f, 2.5f), line, Solidity.Decoration);
        }

        // Sand blown over the edges of the asphalt.
        var earth = p.Earth;
        var drift = Tint.Hex(0xE4D8C4);
        var random = new Random(17);
        for (int i = 0; i < 26; i++)
        {
            float z = -50f + i * 5.7f + (float)random.NextDouble() * 3f;
            if (z > 12f && z < 24f) continue;
            float x = (i % 2 == 0 ? -1f : 1f) * (3.4f + (float)random.NextDouble() * 0.8f);
            Drift(piece, earth, new Vector3(x, 0.02f, z), new Vector3(0.9f + (float)random.NextDouble() * 0.8f, 1f, 2f + (float)random.NextDouble() * 2f), drift, i);
        }
        for (int i = 0; i < 14; i++)
        {
            float x = -76f + i * 11f + (float)random.NextDouble() * 4f;
            if (x > -6f && x < 6f) continue;
            float z = 18f + (i % 2 == 0 ? -1f : 1f) * (2.8f + (float)random.NextDouble() * 0.6f);
            Drift(piece, earth, new Vector3(x, 0.02f, z), new Vector3(2f + (float)random.NextDouble() * 2f, 1f, 0.9f + (float)random.NextDouble() * 0.6f), drift, i);
        }

        // The square is paved in pale stone.
        piece.Box(p.Concrete, new Vector3(0f, 0.04f, 36f), new Vector3(38f, 0.04f, 21f), Tint.Hex(0xE2D6BE), Solidity.Decoration);
        piece.Create(parent, Vector3.Zero);
    }

    private static void Drift(PieceBuilder piece, Surface earth, Vector3 at, Vector3 scale, Color32 tint, int variant) =>
        piece.Shape(earth, SimpleMeshes.Blob(variant), Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at), tint);

    private static void BuildTownWall(Transform parent)
    {
        var piece = new PieceBuilder("Town Wall");
        var mud = DesertTints.WallMud;
        const float Height = 2.6f;
        // West and east sides, with gates where the cross street leaves town.
        WallBuilder.Add(piece, new Vector3(-82f, 0f, -50f), new Vector3(-82f, 0f, 13f), Height, mud, 0.6f);
        WallBuilder.Add(piece, new Vector3(-82f, 0f, 23f), new Vector3(-82f, 0f, 98f), Height, mud, 0.6f);
        WallBuilder.Add(piece, new Vector3(82f, 0f, -50f), new Vector3(82f, 0f, 13f), Height, mud, 0.6f);
        WallBuilder.Add(piece, new Vector3(82f, 0f, 23f), new Vector3(82f, 0f, 98f), Height, mud, 0.6f);
        // The north side, with the gate of the avenue.
        WallBuilder.Add(piece, new Vector3(-82f, 0f, 98f), new Vector3(-6f, 0f, 98f), Height, mud, 0.6f);
        WallBuilder.Add(piece, new Vector3(6f, 0f, 98f), new Vector3(82f, 0f, 98f), Height, mud, 0.6f);
        foreach (var gate in new[] { new Vector3(-82f, 0f, 12.6f), new Vector3(-82f, 0f, 23.4f), new Vector3(82f, 0f, 12.6f),
                     new Vector3(82f, 0f, 23.4f), new Vector3(-6.4f, 0f, 98f), new Vector3(6.4f, 0f, 98f) })
        {
            WallBuilder.AddPier(piece, gate, 3.6f, mud);
        }
        piece.Create(parent, Vector3.Zero);
    }

    private static void BuildDesert(Transform parent)
    {
        var sand = MapPalette.Current.Sand;
        var dunes = new PieceBuilder("Dunes");
        var random = new Random(29);
        // A ring of dunes beyond the wall, well out of rifle range of the roofs.
        for (int i = 0; i < 14; i++)
        {
            float angle = i * MathF.Tau / 14f + (float)random.NextDouble() * 0.2f;
            float distance = 190f + (float)random.NextDouble() * 60f;
            var center = new Vector3(MathF.Sin(angle) * distance, 0f, 20f + MathF.Cos(angle) * distance);
            var size = new Vector2(70f + (float)random.NextDouble() * 50f, 40f + (float)random.NextDouble() * 30f);
            float height = 8f + (float)random.NextDouble() * 10f;
            dunes.Shape(sand, TerrainMesh.Dune(center, size, height, sand.TilesPerMetre, 40 + i), Matrix4x4.Identity, Tint.White);
        }
        dunes.Create(parent, Vector3.Zero);

        var rocks = new PieceBuilder("Rocks");
        (Vector3 At, Vector3 Size)[] boulders =
        {
            (new(-70f, 0f, -40f), new(3.2f, 2.2f, 2.8f)), (new(-66f, 0f, -44f), new(1.6f, 1.1f, 1.5f)),
            (new(66f, 0f, -46f), new(2.8f, 1.8f, 3.4f)), (new(-20f, 0f, -36f), new(1.8f, 1.2f, 1.6f)),
            (new(44f, 0f, -30f), new(2.2f, 1.4f, 2f)), (new(-60f, 0f, 40f), new(2.4f, 1.6f, 2.2f)),
            (new(70f, 0f, 60f), new(3f, 2f, 2.6f)), (new(-95f, 0f, -20f), new(5f, 3.5f, 4.4f)),
            (new(96f, 0f, 30f), new(4.4f, 3f, 5f)), (new(-100f, 0f, 70f), new(6f, 4f, 5f)),
            (new(30f, 0f, -100f), new(5f, 3f, 4f)), (new(-40f, 0f, -110f), new(6f, 3.6f, 5f)),
        };
        for (int i = 0; i < boulders.Length; i++) RockBuilder.Add(rocks, boulders[i].At, boulders[i].Size, seed: i * 7 + 3);
        rocks.Create(parent, Vector3.Zero);

        var scrub = new PieceBuilder("Scrub");
        ScrubBuilder.Scatter(scrub, (-150f, -150f, 150f, 190f), 36, seed: 61, (-84f, -80f, 84f, 100f));
        ScrubBuilder.Scatter(scrub, (-78f, -56f, 78f, -30f), 16, seed: 62,
            (-6f, -60f, 6f, -28f), (-13f, -48f, -5f, -38f), (27f, -46f, 35f, -36f), (-48f, -51f, -40f, -41f),
            (5f, -50f, 15f, -44f), (-33f, -41f, -24f, -36f), (16f, -36f, 24f, -31f), (-23f, -53f, -16f, -47f), (21f, -49f, 28f, -44f),
            (-19f, -36f, -13f, -30f), (37f, -53f, 43f, -47f), (-62f, -32f, -38f, -28f), (42f, -30f, 64f, -26f), (-66f, -58f, -62f, -32f));
        ScrubBuilder.AddTyre(scrub, new Vector3(-23f, 0f, -42f), false, 0f);
        ScrubBuilder.AddTyre(scrub, new Vector3(-22.4f, 0f, -41.2f), false, 0f);
        ScrubBuilder.AddTyre(scrub, new Vector3(17f, 0f, -40f), true, 30f);
        ScrubBuilder.AddTyre(scrub, new Vector3(36f, 0f, -20f), true, 100f);
        scrub.Create(parent, Vector3.Zero);

        var palms = new PieceBuilder("Palms");
        Vector3[] feet =
        {
            new(-16f, 0f, 27f), new(16f, 0f, 27f), new(-16f, 0f, 45f), new(16f, 0f, 45f),
            new(-44f, 0f, 0f), new(-40f, 0f, -9f), new(-28f, 0f, -44f), new(32f, 0f, -50f),
            new(-72f, 0f, 86f), new(-68f, 0f, 90f), new(-75f, 0f, 80f), new(70f, 0f, -20f), new(-6f, 0f, -57f), new(7f, 0f, -58f),
            new(-100f, 0f, 40f), new(104f, 0f, -8f), new(-60f, 0f, -90f), new(70f, 0f, -92f),
        };
        for (int i = 0; i < feet.Length; i++) PalmBuilder.Add(palms, feet[i], 7.5f + i % 4, seed: 300 + i);
        palms.Create(parent, Vector3.Zero);
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>
/// The houses of the town. The firing positions stand on the three tall roofs along the south edge; north of
/// them lies an open lot, then the town: a main avenue running north past a market square, crossed by an
/// east-west street, with the old quarter and the mosque to the west and the yards, ice works and water
/// tower to the east.
/// </summary>
internal static class Scene1Town
{
    // Which way a building's front (its door) faces.
    private const float FacingSouth = 0f;
    private const float FacingNorth = 180f;
    private const float FacingEast = -90f;
    private const float FacingWest = 90f;

    /// <summary>How far above a roof the shooter's eyes are.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>The three buildings whose roofs the player shoots from, west to east after the first.</summary>
    public static readonly FiringRoof[] FiringRoofs =
    {
        new("Hotel", new Vector3(0f, 0f, -68.5f), 16f, 11f, 5, 3.15f, BuildingStyle.Concrete),
        new("Tower House", new Vector3(-21f, 0f, -66f), 10f, 10f, 4, 3.2f, BuildingStyle.Adobe),
        new("Office Block", new Vector3(22f, 0f, -65.5f), 12f, 10f, 4, 3.5f, BuildingStyle.Concrete),
    };

    public static void Build(Transform parent)
    {
        var town = new GameObject("Town", parent) { IsStatic = true }.Transform;
        var seenFrom = new Viewpoints(FiringRoofs.Select(r => r.Lookout + new Vector3(0f, EyeHeight, 0f)));
        int seed = 0;

        for (int i = 0; i < FiringRoofs.Length; i++)
        {
            var roof = FiringRoofs[i];
            BuildingBuilder.Create(town, new BuildingPlan
            {
                Name = roof.Name,
                Width = roof.Width,
                Depth = roof.Depth,
                Storeys = roof.Storeys,
                StoreyHeight = roof.StoreyHeight,
                Style = roof.Style,
                WallTint = roof.Style == BuildingStyle.Adobe ? DesertTints.Plaster(i + 3) : DesertTints.Concrete(i),
                PaintTint = DesertTints.Paint(i),
                ParapetHeight = 1f,
                RoofClutter = false,
                Seed = 500 + i,
            }, roof.Position, FacingNorth, seenFrom);
            FurnishFiringRoof(town, roof, i);
        }

        // The south row between and beside the firing roofs.
        House(town, seenFrom, "South House 1", -12.5f, -69f, FacingNorth, 7f, 9f, 1, ref seed);
        House(town, seenFrom, "South House 2", 12.5f, -70f, FacingNorth, 7f, 8f, 2, ref seed);
        House(town, seenFrom, "South House 3", -38f, -68f, FacingNorth, 9f, 9f, 2, ref seed);
        House(town, seenFrom, "Depot", 38.5f, -69f, FacingNorth, 10f, 9f, 1, ref seed, BuildingStyle.Concrete, shop: true, storeyHeight: 4f);

        // West side of the avenue, fronts facing east.
        House(town, seenFrom, "Avenue West 1", -12f, -21.5f, FacingEast, 9f, 10f, 1, ref seed, shop: true);
        House(town, seenFrom, "Avenue West 2", -11.5f, -10f, FacingEast, 8f, 9f, 1, ref seed);
        House(town, seenFrom, "Avenue West 3", -13f, 2f, FacingEast, 12f, 12f, 1, ref seed, BuildingStyle.Concrete, storeyHeight: 3.6f);

        // East side of the avenue, fronts facing west.
        House(town, seenFrom, "Avenue East 1", 12f, -21f, FacingWest, 10f, 10f, 1, ref seed, BuildingStyle.Concrete, shop: true, storeyHeight: 3.8f);
        House(town, seenFrom, "Avenue East 2", 11.5f, -8f, FacingWest, 8f, 9f, 1, ref seed);
        House(town, seenFrom, "Avenue East 3", 12.5f, 4f, FacingWest, 10f, 11f, 1, ref seed, shop: true, storeyHeight: 3.6f);

        // Round the market square.
        House(town, seenFrom, "Square West 1", -24.5f, 30.5f, FacingEast, 9f, 9f, 2, ref seed, shop: true);
        House(town, seenFrom, "Square West 2", -25f, 41.5f, FacingEast, 9f, 10f, 3, ref seed);
        House(town, seenFrom, "Square East 1", 24.5f, 30f, FacingWest, 8f, 9f, 1, ref seed, shop: true);
        House(town, seenFrom, "Square East 2", 25f, 41.5f, FacingWest, 9f, 10f, 2, ref seed, BuildingStyle.Concrete);
        House(town, seenFrom, "Square North 1", -11.5f, 54f, FacingSouth, 13f, 10f, 2, ref seed, BuildingStyle.Concrete, shop: true);
        House(town, seenFrom, "Square North 2", 11.5f, 54f, FacingSouth, 13f, 9f, 3, ref seed);

        // The avenue north of the square.
        House(town, seenFrom, "North 1", -10f, 68f, FacingEast, 10f, 10f, 1, ref seed);
        House(town, seenFrom, "North 2", 10f, 70f, FacingWest, 12f, 10f, 2, ref seed);
        House(town, seenFrom, "North 3", -10f, 84f, FacingEast, 10f, 10f, 2, ref seed);
        House(town, seenFrom, "North 4", 10.5f, 86f, FacingWest, 9f, 11f, 1, ref seed, shop: true);

        // The old quarter to the west, round its little square with the well.
        House(town, seenFrom, "Old Quarter 1", -27f, -20f, FacingSouth, 8f, 8f, 1, ref seed);
        House(town, seenFrom, "Old Quarter 2", -50f, -24f, FacingNorth, 10f, 9f, 2, ref seed);
        House(town, seenFrom, "Old Quarter 3", -63f, -8f, FacingEast, 10f, 10f, 2, ref seed);
        House(town, seenFrom, "Old Quarter 4", -30f, 7f, FacingWest, 8f, 8f, 1, ref seed);
        House(town, seenFrom, "Old Quarter 5", -48f, 13f, FacingSouth, 12f, 9f, 2, ref seed);
        House(town, seenFrom, "Old Quarter 6", -40f, 62f, FacingSouth, 12f, 10f, 2, ref seed);
        House(town, seenFrom, "Old Quarter 7", -62f, 66f, FacingEast, 9f, 9f, 1, ref seed);
        House(town, seenFrom, "Old Quarter 8", -28f, 78f, FacingSouth, 10f, 9f, 2, ref seed);
        House(town, seenFrom, "Old Quarter 9", -52f, 84f, FacingSouth, 10f, 10f, 1, ref seed);
        House(town, seenFrom, "Old Quarter 10", -70f, 12f, FacingEast, 9f, 9f, 1, ref seed);
        House(town, seenFrom, "Old Quarter 11", -67f, 27f, FacingEast, 10f, 9f, 2, ref seed);
        House(town, seenFrom, "Old Quarter 12", -72f, -22f, FacingEast, 9f, 10f, 1, ref seed);
        House(town, seenFrom, "Old Quarter 13", -66f, 50f, FacingEast, 10f, 10f, 2, ref seed);
        House(town, seenFrom, "Old Quarter 14", -24f, 64f, FacingSouth, 9f, 8f, 1, ref seed);
        House(town, seenFrom, "Old Quarter 15", -40f, 92f, FacingSouth, 12f, 7f, 1, ref seed);
        House(town, seenFrom, "Lot House West", -60f, -46f, FacingNorth, 8f, 8f, 1, ref seed);
        MosqueBuilder.Create(town, new Vector3(-50f, 0f, 38f), FacingEast, seenFrom);

        // The east side: yards, the ice works, blocks and the water tower.
        House(town, seenFrom, "East Block 1", 54f, -18f, FacingWest, 10f, 12f, 2, ref seed, BuildingStyle.Concrete);
        IcePlantBuilder.Create(town, new Vector3(34f, 0f, 4f), FacingSouth, seenFrom);
        House(town, seenFrom, "East House 1", 62f, 8f, FacingWest, 10f, 10f, 1, ref seed);
        House(town, seenFrom, "East House 2", 40f, 27f, FacingSouth, 10f, 9f, 2, ref seed);
        House(town, seenFrom, "East House 3", 56f, 42f, FacingWest, 10f, 10f, 2, ref seed);
        House(town, seenFrom, "East Block 2", 34f, 76f, FacingSouth, 11f, 10f, 3, ref seed, BuildingStyle.Concrete);
        House(town, seenFrom, "East House 4", 58f, 72f, FacingWest, 9f, 9f, 1, ref seed);
        House(town, seenFrom, "East House 5", 44f, 90f, FacingSouth, 10f, 8f, 1, ref seed);
        House(town, seenFrom, "Avenue East Back", 20.5f, -9f, FacingWest, 8f, 8f, 1, ref seed);
        House(town, seenFrom, "East House 6", 71f, -6f, FacingWest, 10f, 10f, 2, ref seed);
        House(town, seenFrom, "East House 7", 73f, 22f, FacingWest, 9f, 9f, 1, ref seed);
        House(town, seenFrom, "East House 8", 60f, 56f, FacingWest, 9f, 9f, 1, ref seed);
        House(town, seenFrom, "East House 9", 70f, 86f, FacingSouth, 10f, 9f, 2, ref seed);
        House(town, seenFrom, "East House 10", 24f, 64f, FacingSouth, 9f, 9f, 2, ref seed, BuildingStyle.Concrete);
        House(town, seenFrom, "Lot House East", 63f, -45f, FacingNorth, 9f, 8f, 1, ref seed);
        WaterTowerBuilder.Create(town, "Water Tower", new Vector3(40f, 0f, 56f), 15f);
    }

    /// <summary>
    /// What stands on a firing roof: the stair hut and tanks at the back, sandbags along the north parapet either
    /// side of the lookout, and an ammunition crate beside it. The lookout itself is left clear.
    /// </summary>
    private static void FurnishFiringRoof(Transform town, FiringRoof roof, int index)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder($"{roof.Name} Roof");
        float halfWidth = roof.Width * 0.5f, halfDepth = roof.Depth * 0.5f;
        var wall = roof.Style == BuildingStyle.Adobe ? p.Adobe : p.Concrete;
        var tint = roof.Style == BuildingStyle.Adobe ? DesertTints.Plaster(index + 3) : DesertTints.Concrete(index);

        var hut = new Vector3(-halfWidth + 1.7f, 1.15f, -halfDepth + 1.7f);
        piece.Box(wall, hut, new Vector3(2.6f, 2.3f, 2.6f), tint);
        piece.Box(p.Concrete, hut + new Vector3(0f, 1.2f, 0f), new Vector3(2.8f, 0.1f, 2.8f), DesertTints.Trim, Solidity.Decoration);
        piece.Box(p.Wood, hut + new Vector3(1.34f, -0.15f, 0f), new Vector3(0.08f, 2f, 0.9f), DesertTints.Paint(index), Solidity.Solid, SceneTags.Wood);
        for (int t = 0; t < 2; t++)
        {
            var tank = new Vector3(halfWidth - 1.2f - t * 1.4f, 0f, -halfDepth + 1.2f);
            piece.Box(p.Metal, tank + new Vector3(0f, 0.25f, 0f), new Vector3(1.1f, 0.5f, 1.1f), Tint.Hex(0x8E9490), Solidity.Decoration);
            piece.Cylinder(p.Painted, tank + new Vector3(0f, 1.05f, 0f), 0.55f, 1.1f, Tint.Hex(t == 0 ? 0xD9DCD8u : 0x3C6E9Eu), segments: 10);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            var from = new Vector3(side * 1.6f, 0f, halfDepth - 0.55f);
            var to = new Vector3(side * MathF.Min(halfWidth - 0.6f, 4.2f), 0f, halfDepth - 0.55f);
            CoverBuilder.AddSandbags(piece, from, to, 2, seed: 70 + index * 2 + side);
        }
        CrateBuilder.Add(piece, new Vector3(2.2f, 0f, halfDepth - 1.8f), new Vector3(0.9f, 0.55f, 0.6f), Tint.Hex(0x6E7048), 8f);
        piece.Create(town, roof.Position + new Vector3(0f, roof.RoofHeight, 0f));
    }

    private static void House(Transform town, Viewpoints seenFrom, string name, float x, float z, float yaw, float width, float depth, int storeys,
        ref int seed, BuildingStyle style = BuildingStyle.Adobe, bool shop = false, float storeyHeight = 3.2f)
    {
        int index = seed++;
        BuildingBuilder.Create(town, new BuildingPlan
        {
            Name = name,
            Width = width,
            Depth = depth,
            Storeys = storeys,
            StoreyHeight = storeyHeight,
            Style = style,
            WallTint = style == BuildingStyle.Adobe ? DesertTints.Plaster(index) : DesertTints.Concrete(index),
            TrimTint = DesertTints.Trim,
            PaintTint = DesertTints.Paint(index * 7 + 3),
            Shop = shop,
            AwningTint = DesertTints.Awning(index),
            ParapetHeight = style == BuildingStyle.Adobe ? 0.7f : 0.9f,
            Seed = 1000 + index * 17,
        }, new Vector3(x, 0f, z), yaw, seenFrom);
    }

    /// <summary>A tall building whose flat roof holds a firing position near its north parapet.</summary>
    public readonly record struct FiringRoof(string Name, Vector3 Position, float Width, float Depth, int Storeys,
        float StoreyHeight, BuildingStyle Style)
    {
        public float RoofHeight => Storeys * StoreyHeight;

        /// <summary>Where the shooter stands: centred, just behind the north parapet.</summary>
        public Vector3 Lookout => Position + new Vector3(0f, RoofHeight, Depth * 0.5f - 0.9f);
    }
}

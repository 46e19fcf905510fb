using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>
/// What stands in the streets: cover in the open lot below the firing roofs (a wreck, sandbags, barriers, a
/// container, crates), the market stalls of the square, the truck in its yard, the town well, telegraph
/// poles along the avenue, and the explosive drums.
/// </summary>
internal static class Scene1Props
{
    /// <summary>Builds the props and returns the drums, which are not static.</summary>
    public static List<GameObject> Build(Transform parent)
    {
        var props = new GameObject("Props", parent) { IsStatic = true }.Transform;
        BuildLot(props);
        BuildSquare(props);
        BuildYards(props);
        BuildStreetFurniture(props);
        return BuildBarrels(parent);
    }

    /// <summary>The open ground between the firing roofs and the town: the last cover before the player.</summary>
    private static void BuildLot(Transform parent)
    {
        VehicleBuilder.CreateCarWreck(parent, "Car Wreck", new Vector3(-9f, 0f, -43f), 35f);
        VehicleBuilder.CreateContainer(parent, "Container", new Vector3(31f, 0f, -41f), 80f, Tint.Hex(0x2F5D86));
        VehicleBuilder.CreateContainer(parent, "Container 2", new Vector3(-44f, 0f, -46f), 10f, Tint.Hex(0x9A3B2A));

        var cover = new PieceBuilder("Lot Cover");
        CoverBuilder.AddSandbags(cover, new Vector3(7f, 0f, -48f), new Vector3(13f, 0f, -46.5f), 4, seed: 1);
        CoverBuilder.AddSandbags(cover, new Vector3(-31f, 0f, -38f), new Vector3(-26f, 0f, -39.5f), 3, seed: 2);
        CoverBuilder.AddSandbags(cover, new Vector3(18f, 0f, -34f), new Vector3(22f, 0f, -33f), 3, seed: 3);
        CoverBuilder.AddBarrier(cover, new Vector3(-2.5f, 0f, -35f), 90f, 0);
        CoverBuilder.AddBarrier(cover, new Vector3(2.8f, 0f, -36f), 84f, 1);
        CoverBuilder.AddBarrier(cover, new Vector3(-48f, 0f, -34f), 20f, 2);
        CoverBuilder.AddRubble(cover, new Vector3(-16f, 0f, -33f), seed: 4);
        CoverBuilder.AddRubble(cover, new Vector3(40f, 0f, -50f), seed: 5);
        CrateBuilder.AddStack(cover, new Vector3(-20f, 0f, -51f), 5, seed: 6);
        CrateBuilder.AddStack(cover, new Vector3(24f, 0f, -47f), 4, seed: 7);
        WallBuilder.Add(cover, new Vector3(-60f, 0f, -30f), new Vector3(-40f, 0f, -30f), 1.6f, DesertTints.WallMud);
        WallBuilder.Add(cover, new Vector3(44f, 0f, -28f), new Vector3(62f, 0f, -28f), 1.6f, DesertTints.WallMud);
        WallBuilder.Add(cover, new Vector3(-64f, 0f, -56f), new Vector3(-64f, 0f, -34f), 1.8f, DesertTints.WallMud);
        cover.Create(parent, Vector3.Zero);
    }

    private static void BuildSquare(Transform parent)
    {
        // Stalls along the square's west and east sides, counters facing the middle.
        for (int i = 0; i < 3; i++)
        {
            MarketStallBuilder.Create(parent, $"Stall West {i + 1}", new Vector3(-17f, 0f, 30f + i * 6f), -90f, DesertTints.Awning(i), 40 + i);
            MarketStallBuilder.Create(parent, $"Stall East {i + 1}", new Vector3(17f, 0f, 33f + i * 6f), 90f, DesertTints.Awning(i + 2), 50 + i);
        }

        var square = new PieceBuilder("Square");
        // The well in the middle, with its winch frame.
        var p = MapPalette.Current;
        var stone = Tint.Hex(0xC9BBA0);
        square.Cylinder(p.Concrete, new Vector3(0f, 0.45f, 36f), 1.3f, 0.9f, stone, segments: 16);
        square.Cylinder(p.Painted, new Vector3(0f, 0.91f, 36f), 1.0f, 0.02f, Tint.Hex(0x1E2226), Solidity.Decoration, segments: 16);
        for (int side = -1; side <= 1; side += 2)
        {
            square.Box(p.Wood, new Vector3(side * 1.1f, 1.6f, 36f), new Vector3(0.14f, 1.5f, 0.14f), Tint.Hex(0x7A5A3C), Solidity.Solid, SceneTags.Wood);
        }
        square.Cylinder(p.Wood, new Vector3(0f, 2.2f, 36f), 0.08f, 2.4f, Tint.Hex(0x7A5A3C), Solidity.Decoration, segments: 6,
            euler: new Vector3(0f, 0f, 90f));
        CrateBuilder.AddStack(square, new Vector3(-12f, 0f, 46f), 3, seed: 8);
        CrateBuilder.AddStack(square, new Vector3(13f, 0f, 27f), 4, seed: 9);
        CoverBuilder.AddSandbags(square, new Vector3(-6f, 0f, 26f), new Vector3(-2f, 0f, 26f), 3, seed: 10);
        square.Create(parent, Vector3.Zero);
    }

    private static void BuildYards(Transform parent)
    {
        // The haulier's yard east of the avenue: a walled lot with the truck and its load.
        var yard = new PieceBuilder("Truck Yard");
        var mud = DesertTints.WallMud;
        WallBuilder.Add(yard, new Vector3(26f, 0f, -24f), new Vector3(26f, 0f, -17f), 2.2f, mud);
        WallBuilder.Add(yard, new Vector3(26f, 0f, -8f), new Vector3(26f, 0f, -3f), 2.2f, mud);
        WallBuilder.Add(yard, new Vector3(26f, 0f, -24f), new Vector3(47f, 0f, -24f), 2.2f, mud);
        WallBuilder.Add(yard, new Vector3(47f, 0f, -24f), new Vector3(47f, 0f, -3f), 2.2f, mud);
        CrateBuilder.AddStack(yard, new Vector3(42f, 0f, -21f), 6, seed: 11);
        CoverBuilder.AddRubble(yard, new Vector3(30f, 0f, -6f), seed: 12);
        yard.Create(parent, Vector3.Zero);
        VehicleBuilder.CreateTruck(parent, "Truck", new Vector3(38f, 0f, -11f), 200f, Tint.Hex(0x8A7F5A));

        // A second wreck abandoned on the cross street, and a container in the old quarter.
        VehicleBuilder.CreateCarWreck(parent, "Car Wreck 2", new Vector3(-30f, 0f, 17f), 100f);
        VehicleBuilder.CreateContainer(parent, "Container 3", new Vector3(-58f, 0f, 24f), 0f, Tint.Hex(0x3E6B4F));
    }

    private static void BuildStreetFurniture(Transform parent)
    {
        var poles = new PieceBuilder("Telegraph Line");
        var feet = new List<Vector3>();
        for (float z = -52f; z <= 94f; z += 24f) feet.Add(new Vector3(-5.6f, 0f, z));
        PowerLineBuilder.Add(poles, feet);
        poles.Create(parent, Vector3.Zero);

        var well = new PieceBuilder("Old Quarter Well");
        var p = MapPalette.Current;
        well.Cylinder(p.Adobe, new Vector3(0f, 0.4f, 0f), 1.1f, 0.8f, DesertTints.WallMud, segments: 14);
        CrateBuilder.AddStack(well, new Vector3(-4f, 0f, 4f), 3, seed: 13);
        well.Create(parent, new Vector3(-49f, 0f, 1f));
    }

    private static List<GameObject> BuildBarrels(Transform parent)
    {
        var drums = new GameObject("Barrels", parent).Transform;
        (Vector3 At, float Yaw)[] places =
        {
            (new(-18.6f, 0f, -49.4f), 10f), (new(13.8f, 0f, -45.2f), 40f), (new(33.5f, 0f, -37.2f), 0f),
            (new(-14.5f, 0f, 47.2f), 20f), (new(14.6f, 0f, 28.6f), 70f), (new(44.5f, 0f, -18.5f), 0f),
            (new(-5.2f, 0f, -7f), 15f),
        };
        var barrels = new List<GameObject>(places.Length);
        for (int i = 0; i < places.Length; i++)
        {
            barrels.Add(BarrelBuilder.Create(drums, $"Barrel {i + 1}", places[i].At, places[i].Yaw));
        }
        return barrels;
    }
}

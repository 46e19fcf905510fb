using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// The plan of the container yard. The player shoots from its south side: the roof of the customs warehouse in
/// the middle, the walkway of a yard crane to the west and the top of a container stack to the east. North of
/// them lies the open south yard, then a cross road, then two blocks of container rows either side of the
/// central lane, the quay road, and the quay apron under the two ship-to-shore cranes with the freighter moored
/// beyond. Sheds close the yard to the west and east, the cold store stands by the east pier.
/// </summary>
internal static class Scene3Yard
{
    // Which way a shed's front (its doors) faces.
    private const float FacingNorth = 180f;
    private const float FacingEast = -90f;
    private const float FacingWest = 90f;

    /// <summary>How far above the floor the shooter's eyes are.</summary>
    public const float EyeHeight = 1.6f;

    private static readonly Vector3 CustomsWarehouse = new(0f, 0f, -67f);
    private const float CustomsRoof = 9f;
    private static readonly Vector3 YardCrane = new(-34f, 0f, -52f);
    private static readonly Vector3 PostStack = new(34f, 0f, -56f);
    private const int PostStackHigh = 4;

    /// <summary>The three firing posts; the first is where the player starts.</summary>
    public static readonly FiringPost[] FiringPosts =
    {
        new("Customs Warehouse Roof", CustomsWarehouse + new Vector3(0f, CustomsRoof, 6.1f),
            CustomsWarehouse + new Vector3(-8f, CustomsRoof, 1f), CustomsWarehouse + new Vector3(8f, CustomsRoof, 4f)),
        new("Yard Crane Walkway", YardCrane + YardCraneBuilder.Deck,
            YardCrane + YardCraneBuilder.Deck + new Vector3(-6f, 0f, 0f), YardCrane + YardCraneBuilder.Deck + new Vector3(7f, 0f, 0f)),
        new("Container Stack Top", PostStack + new Vector3(0f, PostStackHigh * ContainerStackBuilder.Height, 1.8f),
            PostStack + new Vector3(-5f, PostStackHigh * ContainerStackBuilder.Height, -0.6f),
            PostStack + new Vector3(5f, PostStackHigh * ContainerStackBuilder.Height, -0.6f)),
    };

    /// <summary>The two blocks of rows either side of the central lane, lower toward the lane so it stays in view.</summary>
    private static readonly ContainerBlock[] MiddleBlocks =
    {
        new("West Block", new Vector3(-10.5f, 0f, 1f), East: false, new[] { "1101", "2102", "2202", "1302", "3203", "2303", "3323", "3233" }),
        new("East Block", new Vector3(10.5f, 0f, 1f), East: true, new[] { "1011", "2012", "1012", "2031", "3022", "2033", "3333", "3233" }),
    };

    /// <summary>Boxes on the apron waiting for the cranes, at the west and east ends of the quay.</summary>
    private static readonly ContainerBlock[] ApronBlocks =
    {
        new("Apron West", new Vector3(-42f, 0f, 44f), East: false, new[] { "22", "21", "12", "2" }),
        new("Apron East", new Vector3(38f, 0f, 44f), East: true, new[] { "21", "12", "22", "1" }),
    };

    /// <summary>The rows the yard crane straddles, south of the firing line and under the walkway.</summary>
    private static readonly ContainerBlock UnderCrane =
        new("Crane Rows", YardCrane + new Vector3(-5.4f, 0f, -13f), East: true, new[] { "1221", "2112", "1201", "2012" });

    public static void Build(Transform parent)
    {
        var yard = new GameObject("Yard", parent) { IsStatic = true }.Transform;
        BuildFiringPosts(yard);
        foreach (var block in MiddleBlocks) Containers(yard, block, seed: 10);
        foreach (var block in ApronBlocks) Containers(yard, block, seed: 30);
        Containers(yard, UnderCrane, seed: 50);
        BuildCranes(yard);
        BuildSheds(yard);
    }

    private static void BuildFiringPosts(Transform yard)
    {
        var skin = HarbourSurfaces.Current.Corrugated;
        WarehouseBuilder.Create(yard, new WarehousePlan
        {
            Name = "Customs Warehouse",
            Cladding = skin,
            Width = 26f,
            Depth = 14f,
            Height = CustomsRoof,
            Doors = 4,
            FlatRoof = true,
            WallTint = Tint.Hex(0xC2C6C4),
            DoorTint = Tint.Hex(0x3E6C9A),
        }, CustomsWarehouse, FacingNorth);
        FurnishCustomsRoof(yard);

        YardCraneBuilder.Create(yard, "Yard Crane", YardCrane, 0f, HarbourTints.CraneYellow);

        // The firing stack: two long boxes side by side, four high, set square on each other, with a ladder up its south end.
        var stack = new PieceBuilder("Firing Stack");
        for (int level = 0; level < PostStackHigh; level++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                ContainerStackBuilder.Add(stack, skin, new Vector3(side * 1.35f, level * ContainerStackBuilder.Height, 0f), ContainerStackBuilder.LongLength,
                    Tint.Vary(HarbourTints.Containers[(level * 2 + side + 2) % HarbourTints.Containers.Length], level, 0.06f));
            }
        }
        var p = MapPalette.Current;
        float top = PostStackHigh * ContainerStackBuilder.Height;
        stack.Box(p.Metal, new Vector3(-2.75f, top * 0.5f, 3f), new Vector3(0.08f, top, 0.5f), HarbourTints.LinePaint, Solidity.Decoration);
        // A steel screen at hip height along the north edge to shoot over, a rail round the rest, and an
        // ammunition box behind the lookout.
        const float HalfLength = ContainerStackBuilder.LongLength * 0.5f, HalfWidth = ContainerStackBuilder.Width + 0.05f;
        stack.Box(p.Metal, new Vector3(HalfWidth, top + 0.5f, 0f), new Vector3(0.06f, 1f, ContainerStackBuilder.LongLength), HarbourTints.CraneYellow,
            Solidity.Solid, SceneTags.Iron);
        stack.Box(p.Metal, new Vector3(-HalfWidth, top + 1f, 0f), new Vector3(0.06f, 0.06f, ContainerStackBuilder.LongLength), HarbourTints.LinePaint,
            Solidity.Decoration);
        stack.Collider(p.Metal, new Vector3(-HalfWidth, top + 0.55f, 0f), new Vector3(0.06f, 1.1f, ContainerStackBuilder.LongLength), tag: SceneTags.Iron);
        for (int end = -1; end <= 1; end += 2)
        {
            stack.Box(p.Metal, new Vector3(0f, top + 0.55f, end * HalfLength), new Vector3(2f * HalfWidth, 1.1f, 0.06f), HarbourTints.LinePaint,
                Solidity.Solid, SceneTags.Iron);
        }
        CrateBuilder.Add(stack, new Vector3(-1f, top, -4.5f), new Vector3(0.9f, 0.55f, 0.6f), Tint.Hex(0x5E6448), 12f);
        stack.Create(yard, PostStack, -90f);
    }

    /// <summary>The stair hut and a vent on the customs roof, sandbags either side of the lookout.</summary>
    private static void FurnishCustomsRoof(Transform yard)
    {
        var p = MapPalette.Current;
        var roof = new PieceBuilder("Customs Roof");
        roof.Box(p.Concrete, new Vector3(-10f, 1.2f, -3.5f), new Vector3(3f, 2.4f, 3f), Tint.Hex(0xB8BCBA));
        roof.Box(p.Metal, new Vector3(-10f, 0.95f, -1.97f), new Vector3(0.9f, 1.9f, 0.06f), Tint.Hex(0x3E6C9A), Solidity.Decoration, SceneTags.Iron);
        roof.Box(p.Metal, new Vector3(6f, 0.5f, -3.5f), new Vector3(2.4f, 1f, 1.6f), Tint.Hex(0x9A9EA0));
        roof.Cylinder(p.Painted, new Vector3(6f, 1.02f, -3.5f), 0.55f, 0.04f, Tint.Hex(0x303436), Solidity.Decoration, segments: 12);
        for (int side = -1; side <= 1; side += 2)
        {
            CoverBuilder.AddSandbags(roof, new Vector3(side * 1.8f, 0f, 6.2f), new Vector3(side * 5.5f, 0f, 6.2f), 2, seed: 80 + side);
        }
        CrateBuilder.Add(roof, new Vector3(2.4f, 0f, 4.6f), new Vector3(0.9f, 0.55f, 0.6f), Tint.Hex(0x5E6448), 8f);
        roof.Create(yard, CustomsWarehouse + new Vector3(0f, CustomsRoof, 0f));
    }

    private static void Containers(Transform yard, ContainerBlock block, int seed)
    {
        var piece = new PieceBuilder(block.Name);
        var skin = HarbourSurfaces.Current.Corrugated;
        for (int row = 0; row < block.Rows.Length; row++)
        {
            ContainerStackBuilder.AddRow(piece, skin, block.RowStart(row) - block.FirstRow, block.Rows[row], block.Length, HarbourTints.Containers, seed + row);
        }
        piece.Create(yard, block.FirstRow);
    }

    private static void BuildCranes(Transform yard)
    {
        QuayCraneBuilder.Create(yard, "Quay Crane West", new Vector3(-28f, 0f, 52f), 0f, HarbourTints.CraneRed);
        QuayCraneBuilder.Create(yard, "Quay Crane East", new Vector3(24f, 0f, 52f), 0f, Tint.Hex(0x3E5C7A));
    }

    private static void BuildSheds(Transform yard)
    {
        var skin = HarbourSurfaces.Current.Corrugated;
        Shed(yard, skin, "West Shed", new Vector3(-72f, 0f, -4f), FacingEast, 44f, 20f, 10f, doors: 5, index: 0);
        Shed(yard, skin, "West Shed 2", new Vector3(-72f, 0f, 42f), FacingEast, 30f, 20f, 9f, doors: 3, index: 1);
        Shed(yard, skin, "East Shed", new Vector3(72f, 0f, -6f), FacingWest, 40f, 20f, 10f, doors: 4, index: 2);
        Shed(yard, skin, "Transit Shed West", new Vector3(-44f, 0f, -92f), FacingNorth, 40f, 18f, 9f, doors: 4, index: 3);
        Shed(yard, skin, "Transit Shed East", new Vector3(44f, 0f, -90f), FacingNorth, 40f, 18f, 9f, doors: 4, index: 1);

        // The cold store for the fish quay: frosted insulated walls.
        WarehouseBuilder.Create(yard, new WarehousePlan
        {
            Name = "Cold Store",
            Cladding = MapPalette.Current.Ice,
            Width = 22f,
            Depth = 14f,
            Height = 7f,
            Doors = 2,
            FlatRoof = true,
            WallTint = Tint.Hex(0xDDEFF6),
            DoorTint = Tint.Hex(0xB9C3C4),
            Tag = SceneTags.IceWall,
        }, new Vector3(69f, 0f, 36f), FacingWest);
    }

    private static void Shed(Transform yard, Surface skin, string name, Vector3 at, float yaw, float width, float depth, float height, int doors, int index) =>
        WarehouseBuilder.Create(yard, new WarehousePlan
        {
            Name = name,
            Cladding = skin,
            Width = width,
            Depth = depth,
            Height = height,
            Doors = doors,
            WallTint = HarbourTints.CladdingOf(index),
            RoofTint = Tint.Shade(HarbourTints.CladdingOf(index + 1), 0.85f),
        }, at, yaw);
}

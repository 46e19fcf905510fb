using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// The buildings of the base. The player shoots from the command block on the south edge and the watchtowers
/// either side of it; north of them lies the open snowfield, then the base: the hangars to the west, the
/// barracks and cold stores to the east, the parade ground up the middle road, the radar station behind it and
/// headquarters by the north gate.
/// </summary>
internal static class Scene2Base
{
    // Which way a building's front (its door) faces.
    private const float FacingSouth = 0f;
    private const float FacingNorth = 180f;
    private const float FacingEast = -90f;
    private const float FacingWest = 90f;

    private const float TowerPlatform = 13f;
    private const float TowerSize = 5f;
    private const int CommandStoreys = 5;
    private const float CommandStoreyHeight = 3.2f;
    private static readonly Vector3 CommandBlock = new(0f, 0f, -68.5f);
    private static readonly Vector2 CommandSize = new(16f, 11f);
    private static readonly Vector3 WestTower = new(-26f, 0f, -63f);
    private static readonly Vector3 EastTower = new(26f, 0f, -63f);

    /// <summary>The command block's roof, then the west and east watchtowers.</summary>
    public static readonly FiringPost[] FiringPosts =
    {
        CommandRoof(),
        TowerPost("West Watchtower", WestTower),
        TowerPost("East Watchtower", EastTower),
    };

    public static void Build(Transform parent, Viewpoints seenFrom)
    {
        var site = new GameObject("Base", parent) { IsStatic = true }.Transform;
        int seed = 0;

        // The firing line along the south edge.
        Block(site, seenFrom, "Command Block", CommandBlock, FacingNorth, CommandSize.X, CommandSize.Y, CommandStoreys, ref seed,
            storeyHeight: CommandStoreyHeight, firingRoof: true);
        WatchtowerBuilder.Create(site, "West Watchtower", WestTower, 0f, TowerPlatform, TowerSize);
        WatchtowerBuilder.Create(site, "East Watchtower", EastTower, 0f, TowerPlatform, TowerSize);
        Block(site, seenFrom, "Guard House West", new Vector3(-14f, 0f, -66f), FacingNorth, 7f, 6f, 1, ref seed);
        Block(site, seenFrom, "Guard House East", new Vector3(14f, 0f, -66f), FacingNorth, 7f, 6f, 1, ref seed);
        Block(site, seenFrom, "Generator Shed", new Vector3(-42f, 0f, -67f), FacingNorth, 10f, 7f, 1, ref seed);
        Block(site, seenFrom, "Signals Hut", new Vector3(42f, 0f, -67f), FacingNorth, 9f, 7f, 1, ref seed);

        // West: the hangars on their aprons, and the motor pool's garage.
        HangarBuilder.Create(site, "Hangar 1", new Vector3(-52f, 0f, 0f), FacingSouth, 16f, 26f);
        HangarBuilder.Create(site, "Hangar 2", new Vector3(-30f, 0f, 40f), FacingSouth, 14f, 22f);
        Block(site, seenFrom, "Garage", new Vector3(-60f, 0f, 44f), FacingEast, 14f, 10f, 1, ref seed, storeyHeight: 4.5f);
        Block(site, seenFrom, "Workshop", new Vector3(-16f, 0f, -26f), FacingSouth, 12f, 8f, 1, ref seed, storeyHeight: 4f);
        Block(site, seenFrom, "Parts Store", new Vector3(-40f, 0f, 20f), FacingEast, 8f, 8f, 1, ref seed, storeyHeight: 3.6f);

        // Middle: the mess hall by the cross road, headquarters at the top of the road.
        Block(site, seenFrom, "Mess Hall", new Vector3(-14f, 0f, 6f), FacingEast, 12f, 9f, 1, ref seed, storeyHeight: 3.8f);
        Block(site, seenFrom, "Boiler House", new Vector3(20f, 0f, 26f), FacingWest, 8f, 9f, 2, ref seed);
        Block(site, seenFrom, "Headquarters", new Vector3(0f, 0f, 80f), FacingSouth, 18f, 10f, 2, ref seed);

        // East: two rows of barracks, the cold stores and the radar station.
        Block(site, seenFrom, "Barracks 1", new Vector3(24f, 0f, -2f), FacingSouth, 20f, 8f, 1, ref seed);
        Block(site, seenFrom, "Barracks 2", new Vector3(26f, 0f, 14f), FacingSouth, 20f, 8f, 1, ref seed);
        Block(site, seenFrom, "Armoury", new Vector3(46f, 0f, 4f), FacingSouth, 10f, 8f, 1, ref seed, storeyHeight: 3.6f);
        Block(site, seenFrom, "Barracks 3", new Vector3(-52f, 0f, 72f), FacingSouth, 18f, 8f, 1, ref seed);
        ColdStoreBuilder.Create(site, "Cold Store 1", new Vector3(50f, 0f, -40f), FacingSouth, new Vector3(10f, 5f, 8f));
        ColdStoreBuilder.Create(site, "Cold Store 2", new Vector3(52f, 0f, 34f), FacingWest, new Vector3(12f, 5.5f, 9f));
        RadarBuilder.CreateRadome(site, "Radome", new Vector3(22f, 0f, 56f), FacingSouth);
        RadarBuilder.CreateDish(site, "Radar Dish", new Vector3(62f, 0f, 8f), 200f);
        Block(site, seenFrom, "Store Hut", new Vector3(62f, 0f, 66f), FacingWest, 10f, 8f, 1, ref seed);
    }

    private static FiringPost CommandRoof()
    {
        var top = CommandBlock + new Vector3(0f, CommandStoreys * CommandStoreyHeight, 0f);
        return new FiringPost("Command Block", top + new Vector3(0f, 0f, CommandSize.Y * 0.5f - 0.9f),
            top + new Vector3(CommandSize.X * 0.5f - 1.2f, 0f, -CommandSize.Y * 0.5f + 1.5f), top + new Vector3(CommandSize.X * 0.5f - 1.2f, 0f, 0f));
    }

    /// <summary>A watchtower's platform: the shooter at its north wall, a charge in either back corner.</summary>
    private static FiringPost TowerPost(string name, Vector3 foot)
    {
        var floor = foot + new Vector3(0f, TowerPlatform, 0f);
        return new FiringPost(name, floor + new Vector3(0f, 0f, TowerSize * 0.5f - 0.9f), floor + new Vector3(-1.4f, 0f, -1.4f),
            floor + new Vector3(1.4f, 0f, -1.4f));
    }

    /// <summary>A flat-roofed concrete block with snow on its roof; a firing roof is kept clear and walled higher.</summary>
    private static void Block(Transform site, Viewpoints seenFrom, string name, Vector3 position, float yaw, float width, float depth, int storeys,
        ref int seed, float storeyHeight = 3.2f, bool firingRoof = false)
    {
        int index = seed++;
        var plan = new BuildingPlan
        {
            Name = name,
            Width = width,
            Depth = depth,
            Storeys = storeys,
            StoreyHeight = storeyHeight,
            Style = BuildingStyle.Concrete,
            WallTint = SnowTints.Concrete(index),
            TrimTint = SnowTints.Trim,
            PaintTint = SnowTints.Paint(index),
            ParapetHeight = firingRoof ? 1f : 0.5f,
            MayHaveMerlons = false,
            RoofClutter = false,
            Seed = 2000 + index * 13,
        };
        var piece = new PieceBuilder(name);
        BuildingBuilder.Add(piece, plan, new BuildingView(seenFrom, position, yaw));
        // Snow lies on the roof inside the parapet; it is only seen, the roof itself is what one stands on.
        var p = MapPalette.Current;
        float inside = 0.5f;
        piece.Box(p.Snow, new Vector3(0f, plan.Height + (firingRoof ? 0.03f : 0.15f), 0f), new Vector3(width - inside, firingRoof ? 0.04f : 0.3f, depth - inside),
            SnowTints.Snow, Solidity.Decoration);
        if (firingRoof) FurnishFiringRoof(piece, plan);
        piece.Create(site, position, yaw);
    }

    /// <summary>The stair hut at the back of the firing roof, and sandbags along its north parapet either side of the lookout.</summary>
    private static void FurnishFiringRoof(PieceBuilder piece, BuildingPlan plan)
    {
        var p = MapPalette.Current;
        float top = plan.Height;
        float halfWidth = plan.Width * 0.5f, halfDepth = plan.Depth * 0.5f;
        // The building is turned to face north, so its back (north) parapet is at local -z.
        var hut = new Vector3(halfWidth - 1.7f, top + 1.15f, halfDepth - 1.7f);
        piece.Box(p.Concrete, hut, new Vector3(2.6f, 2.3f, 2.6f), plan.WallTint);
        piece.Box(p.Snow, hut + new Vector3(0f, 1.25f, 0f), new Vector3(2.8f, 0.2f, 2.8f), SnowTints.Snow, Solidity.Decoration);
        piece.Box(p.Wood, hut + new Vector3(-1.34f, -0.15f, 0f), new Vector3(0.08f, 2f, 0.9f), plan.PaintTint, Solidity.Solid, SceneTags.Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            var from = new Vector3(side * 1.6f, top, -halfDepth + 0.55f);
            var to = new Vector3(side * MathF.Min(halfWidth - 0.6f, 4.4f), top, -halfDepth + 0.55f);
            CoverBuilder.AddSandbags(piece, from, to, 2, seed: 80 + side);
        }
        CrateBuilder.Add(piece, new Vector3(2.4f, top, -halfDepth + 1.8f), new Vector3(0.9f, 0.55f, 0.6f), SnowTints.Olive, 8f);
    }
}

/*
 * Furnishes the valley around the houses with cover and clutter, all placed by hand in map
 * coordinates at ground level, y 0. Build makes a static "Props" root, and the meadow, green and
 * yards each gather their pieces in a PieceBuilder of their own and create it under that root. The
 * drums take another path: they hang from the environment itself and come back as a list, which
 * the scene's scenery step returns in turn. Seeds are written out at each call and not counted up
 * as the houses and trees do, so adding or removing a prop leaves the seeds of the others
 * unchanged.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>
/// What stands in the fields and yards: the meadow's stone walls, fenced paddock, haystacks and carts (the last cover
/// before the firing positions), the well on the green, fences, woodpiles and bales round the houses and barns, the
/// mill's old truck, and the explosive drums.
/// </summary>
internal static class Scene4Props
{
    /// <summary>Builds the props and returns the drums, which are not static.</summary>
    public static List<GameObject> Build(Transform parent)
    {
        var props = new GameObject("Props", parent) { IsStatic = true }.Transform;
        BuildMeadow(props);
        BuildGreen(props);
        BuildYards(props);
        // Gets the outer parent instead of props, because the drums must stay outside the static
        // root.
        return BuildBarrels(parent);
    }

    /// <summary>The open meadow between the stream and the firing positions.</summary>
    private static void BuildMeadow(Transform parent)
    {
        var meadow = new PieceBuilder("Meadow Cover");
        // Field walls either side of the lane, with gaps to slip through.
        DryStoneWallBuilder.Add(meadow, new Vector3(-27f, 0f, -36f), new Vector3(-4f, 0f, -37f), seed: 1);
        // Starts at x 4 where the wall before it ends at x -4, leaving an 8 m opening for the lane
        // that crosses the bridge at x 0. The next gap, from x 26 to 33, is 7 m.
        DryStoneWallBuilder.Add(meadow, new Vector3(4f, 0f, -37f), new Vector3(26f, 0f, -35f), seed: 2);
        DryStoneWallBuilder.Add(meadow, new Vector3(33f, 0f, -34f), new Vector3(50f, 0f, -30f), seed: 3);

        // The paddock by the ford lane, its gate left open.
        RailFenceBuilder.Add(meadow, new Vector3(-68f, 0f, -46f), new Vector3(-44f, 0f, -46f), seed: 10);
        RailFenceBuilder.Add(meadow, new Vector3(-68f, 0f, -46f), new Vector3(-68f, 0f, -32f), seed: 11);
        RailFenceBuilder.Add(meadow, new Vector3(-68f, 0f, -32f), new Vector3(-58f, 0f, -32f), seed: 12);
        // The north side stops at x -58 and resumes here at x -53, so the open gate is 5 m wide.
        RailFenceBuilder.Add(meadow, new Vector3(-53f, 0f, -32f), new Vector3(-44f, 0f, -36f), seed: 13);

        // The stacks stand at z -40 to -45, south of the field walls at z -30 to -37, which gives
        // a second belt of cover on the way to the firing posts at z -58 to -72.
        HaystackBuilder.AddStack(meadow, new Vector3(-19f, 0f, -44f), 3.2f, seed: 1);
        HaystackBuilder.AddStack(meadow, new Vector3(14f, 0f, -45f), 3f, seed: 2);
        HaystackBuilder.AddStack(meadow, new Vector3(-60f, 0f, -40f), 3.4f, seed: 3);
        HaystackBuilder.AddStack(meadow, new Vector3(-52f, 0f, -42f), 2.8f, seed: 4);
        HaystackBuilder.AddStack(meadow, new Vector3(44f, 0f, -42f), 3.2f, seed: 5);
        HaystackBuilder.AddRoundBale(meadow, new Vector3(8f, 0f, -30f), 20f, seed: 6);
        HaystackBuilder.AddRoundBale(meadow, new Vector3(-11f, 0f, -29f), 70f, seed: 7);
        HaystackBuilder.AddRoundBale(meadow, new Vector3(24f, 0f, -44f), 0f, seed: 8);
        HaystackBuilder.AddRoundBale(meadow, new Vector3(-36f, 0f, -44f), 40f, seed: 9);
        FarmCartBuilder.Add(meadow, new Vector3(-6f, 0f, -45f), 160f, hay: true, seed: 1);
        FarmCartBuilder.Add(meadow, new Vector3(20f, 0f, -30f), 60f, hay: false, seed: 2);
        WoodpileBuilder.Add(meadow, new Vector3(-34f, 0f, -30f), 4f, 3, 80f, seed: 1);
        WoodpileBuilder.Add(meadow, new Vector3(30f, 0f, -45f), 3.5f, 3, 10f, seed: 2);
        // The pieces already carry map coordinates, so the origin stays zero; any other value
        // would shift the whole meadow against the stream and the markers.
        meadow.Create(parent, Vector3.Zero);
    }

    /// <summary>The village green: the well, a cart and bales by the inn, and the garden fences.</summary>
    private static void BuildGreen(Transform parent)
    {
        var p = MapPalette.Current;
        var green = new PieceBuilder("Green");
        var stone = Tint.Hex(0x9C978A);
        // Foot of the well, from which its other parts are offset, so it moves as one. A spawn
        // point lies about 4 m away at (-5, 16) and needs to stay clear.
        var well = new Vector3(-6f, 0f, 20f);
        green.Cylinder(p.Concrete, well + new Vector3(0f, 0.45f, 0f), 1.1f, 0.9f, stone, segments: 12);
        for (int side = -1; side <= 1; side += 2)
        {
            // Side is -1, then 1, which puts the posts at x -6.95 and -5.05, within the 1.1 ring.
            // Centred at 1.6 and 1.6 tall, they reach from 0.8, just below the rim at 0.9, up to
            // the roof's base at 2.4.
            green.Box(p.Wood, well + new Vector3(side * 0.95f, 1.6f, 0f), new Vector3(0.14f, 1.6f, 0.14f), ForestTints.Oak, Solidity.Decoration);
        }
        PitchedRoofBuilder.Add(green, well + new Vector3(0f, 2.4f, 0f), 2.4f, 2.2f, 0.7f, p.Concrete, ForestTints.Roof(0), p.Wood, ForestTints.Oak);

        FarmCartBuilder.Add(green, new Vector3(-9f, 0f, 44f), 100f, hay: true, seed: 3);
        HaystackBuilder.AddBales(green, new Vector3(9f, 0f, 45f), new Vector2(1.1f, 3.3f), 2, 90f);
        // The fences on both sides break for 13 m, z 20 to 33 here and 21 to 34 on the east, in
        // front of the Baker's House at z 27 and the Weaver's House at z 28.
        RailFenceBuilder.Add(green, new Vector3(-16f, 0f, 8f), new Vector3(-16f, 0f, 20f), seed: 20, ForestTints.Oak);
        RailFenceBuilder.Add(green, new Vector3(-16f, 0f, 33f), new Vector3(-16f, 0f, 46f), seed: 21, ForestTints.Oak);
        RailFenceBuilder.Add(green, new Vector3(16f, 0f, 8f), new Vector3(16f, 0f, 21f), seed: 22, ForestTints.Oak);
        RailFenceBuilder.Add(green, new Vector3(16f, 0f, 34f), new Vector3(16f, 0f, 46f), seed: 23, ForestTints.Oak);
        WoodpileBuilder.Add(green, new Vector3(-27f, 0f, 20f), 3f, 3, 0f, seed: 3);
        WoodpileBuilder.Add(green, new Vector3(28f, 0f, 35f), 3f, 3, 0f, seed: 4);
        green.Create(parent, Vector3.Zero);
    }

    /// <summary>Round the barns and farms at the village's edges, and the mill yard.</summary>
    private static void BuildYards(Transform parent)
    {
        var yards = new PieceBuilder("Yards");
        // This stack and the next lie 10 m north and south of the Big Barn's middle at z 28,
        // keeping the yard open around the spawn point at (-38, 30).
        HaystackBuilder.AddStack(yards, new Vector3(-42f, 0f, 38f), 3.4f, seed: 11);
        HaystackBuilder.AddStack(yards, new Vector3(-44f, 0f, 18f), 3f, seed: 12);
        HaystackBuilder.AddStack(yards, new Vector3(42f, 0f, 48f), 3.2f, seed: 13);
        HaystackBuilder.AddRoundBale(yards, new Vector3(40f, 0f, 30f), 30f, seed: 14);
        HaystackBuilder.AddRoundBale(yards, new Vector3(-30f, 0f, 58f), 80f, seed: 15);
        FarmCartBuilder.Add(yards, new Vector3(32f, 0f, 20f), -30f, hay: false, seed: 4);
        RailFenceBuilder.Add(yards, new Vector3(-66f, 0f, 40f), new Vector3(-46f, 0f, 44f), seed: 30);
        RailFenceBuilder.Add(yards, new Vector3(38f, 0f, 58f), new Vector3(64f, 0f, 54f), seed: 31);
        RailFenceBuilder.Add(yards, new Vector3(-40f, 0f, -8f), new Vector3(-40f, 0f, 4f), seed: 32);
        DryStoneWallBuilder.Add(yards, new Vector3(-66f, 0f, 4f), new Vector3(-50f, 0f, 2f), seed: 33);
        DryStoneWallBuilder.Add(yards, new Vector3(28f, 0f, 8f), new Vector3(44f, 0f, 4f), seed: 34);
        WoodpileBuilder.Add(yards, new Vector3(24f, 0f, -8f), 4f, 4, 90f, seed: 5);
        CrateBuilder.AddStack(yards, new Vector3(44f, 0f, -8f), 4, seed: 6);
        yards.Create(parent, Vector3.Zero);
        // The truck is created as its own object beside the yards' pieces, still under the static
        // root.
        VehicleBuilder.CreateTruck(parent, "Mill Truck", new Vector3(45f, 0f, 1f), 200f, Tint.Hex(0x4F6A4A));
    }

    /// <summary>
    /// Creates one drum per row of the table and returns them in table order. The list's capacity
    /// and the loop both follow the table's length, so a new row needs no other change.
    /// </summary>
    private static List<GameObject> BuildBarrels(Transform parent)
    {
        var drums = new GameObject("Barrels", parent).Transform;
        (Vector3 At, float Yaw)[] places =
        {
            (new(4f, 0f, -31f), 10f), (new(-13f, 0f, -41f), 40f), (new(17f, 0f, -40f), 0f), (new(40f, 0f, -6f), 20f),
            (new(-56f, 0f, -12f), 70f), (new(-3f, 0f, 12f), 0f), (new(7f, 0f, 48f), 15f),
        };
        var barrels = new List<GameObject>(places.Length);
        for (int i = 0; i < places.Length; i++)
        {
            // Names count from 1 while the index counts from 0, so the drum at (4, -31) is "Barrel
            // 1" and sits first in the list.
            barrels.Add(BarrelBuilder.Create(drums, $"Barrel {i + 1}", places[i].At, places[i].Yaw));
        }
        return barrels;
    }
}

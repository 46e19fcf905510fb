/*
 * Sets out the props of the snow map at fixed coordinates, with x running east and z north. Build
 * calls one helper per area, and the helpers pass nothing to each other. Vehicles and containers
 * become objects of their own, while smaller parts are gathered in a PieceBuilder per area and
 * created together at the origin, so their coordinates are map positions. Fixed props hang under
 * one static object, and the fuel drums under a separate one so that the caller gets them back as
 * a list. The viewpoints only decide how detailed the pines are.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// What stands in the open: the cover on the snowfield below the firing posts (trucks, containers, ice walls,
/// sandbags, the road checkpoint), the fuel depot, the hangar apron, the radio mast, pines, and the fuel drums.
/// </summary>
internal static class Scene2Props
{
    /// <summary>Builds the props and returns the drums, which are not static.</summary>
    public static List<GameObject> Build(Transform parent, Viewpoints seenFrom)
    {
        var props = new GameObject("Props", parent) { IsStatic = true }.Transform;
        BuildSnowfield(props);
        BuildFuelDepot(props);
        BuildApron(props);
        BuildMast(props);
        BuildPines(props, seenFrom);
        // Takes parent and not props, which keeps the drums out from under the static object.
        return BuildBarrels(parent);
    }

    /// <summary>The open ground between the firing posts and the base: the last cover before the player.</summary>
    private static void BuildSnowfield(Transform parent)
    {
        VehicleBuilder.CreateTruck(parent, "Supply Truck", new Vector3(-12f, 0f, -40f), 30f, SnowTints.Olive);
        VehicleBuilder.CreateTruck(parent, "Snow Truck", new Vector3(34f, 0f, -44f), -70f, SnowTints.ArcticWhite);
        VehicleBuilder.CreateContainer(parent, "Container", new Vector3(-36f, 0f, -46f), 10f, SnowTints.Olive);
        VehicleBuilder.CreateContainer(parent, "Container 2", new Vector3(16f, 0f, -31f), 80f, SnowTints.Paint(2));
        // Positions are set by hand, so check a moved prop against Scene2Markers.SpawnPoints and
        // the buildings in Scene2Base. This stack, for example, stands about 12 m from the spawn
        // point at (-32, -8).
        ContainerStack(parent, "Container Stack West", new Vector3(-24f, 0f, -17f), 90f, 1);
        ContainerStack(parent, "Container Stack East", new Vector3(37f, 0f, -22f), 0f, 3);
        ContainerStack(parent, "Container Stack North", new Vector3(-5f, 0f, 22f), 0f, 4);

        var cover = new PieceBuilder("Snowfield Cover");
        // Seeds run from 1 to 14 here and from 15 to 19 in BuildApron, so no two of these pieces
        // share one. Give an added piece a new number.
        IceBlockWallBuilder.Add(cover, new Vector3(-23f, 0f, -35f), new Vector3(-15f, 0f, -36f), 2, seed: 1);
        IceBlockWallBuilder.Add(cover, new Vector3(6f, 0f, -45f), new Vector3(13f, 0f, -43f), 2, seed: 2);
        IceBlockWallBuilder.Add(cover, new Vector3(23f, 0f, -34f), new Vector3(31f, 0f, -34f), 2, seed: 3);
        IceBlockWallBuilder.Add(cover, new Vector3(-50f, 0f, -30f), new Vector3(-42f, 0f, -31f), 2, seed: 4);
        IceBlockWallBuilder.Add(cover, new Vector3(40f, 0f, -52f), new Vector3(47f, 0f, -49f), 2, seed: 5);
        IceBlockWallBuilder.Add(cover, new Vector3(-32f, 0f, -22f), new Vector3(-38f, 0f, -22f), 2, seed: 6);
        IceBlockWallBuilder.Add(cover, new Vector3(14f, 0f, -14f), new Vector3(22f, 0f, -13f), 2, seed: 7);
        CoverBuilder.AddSandbags(cover, new Vector3(-5f, 0f, -49f), new Vector3(-1f, 0f, -50f), 3, seed: 8);
        CoverBuilder.AddSandbags(cover, new Vector3(-30f, 0f, -40f), new Vector3(-26f, 0f, -38f), 3, seed: 9);
        CoverBuilder.AddSandbags(cover, new Vector3(42f, 0f, -31f), new Vector3(46f, 0f, -30f), 3, seed: 10);
        CoverBuilder.AddSandbags(cover, new Vector3(-8f, 0f, -10f), new Vector3(-5f, 0f, -12f), 3, seed: 11);
        // The checkpoint where the road leaves the base.
        CoverBuilder.AddBarrier(cover, new Vector3(-2.4f, 0f, -31f), 90f, 0);
        // Staggered against the first barrier, 5 m across and 2 m along the 8 m wide road that
        // Scene2Ground lays on x = 0.
        CoverBuilder.AddBarrier(cover, new Vector3(2.6f, 0f, -33f), 88f, 1);
        CrateBuilder.AddStack(cover, new Vector3(-31f, 0f, -53f), 5, seed: 12);
        CrateBuilder.AddStack(cover, new Vector3(20f, 0f, -50f), 4, seed: 13);
        CrateBuilder.AddStack(cover, new Vector3(50f, 0f, -22f), 4, seed: 14);
        cover.Create(parent, Vector3.Zero);
    }

    /// <summary>Two containers, one on the other: a wall a soldier can hide a whole squad behind.</summary>
    private static void ContainerStack(Transform parent, string name, Vector3 foot, float yaw, int paint)
    {
        VehicleBuilder.CreateContainer(parent, $"{name} Lower", foot, yaw, SnowTints.Paint(paint));
        // Raised by the container height so that it rests on the lower one, and turned 3 degrees
        // further so that their edges don't line up. The paint index moves on by two: a stack
        // given 3 uses 3 below and 5 on top.
        VehicleBuilder.CreateContainer(parent, $"{name} Upper", foot + new Vector3(0f, VehicleBuilder.ContainerHeight, 0f), yaw + 3f,
            SnowTints.Paint(paint + 2));
    }

    /// <summary>Three tanks behind a ring of concrete barriers, west of the field.</summary>
    private static void BuildFuelDepot(Transform parent)
    {
        var depot = new PieceBuilder("Fuel Depot");
        FuelTankBuilder.Add(depot, new Vector3(-66f, 0f, -40f), 3.2f, 6.5f, SnowTints.ArcticWhite);
        FuelTankBuilder.Add(depot, new Vector3(-58f, 0f, -46f), 3f, 6f, SnowTints.ArcticWhite);
        FuelTankBuilder.Add(depot, new Vector3(-68f, 0f, -28f), 2.8f, 5.5f, SnowTints.Olive);
        // The north side, running east from x = -72 to -59.2 in steps of 3.2 m. The 90 degree turn
        // lays the barriers along the row.
        for (int i = 0; i < 5; i++) CoverBuilder.AddBarrier(depot, new Vector3(-72f + i * 3.2f, 0f, -21f), 90f, i);
        // The east side, running south from z = -24 to -40, unturned because this row follows z.
        // The last argument carries on from the first row, 5 to 10 after 0 to 4, so no number
        // repeats.
        for (int i = 0; i < 6; i++) CoverBuilder.AddBarrier(depot, new Vector3(-54.5f, 0f, -24f - i * 3.2f), 0f, i + 5);
        depot.Create(parent, Vector3.Zero);
    }

    /// <summary>In front of the hangars: a truck, a container and stacks of spares.</summary>
    private static void BuildApron(Transform parent)
    {
        VehicleBuilder.CreateTruck(parent, "Apron Truck", new Vector3(-40f, 0f, -6f), 170f, SnowTints.Olive);
        VehicleBuilder.CreateContainer(parent, "Apron Container", new Vector3(-18f, 0f, 28f), 0f, SnowTints.Paint(1));
        var apron = new PieceBuilder("Apron");
        CrateBuilder.AddStack(apron, new Vector3(-62f, 0f, -18f), 5, seed: 15);
        CrateBuilder.AddStack(apron, new Vector3(-40f, 0f, 24f), 4, seed: 16);
        // This wall, the next one and the sandbags are cover round the parade ground, not the
        // hangars: south of it, north of it and across its east edge at x = 15.
        IceBlockWallBuilder.Add(apron, new Vector3(4f, 0f, 22f), new Vector3(11f, 0f, 22f), 2, seed: 17);
        IceBlockWallBuilder.Add(apron, new Vector3(-8f, 0f, 52f), new Vector3(-2f, 0f, 53f), 2, seed: 18);
        CoverBuilder.AddSandbags(apron, new Vector3(14f, 0f, 42f), new Vector3(18f, 0f, 44f), 3, seed: 19);
        apron.Create(parent, Vector3.Zero);
    }

    private static void BuildMast(Transform parent)
    {
        var mast = new PieceBuilder("Radio Mast");
        // Stands in the gap between Hangar 2 and Barracks 3, about 6 m south of the barracks'
        // front.
        LatticeMastBuilder.Add(mast, new Vector3(-44f, 0f, 62f), 32f);
        mast.Create(parent, Vector3.Zero);
    }

    /// <summary>Pines left standing inside the fence: full trees near the posts, simpler ones further off.</summary>
    private static void BuildPines(Transform parent, Viewpoints seenFrom)
    {
        var pines = new PieceBuilder("Pines");
        Vector3[] feet =
        {
            new(-36f, 0f, -57f), new(-8f, 0f, -57f), new(36f, 0f, -56f), new(58f, 0f, -52f), new(-60f, 0f, -54f),
            new(-72f, 0f, 10f), new(-74f, 0f, 30f), new(70f, 0f, -34f), new(72f, 0f, 20f), new(-70f, 0f, 88f),
            new(40f, 0f, 86f), new(66f, 0f, 84f), new(-20f, 0f, 88f), new(-68f, 0f, 56f), new(70f, 0f, 48f),
        };
        for (int i = 0; i < feet.Length; i++)
        {
            // Distance is taken from the nearest viewpoint, so a pine close to just one post still
            // gets the full three tiers. At exactly 60 it gets two.
            int tiers = seenFrom.NearestDistance(feet[i]) < 60f ? 3 : 2;
            // The remainder is taken before the multiplication, so heights cycle through 8, 9.5,
            // 11 and 12.5. Pine i = 5 gets 5 % 4 = 1, a height of 9.5 and seed 405. Inserting a
            // foot mid-list changes the height and seed of those after it.
            PineBuilder.Add(pines, feet[i], 8f + i % 4 * 1.5f, seed: 400 + i, tiers);
        }
        pines.Create(parent, Vector3.Zero);
    }

    private static List<GameObject> BuildBarrels(Transform parent)
    {
        var drums = new GameObject("Barrels", parent).Transform;
        (Vector3 At, float Yaw)[] places =
        {
            (new(-52f, 0f, -30f), 10f), (new(-52.6f, 0f, -31.2f), 40f), (new(-8.6f, 0f, -43f), 0f), (new(19f, 0f, -34f), 20f),
            (new(41f, 0f, -36f), 70f), (new(5f, 0f, -27f), 0f), (new(-44f, 0f, -14f), 15f),
        };
        var barrels = new List<GameObject>(places.Length);
        for (int i = 0; i < places.Length; i++)
        {
            // Names count from 1 but the list from 0, so the first entry is "Barrel 1". The list
            // keeps the order of places.
            barrels.Add(BarrelBuilder.Create(drums, $"Barrel {i + 1}", places[i].At, places[i].Yaw));
        }
        return barrels;
    }
}

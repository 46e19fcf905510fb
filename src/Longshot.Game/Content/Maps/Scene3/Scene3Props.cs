/*
 * Places the loose objects of the harbour yard from hand-written positions. Build makes a static
 * "Props" root and passes it to three methods, which fill the south yard, set out the forklifts
 * and load the apron. The explosive drums come last, under a separate root, and are the only
 * objects handed back to the caller. Containers and forklifts are created one by one, while
 * barriers, crates and pallets are gathered into one piece per area.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// What stands about the yard: the last cover before the firing posts in the south yard (single containers,
/// concrete barriers, pallets and crates), forklifts at work, loads waiting on the apron, and the explosive drums.
/// </summary>
internal static class Scene3Props
{
    /// <summary>Builds the props and returns the drums, which are not static.</summary>
    public static List<GameObject> Build(Transform parent)
    {
        var props = new GameObject("Props", parent) { IsStatic = true }.Transform;
        BuildSouthYard(props);
        BuildForklifts(props);
        BuildApronLoads(props);
        // Takes parent rather than props, which keeps the drums out from under the static root.
        return BuildBarrels(parent);
    }

    /// <summary>The open yard between the cross road and the firing posts.</summary>
    private static void BuildSouthYard(Transform parent)
    {
        var skin = HarbourSurfaces.Current.Corrugated;
        var cover = new PieceBuilder("South Yard Cover");
        // Odd boxes left where the straddle carriers put them down.
        (Vector3 At, float Yaw, int Paint)[] singles =
        {
            (new(-20f, 0f, -29f), 90f, 0), (new(17f, 0f, -24f), 0f, 1), (new(-12f, 0f, -44f), 75f, 3), (new(26f, 0f, -40f), 95f, 4),
            (new(-44f, 0f, -22f), 0f, 2), (new(-27f, 0f, -19f), 10f, 5), (new(22f, 0f, -17f), -80f, 6),
        };
        // Paint indexes HarbourTints.Containers directly with no wrapping, so a new entry must
        // stay within 0 to 7 or the build throws.
        foreach (var single in singles)
        {
            // Each container gets its own builder and is modelled at the origin, so that Create
            // can move and turn it as a whole; the yaw then spins it about its own position.
            var box = new PieceBuilder("Single Container");
            ContainerStackBuilder.Add(box, skin, Vector3.Zero, ContainerStackBuilder.ShortLength, HarbourTints.Containers[single.Paint]);
            box.Create(parent, single.At, single.Yaw);
        }

        CoverBuilder.AddBarrier(cover, new Vector3(-3.5f, 0f, -31f), 80f, 0);
        CoverBuilder.AddBarrier(cover, new Vector3(3.8f, 0f, -33f), 100f, 1);
        CoverBuilder.AddBarrier(cover, new Vector3(-30f, 0f, -40f), 20f, 2);
        CoverBuilder.AddBarrier(cover, new Vector3(40f, 0f, -28f), 70f, 3);
        CrateBuilder.AddStack(cover, new Vector3(9f, 0f, -45f), 4, seed: 8);
        PalletBuilder.AddStack(cover, new Vector3(-8f, 0f, -22f), 6, 10f, 1);
        PalletBuilder.AddStack(cover, new Vector3(-6.6f, 0f, -22.4f), 4, 4f, 2);
        PalletBuilder.AddLoaded(cover, new Vector3(12f, 0f, -29f), 0f, sacks: true, 3);
        PalletBuilder.AddLoaded(cover, new Vector3(13.4f, 0f, -29.2f), 6f, sacks: false, 4);
        PalletBuilder.AddLoaded(cover, new Vector3(-36f, 0f, -30f), 20f, sacks: true, 5);
        PalletBuilder.AddLoaded(cover, new Vector3(31f, 0f, -33f), 0f, sacks: false, 6);
        // Created at zero because the barriers, crates and pallets above were already added at
        // their yard positions; any other offset would shift them all together.
        cover.Create(parent, Vector3.Zero);
    }

    /// <summary>
    /// Sets out five forklifts, two of them unloaded, in the south yard, on the quay road and on
    /// the apron.
    /// </summary>
    private static void BuildForklifts(Transform parent)
    {
        (string Name, Vector3 At, float Yaw, bool Loaded)[] forklifts =
        {
            ("Forklift South", new(-12f, 0f, -25f), 30f, true), ("Forklift Lane", new(30f, 0f, 35f), 170f, false),
            ("Forklift Road", new(-38f, 0f, 34f), 95f, true), ("Forklift Apron", new(-14f, 0f, 47f), -60f, true),
            ("Forklift East", new(14f, 0f, 50f), -120f, false),
        };
        for (int i = 0; i < forklifts.Length; i++)
        {
            var f = forklifts[i];
            // Three paints serve five trucks, so the remainder starts again at the fourth: index 3
            // takes paint 0 and index 4 takes paint 1. The plain index is also passed on, and
            // differs for each truck.
            ForkliftBuilder.Create(parent, f.Name, f.At, f.Yaw, HarbourTints.Forklifts[i % HarbourTints.Forklifts.Length], f.Loaded, i);
        }
    }

    /// <summary>Crates and pallets on the apron waiting to be slung aboard.</summary>
    private static void BuildApronLoads(Transform parent)
    {
        // One builder collects the whole apron, with positions given in the parent's space, so
        // nothing is placed until Create runs at the end.
        var loads = new PieceBuilder("Apron Loads");
        CrateBuilder.AddStack(loads, new Vector3(6f, 0f, 44f), 6, seed: 21);
        CrateBuilder.AddStack(loads, new Vector3(-34f, 0f, 36f), 4, seed: 22);
        PalletBuilder.AddLoaded(loads, new Vector3(-8f, 0f, 55f), 0f, sacks: true, 7);
        PalletBuilder.AddLoaded(loads, new Vector3(-6.6f, 0f, 55.2f), 5f, sacks: true, 8);
        PalletBuilder.AddLoaded(loads, new Vector3(26f, 0f, 40.5f), 0f, sacks: false, 9);
        PalletBuilder.AddStack(loads, new Vector3(16f, 0f, 28f), 5, 0f, 10);
        CrateBuilder.Add(loads, new Vector3(-20f, 0f, 28.5f), new(2.2f, 1.4f, 1.4f), CrateBuilder.Pine, 5f);
        CoverBuilder.AddBarrier(loads, new Vector3(-22f, 0f, 40f), 90f, 4);
        loads.Create(parent, Vector3.Zero);
    }

    /// <summary>
    /// Creates one object per drum and returns them in the order of the places table.
    /// </summary>
    private static List<GameObject> BuildBarrels(Transform parent)
    {
        // IsStatic is left unset here, unlike on the Props root, since the drums are not part of
        // the fixed scenery.
        var drums = new GameObject("Barrels", parent).Transform;
        (Vector3 At, float Yaw)[] places =
        {
            (new(-9.5f, 0f, -20.5f), 10f), (new(10.8f, 0f, -30.2f), 40f), (new(-24f, 0f, -27f), 0f), (new(19f, 0f, -21.5f), 20f),
            (new(-4.5f, 0f, 38f), 70f), (new(28f, 0f, 42f), 0f), (new(-25f, 0f, -5f), 15f),
        };
        var barrels = new List<GameObject>(places.Length);
        // Names count from 1 while the table counts from 0, so places[0] becomes "Barrel 1" and
        // the seventh entry "Barrel 7".
        for (int i = 0; i < places.Length; i++) barrels.Add(BarrelBuilder.Create(drums, $"Barrel {i + 1}", places[i].At, places[i].Yaw));
        return barrels;
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>
/// The forest that closes round the village: woods thick with spruce along the valley's sides and north end and
/// behind the firing positions, single trees on the green, by the stream and in the yards, and beyond rifle range
/// the far forest as plain cones fading into the haze.
/// </summary>
internal static class Scene4Trees
{
    /// <summary>Past this distance from every firing position a tree is drawn as a single cone.</summary>
    private const float DistantTree = 105f;

    private static readonly Vector3 ValleyMiddle = new(0f, 0f, 10f);

    /// <summary>Woods as rectangles (west, east, north, south) and how many square metres each tree takes.</summary>
    private static readonly (float MinX, float MinZ, float MaxX, float MaxZ, float Spacing)[] Woods =
    {
        (-100f, -50f, -68f, 100f, 60f),
        (68f, -50f, 100f, 100f, 60f),
        (-100f, 84f, 100f, 115f, 60f),
        (-100f, -115f, 100f, -84f, 90f),
        (-100f, -78f, -58f, -50f, 70f),
        (52f, -78f, 100f, -50f, 70f),
    };

    /// <summary>Trees standing alone: on the green, along the stream, in the yards and by the lanes.</summary>
    private static readonly (Vector3 Foot, float Height, bool Spruce)[] Singles =
    {
        (new(2f, 0f, 24f), 11f, false),     // the lime on the green
        (new(-9f, 0f, 36f), 8f, false), (new(10f, 0f, 35f), 7.5f, false),
        (new(-18f, 0f, -17f), 9f, false), (new(-28f, 0f, -25f), 8f, false), (new(14f, 0f, -16f), 9.5f, false), // willows on the banks
        (new(56f, 0f, -20f), 8f, false), (new(-62f, 0f, -17f), 8f, false),
        (new(-32f, 0f, 20f), 10f, true), (new(-36f, 0f, 46f), 12f, true), (new(36f, 0f, 52f), 11f, true),
        (new(40f, 0f, 4f), 9f, false), (new(-40f, 0f, 60f), 9f, false), (new(14f, 0f, 70f), 10f, true),
        (new(-14f, 0f, -58f), 9f, false), (new(22f, 0f, -56f), 8f, false),
    };

    public static void Build(Transform parent, IEnumerable<Vector3> firingPositions)
    {
        var seenFrom = new Viewpoints(firingPositions);
        var woods = new PieceBuilder("Woods");
        int seed = 0;
        for (int i = 0; i < Woods.Length; i++) Plant(woods, Woods[i], new Random(31 + i), seenFrom, ref seed);
        foreach (var single in Singles)
        {
            if (single.Spruce) ForestTreeBuilder.AddSpruce(woods, single.Foot, single.Height, seed++);
            else ForestTreeBuilder.AddBroadleaf(woods, single.Foot, single.Height, seed++);
        }
        woods.Create(parent, Vector3.Zero);

        var forest = new PieceBuilder("Far Forest");
        PlantFarForest(forest, seenFrom);
        forest.Create(parent, Vector3.Zero);
    }

    /// <summary>Fills a wood on a jittered grid, mostly spruce with a broadleaf here and there.</summary>
    private static void Plant(PieceBuilder piece, (float MinX, float MinZ, float MaxX, float MaxZ, float Spacing) wood, Random random,
        Viewpoints seenFrom, ref int seed)
    {
        float step = MathF.Sqrt(wood.Spacing);
        for (float z = wood.MinZ; z < wood.MaxZ; z += step)
        {
            for (float x = wood.MinX; x < wood.MaxX; x += step)
            {
                var foot = new Vector3(x + (float)random.NextDouble() * step, 0f, z + (float)random.NextDouble() * step);
                if (MathF.Abs(foot.Z - StreamCourse.ZAt(foot.X)) < StreamCourse.Width) continue;
                float height = 9f + (float)random.NextDouble() * 8f;
                int id = seed++;
                if (seenFrom.NearestDistance(foot) > DistantTree) ForestTreeBuilder.AddDistantSpruce(piece, foot, height, id);
                else if (random.NextDouble() < 0.2) ForestTreeBuilder.AddBroadleaf(piece, foot, height * 0.8f, id);
                else ForestTreeBuilder.AddSpruce(piece, foot, height, id);
            }
        }
    }

    /// <summary>Rings of cones from just past the woods out to where the haze swallows them.</summary>
    private static void PlantFarForest(PieceBuilder piece, Viewpoints seenFrom)
    {
        var random = new Random(97);
        int id = 5000;
        for (float radius = 125f; radius < 205f; radius += 10f)
        {
            int count = (int)(MathF.Tau * radius / 12f);
            for (int i = 0; i < count; i++)
            {
                float angle = (i + (float)random.NextDouble() * 0.8f) * MathF.Tau / count;
                var foot = ValleyMiddle + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (radius + (float)random.NextDouble() * 6f);
                if (seenFrom.NearestDistance(foot) < DistantTree) continue;
                ForestTreeBuilder.AddDistantSpruce(piece, foot, 12f + (float)random.NextDouble() * 10f, id++);
            }
        }
    }
}

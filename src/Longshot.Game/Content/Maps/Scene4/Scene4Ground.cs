using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>
/// The valley floor: meadow grass with a collider, the walkable area for soldiers (the village and the meadow, not
/// the firing positions' side of it), the dirt lanes, the stream with its bridge and ford, and the wooded hills
/// that close the valley far off.
/// </summary>
internal static class Scene4Ground
{
    private const float GroundSize = 700f;
    private const float ObstacleStep = 2f;

    /// <summary>Where soldiers may walk: west, south, east and north edges.</summary>
    public static readonly (float MinX, float MinZ, float MaxX, float MaxZ) Walkable = (-78f, -42f, 78f, 80f);

    /// <summary>The lanes, each a line of points: the village lane over the bridge, the ford lane and the mill lane.</summary>
    private static readonly Vector3[][] Lanes =
    {
        new Vector3[] { new(0f, 0f, -52f), new(0f, 0f, -26f) },
        new Vector3[] { new(0f, 0f, -17f), new(0f, 0f, 8f), new(-1f, 0f, 40f), new(2f, 0f, 82f) },
        new Vector3[] { new(-48f, 0f, -15f), new(-36f, 0f, -3f), new(-22f, 0f, 7f), new(-10f, 0f, 14f) },
        new Vector3[] { new(-48f, 0f, -28f), new(-36f, 0f, -40f), new(-20f, 0f, -46f) },
        new Vector3[] { new(10f, 0f, 14f), new(22f, 0f, 3f), new(32f, 0f, -3f) },
    };

    public static void Build(Transform parent)
    {
        var outdoors = new GameObject("Outdoors", parent) { IsStatic = true }.Transform;
        BuildMeadow(outdoors);
        BuildLanes(outdoors);
        BuildStream(outdoors);
        BuildHills(outdoors);
    }

    private static void BuildMeadow(Transform parent) =>
        WalkableGround.Create(parent, MapPalette.Current.Grass, new Vector3(0f, 0f, 20f), GroundSize, seed: 41, Walkable);

    private static void BuildLanes(Transform parent)
    {
        var earth = MapPalette.Current.Earth;
        var piece = new PieceBuilder("Lanes");
        int index = 0;
        foreach (var lane in Lanes)
        {
            for (int i = 1; i < lane.Length; i++)
            {
                Strip(piece, earth, lane[i - 1], lane[i], 3.6f, 0.012f, Tint.Vary(ForestTints.Lane, index++, 0.05f));
            }
        }
        piece.Create(parent, Vector3.Zero);
    }

    /// <summary>The stream's water and muddy banks, the stretches soldiers cannot wade, the ford's stepping stones and the bridge.</summary>
    private static void BuildStream(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Stream");
        for (float x = -280f; x < 280f; x += 8f)
        {
            var from = StreamCourse.At(x);
            var to = StreamCourse.At(x + 8f);
            Strip(piece, p.Earth, from, to, StreamCourse.Width + 2f, 0.015f, ForestTints.Bank);
            bool ford = StreamCourse.IsCrossing(x, x + 8f) && MathF.Abs(x - StreamCourse.FordX) < 12f;
            Strip(piece, p.Painted, from, to, StreamCourse.Width, 0.03f, ford ? ForestTints.Shallows : ForestTints.Water);
        }
        var random = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            var at = StreamCourse.At(StreamCourse.FordX - StreamCourse.FordHalfWidth + 1f + (float)random.NextDouble() * (StreamCourse.FordHalfWidth * 2f - 2f));
            at.Z += (float)random.NextDouble() * StreamCourse.Width - StreamCourse.Width * 0.5f;
            piece.Ellipsoid(p.Concrete, at, new Vector3(0.5f + (float)random.NextDouble() * 0.3f, 0.12f, 0.4f), Tint.Vary(Tint.Hex(0x8E8A80), i, 0.12f));
        }
        FootBridgeBuilder.Add(piece, StreamCourse.At(StreamCourse.BridgeX), StreamCourse.Width + 3.4f, StreamCourse.BridgeHalfWidth * 2f);
        var stream = piece.Create(parent, Vector3.Zero);

        // Deep water: soldiers keep out of it everywhere but at the bridge and the ford.
        var (minX, _, maxX, _) = Walkable;
        for (float x = minX - ObstacleStep; x < maxX + ObstacleStep; x += ObstacleStep)
        {
            if (StreamCourse.IsCrossing(x, x + ObstacleStep)) continue;
            var from = StreamCourse.At(x);
            var to = StreamCourse.At(x + ObstacleStep);
            var run = to - from;
            var holder = new GameObject("Deep Water", stream.Transform) { IsStatic = true };
            holder.Transform.LocalPosition = (from + to) * 0.5f;
            holder.Transform.LocalRotation = Rotations.FromEuler(0f, MathF.Atan2(run.X, run.Z) * MathUtil.Rad2Deg, 0f);
            var obstacle = holder.AddComponent<NavObstacle>();
            obstacle.Center = new Vector3(0f, 0.6f, 0f);
            obstacle.Size = new Vector3(StreamCourse.Width, 1.2f, run.Length() + 0.4f);
        }
    }

    /// <summary>Low wooded hills round the valley, out in the haze.</summary>
    private static void BuildHills(Transform parent)
    {
        var grass = MapPalette.Current.Grass;
        var hills = new PieceBuilder("Hills");
        var random = new Random(43);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12f + (float)random.NextDouble() * 0.2f;
            float distance = 250f + (float)random.NextDouble() * 50f;
            var center = new Vector3(MathF.Sin(angle) * distance, 0f, 20f + MathF.Cos(angle) * distance);
            var size = new Vector2(150f + (float)random.NextDouble() * 60f, 90f + (float)random.NextDouble() * 40f);
            float height = 22f + (float)random.NextDouble() * 18f;
            hills.Shape(grass, TerrainMesh.Dune(center, size, height, grass.TilesPerMetre, 60 + i), Matrix4x4.Identity, Tint.White);
        }
        hills.Create(parent, Vector3.Zero);
    }

    /// <summary>A flat strip <paramref name="width"/> wide lying just above the ground from one point to another.</summary>
    private static void Strip(PieceBuilder piece, Surface surface, Vector3 from, Vector3 to, float width, float lift, Color32 tint)
    {
        var run = to - from;
        float yaw = MathF.Atan2(run.X, run.Z) * MathUtil.Rad2Deg;
        piece.Box(surface, (from + to) * 0.5f + new Vector3(0f, lift * 0.5f, 0f), new Vector3(width, lift, run.Length() + width * 0.5f),
            new Vector3(0f, yaw, 0f), tint, Solidity.Decoration);
    }
}

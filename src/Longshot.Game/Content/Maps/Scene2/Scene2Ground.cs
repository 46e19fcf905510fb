using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// The snowfield the base stands on and the valley round it: snow with a collider, the walkable area inside the
/// fence, the ploughed road and the parade ground, drifts, the perimeter fence with its towers, pine woods
/// beyond it and the ring of mountains.
/// </summary>
internal static class Scene2Ground
{
    private const float GroundSize = 700f;

    /// <summary>Where soldiers may walk: inside the fence, north of the firing posts.</summary>
    public static readonly (float MinX, float MinZ, float MaxX, float MaxZ) Walkable = (-78f, -55f, 78f, 94f);

    /// <summary>The fence line: west, south, east and north.</summary>
    private static readonly (float MinX, float MinZ, float MaxX, float MaxZ) Fence = (-82f, -78f, 82f, 98f);

    public static void Build(Transform parent)
    {
        var outdoors = new GameObject("Outdoors", parent) { IsStatic = true }.Transform;
        BuildGround(outdoors);
        BuildRoads(outdoors);
        BuildDrifts(outdoors);
        BuildPerimeter(outdoors);
        BuildWoods(outdoors);
        BuildMountains(outdoors);
    }

    private static void BuildGround(Transform parent)
    {
        var snow = MapPalette.Current.Snow;
        var piece = new PieceBuilder("Ground");
        piece.Shape(snow, TerrainMesh.Flat(new Vector3(0f, 0f, 20f), GroundSize, 40, snow.TilesPerMetre, seed: 21), Matrix4x4.Identity,
            Tint.Hex(0xF4F7FA));
        piece.Collider(snow, new Vector3(0f, -0.5f, 20f), new Vector3(GroundSize, 1f, GroundSize));
        var ground = piece.Create(parent, Vector3.Zero);

        var (minX, minZ, maxX, maxZ) = Walkable;
        var surface = ground.AddComponent<NavSurface>();
        surface.Center = new Vector3((minX + maxX) * 0.5f, -0.5f, (minZ + maxZ) * 0.5f);
        surface.Size = new Vector3(maxX - minX, 1f, maxZ - minZ);
    }

    /// <summary>The road ploughed from the north gate down to the firing posts, the track to the hangars and the parade ground.</summary>
    private static void BuildRoads(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Roads");
        var packed = SnowTints.PackedSnow;
        var ruts = Tint.Shade(packed, 0.94f);
        Road(piece, new Vector3(0f, 0f, -58f), new Vector3(0f, 0f, 98f), 8f, packed, ruts);
        Road(piece, new Vector3(-60f, 0f, -18f), new Vector3(60f, 0f, -18f), 7f, packed, ruts);
        Road(piece, new Vector3(-26f, 0f, 22f), new Vector3(-26f, 0f, -18f), 6f, packed, ruts);
        piece.Box(p.Concrete, new Vector3(0f, 0.03f, 38f), new Vector3(30f, 0.04f, 20f), Tint.Hex(0xBCC2C8), Solidity.Decoration);
        // The helicopter pad painted on the parade ground.
        piece.Cylinder(p.Painted, new Vector3(0f, 0.055f, 38f), 5f, 0.01f, Tint.Hex(0xD8C040), Solidity.Decoration, segments: 20);
        piece.Cylinder(p.Painted, new Vector3(0f, 0.06f, 38f), 4.4f, 0.01f, Tint.Hex(0xBCC2C8), Solidity.Decoration, segments: 20);
        piece.Box(p.Painted, new Vector3(0f, 0.065f, 38f), new Vector3(0.6f, 0.01f, 4f), Tint.Hex(0xEEEEEA), Solidity.Decoration);
        piece.Create(parent, Vector3.Zero);
    }

    private static void Road(PieceBuilder piece, Vector3 from, Vector3 to, float width, Color32 packed, Color32 ruts)
    {
        var snow = MapPalette.Current.Snow;
        var run = to - from;
        float length = run.Length();
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        var euler = new Vector3(0f, yaw, 0f);
        var middle = (from + to) * 0.5f;
        var across = Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(euler));
        piece.Box(snow, middle + new Vector3(0f, 0.015f, 0f), new Vector3(width, 0.03f, length), euler, packed, Solidity.Decoration);
        for (int side = -1; side <= 1; side += 2)
        {
            // Tyre ruts pressed into the packed snow, and the low banks the plough threw up along the edges.
            piece.Box(snow, middle + across * (side * width * 0.22f) + new Vector3(0f, 0.032f, 0f), new Vector3(0.6f, 0.005f, length), euler, ruts,
                Solidity.Decoration);
            piece.Box(snow, middle + across * (side * (width * 0.5f + 0.8f)) + new Vector3(0f, 0.04f, 0f), new Vector3(1.8f, 0.08f, length), euler,
                SnowTints.Snow, Solidity.Decoration);
        }
    }

    /// <summary>Drifts blown against the fence and in the open field.</summary>
    private static void BuildDrifts(Transform parent)
    {
        var snow = MapPalette.Current.Snow;
        var piece = new PieceBuilder("Drifts");
        var random = new Random(31);
        for (int i = 0; i < 30; i++)
        {
            float x = -74f + (float)random.NextDouble() * 148f;
            float z = -50f + (float)random.NextDouble() * 140f;
            if (MathF.Abs(x) < 7f) continue;
            var scale = new Vector3(3f + (float)random.NextDouble() * 4f, 1f, 2f + (float)random.NextDouble() * 3f);
            piece.Shape(snow, SimpleMeshes.Blob(i), Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY((float)random.NextDouble() * 3f)
                * Matrix4x4.CreateTranslation(x, 0.02f, z), SnowTints.Snow);
        }
        // Long low drifts piled against the inside of the west and east fences.
        for (float z = -60f; z < 94f; z += 14f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Ellipsoid(snow, new Vector3(side * 79.5f, 0f, z + (float)random.NextDouble() * 4f), new Vector3(2.2f, 0.9f, 7f), SnowTints.Snow);
            }
        }
        piece.Create(parent, Vector3.Zero);
    }

    private static void BuildPerimeter(Transform parent)
    {
        var fence = new PieceBuilder("Fence");
        var (minX, minZ, maxX, maxZ) = Fence;
        WireFenceBuilder.Add(fence, new Vector3(minX, 0f, minZ), new Vector3(minX, 0f, maxZ));
        WireFenceBuilder.Add(fence, new Vector3(maxX, 0f, minZ), new Vector3(maxX, 0f, maxZ));
        WireFenceBuilder.Add(fence, new Vector3(minX, 0f, maxZ), new Vector3(-7f, 0f, maxZ));
        WireFenceBuilder.Add(fence, new Vector3(7f, 0f, maxZ), new Vector3(maxX, 0f, maxZ));
        WireFenceBuilder.Add(fence, new Vector3(minX, 0f, minZ), new Vector3(maxX, 0f, minZ));
        fence.Create(parent, Vector3.Zero);

        // Guard towers at the north gate and the far corners; only their big shapes are seen from the posts.
        WatchtowerBuilder.Create(parent, "Gate Tower West", new Vector3(-10f, 0f, 99f), 180f, 6f, 3.6f, detailed: false);
        WatchtowerBuilder.Create(parent, "Gate Tower East", new Vector3(10f, 0f, 99f), 180f, 6f, 3.6f, detailed: false);
        WatchtowerBuilder.Create(parent, "Corner Tower North West", new Vector3(minX + 2f, 0f, maxZ - 2f), 135f, 7f, 4f, detailed: false);
        WatchtowerBuilder.Create(parent, "Corner Tower North East", new Vector3(maxX - 2f, 0f, maxZ - 2f), -135f, 7f, 4f, detailed: false);
    }

    /// <summary>Pine woods on the slopes outside the fence, thickest to the north behind the base.</summary>
    private static void BuildWoods(Transform parent)
    {
        var woods = new PieceBuilder("Woods");
        (Vector3 Center, float Radius, int Count)[] groves =
        {
            (new(-60f, 0f, 140f), 30f, 18), (new(0f, 0f, 150f), 34f, 22), (new(64f, 0f, 136f), 28f, 16),
            (new(-125f, 0f, 60f), 26f, 14), (new(125f, 0f, 40f), 26f, 14), (new(-120f, 0f, -20f), 22f, 10),
            (new(118f, 0f, -40f), 22f, 10),
        };
        for (int i = 0; i < groves.Length; i++)
        {
            PineBuilder.AddForest(woods, groves[i].Center, 0f, groves[i].Radius, groves[i].Count, seed: 70 + i);
        }
        woods.Create(parent, Vector3.Zero);
    }

    /// <summary>The mountains round the valley, tallest to the north where the player looks.</summary>
    private static void BuildMountains(Transform parent)
    {
        var snow = MapPalette.Current.Snow;
        (float Angle, float Distance, float Radius, float Height)[] peaks =
        {
            (-70f, 330f, 150f, 120f), (-38f, 380f, 170f, 165f), (-8f, 420f, 190f, 200f), (22f, 400f, 170f, 175f),
            (52f, 360f, 150f, 140f), (85f, 320f, 140f, 110f), (-105f, 300f, 130f, 90f), (120f, 300f, 130f, 95f),
        };
        for (int i = 0; i < peaks.Length; i++)
        {
            var (angle, distance, radius, height) = peaks[i];
            float turn = angle * MathF.PI / 180f;
            var foot = new Vector3(MathF.Sin(turn) * distance, 0f, 20f + MathF.Cos(turn) * distance);
            var mountain = new PieceBuilder($"Mountain {i + 1}");
            mountain.Shape(snow, MountainMesh.Build(radius, height, 0.6f, SnowTints.Rock, SnowTints.Snow, seed: 90 + i), Matrix4x4.Identity,
                Tint.White);
            mountain.Create(parent, foot);
        }
    }
}

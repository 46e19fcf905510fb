using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// The concrete apron of the yard with its collider, where soldiers may walk (between the sheds, from the
/// quay edge to the firing posts' side), the painted lanes, and the quay edge with its wall, fenders and bollards.
/// </summary>
internal static class Scene3Ground
{
    /// <summary>The quay edge: land south of it, water north.</summary>
    public const float QuayEdge = 62f;

    /// <summary>How far below the quay the water lies.</summary>
    public const float WaterLevel = -2.5f;

    private const float LandSize = 320f;

    /// <summary>Where soldiers may walk: west, south, east and north edges.</summary>
    public static readonly (float MinX, float MinZ, float MaxX, float MaxZ) Walkable = (-58f, -42f, 58f, 60f);

    /// <summary>The central lane (south to north) and the two cross roads (west to east): x or z ranges.</summary>
    public static readonly (float From, float To) CentralLane = (-6f, 6f);
    public static readonly (float From, float To) CrossRoad = (-13f, -3f);
    public static readonly (float From, float To) QuayRoad = (30f, 40f);

    public static void Build(Transform parent)
    {
        var outdoors = new GameObject("Quay", parent) { IsStatic = true }.Transform;
        BuildApron(outdoors);
        BuildLanes(outdoors);
        BuildQuayEdge(outdoors);
    }

    private static void BuildApron(Transform parent)
    {
        var concrete = MapPalette.Current.Concrete;
        var piece = new PieceBuilder("Apron");
        var center = new Vector3(0f, 0f, QuayEdge - LandSize * 0.5f);
        piece.Shape(concrete, TerrainMesh.Flat(center, LandSize, 40, concrete.TilesPerMetre, seed: 21), Matrix4x4.Identity, HarbourTints.QuayConcrete);
        piece.Collider(concrete, center - new Vector3(0f, 0.5f, 0f), new Vector3(LandSize, 1f, LandSize));
        var ground = piece.Create(parent, Vector3.Zero);

        var (minX, minZ, maxX, maxZ) = Walkable;
        var surface = ground.AddComponent<NavSurface>();
        surface.Center = new Vector3((minX + maxX) * 0.5f, -0.5f, (minZ + maxZ) * 0.5f);
        surface.Size = new Vector3(maxX - minX, 1f, maxZ - minZ);
    }

    /// <summary>Yellow lines along the lanes and the roads, and the darker asphalt of the roads themselves.</summary>
    private static void BuildLanes(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Lanes");
        var asphalt = Tint.Hex(0xDCE0E4);
        var line = HarbourTints.LinePaint;
        float laneMiddle = (CentralLane.From + CentralLane.To) * 0.5f, laneWidth = CentralLane.To - CentralLane.From;
        piece.Box(p.Asphalt, new Vector3(laneMiddle, 0.01f, 0f), new Vector3(laneWidth, 0.02f, 2f * QuayEdge - 4f), asphalt, Solidity.Decoration);
        foreach (var road in new[] { CrossRoad, QuayRoad })
        {
            float middle = (road.From + road.To) * 0.5f, width = road.To - road.From;
            piece.Box(p.Asphalt, new Vector3(0f, 0.012f, middle), new Vector3(2f * Walkable.MaxX + 20f, 0.02f, width), asphalt, Solidity.Decoration);
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Box(p.Painted, new Vector3(0f, 0.025f, middle + side * (width * 0.5f - 0.3f)), new Vector3(2f * Walkable.MaxX + 20f, 0.01f, 0.18f),
                    line, Solidity.Decoration);
            }
        }
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Painted, new Vector3(laneMiddle + side * (laneWidth * 0.5f - 0.3f), 0.027f, 0f), new Vector3(0.18f, 0.01f, 2f * QuayEdge - 4f),
                line, Solidity.Decoration);
        }
        // Bay numbers' boxes painted at the ends of the container rows.
        for (float x = -50f; x <= 50f; x += 9f)
        {
            if (x > CentralLane.From - 4f && x < CentralLane.To + 4f) continue;
            piece.Box(p.Painted, new Vector3(x, 0.026f, -1.5f), new Vector3(5.2f, 0.01f, 0.15f), Tint.Hex(0xE8E8E2), Solidity.Decoration);
        }
        piece.Create(parent, Vector3.Zero);
    }

    /// <summary>The quay wall down to the water, the yellow edge, black fenders and a bollard every 12 m.</summary>
    private static void BuildQuayEdge(Transform parent)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Quay Edge");
        float depth = -WaterLevel + 1.5f;
        piece.Box(p.Concrete, new Vector3(0f, -depth * 0.5f, QuayEdge - 0.5f), new Vector3(LandSize, depth, 1f), Tint.Hex(0x8E9294), Solidity.Decoration);
        piece.Box(p.Painted, new Vector3(0f, 0.1f, QuayEdge - 0.3f), new Vector3(LandSize, 0.2f, 0.6f), HarbourTints.LinePaint, Solidity.Decoration);
        for (float x = -150f; x <= 150f; x += 12f)
        {
            piece.Box(p.Painted, new Vector3(x + 6f, -1.2f, QuayEdge + 0.15f), new Vector3(1.4f, 1.6f, 0.3f), Tint.Hex(0x1E1E1E), Solidity.Decoration);
            if (MathF.Abs(x) > 100f) continue;
            piece.Cylinder(p.Metal, new Vector3(x, 0.35f, QuayEdge - 1f), 0.28f, 0.7f, Tint.Hex(0x2B2F35), Solidity.Decoration, segments: 8);
            piece.Cylinder(p.Metal, new Vector3(x, 0.74f, QuayEdge - 1f), 0.4f, 0.1f, Tint.Hex(0x2B2F35), Solidity.Decoration, segments: 8);
        }
        piece.Create(parent, Vector3.Zero);
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>A map's flat ground: a square of terrain with a collider under it, and the rectangle of it soldiers may walk.</summary>
internal static class WalkableGround
{
    public static GameObject Create(Transform parent, Surface surface, Vector3 center, float size, int seed,
        (float MinX, float MinZ, float MaxX, float MaxZ) walkable)
    {
        var piece = new PieceBuilder("Ground");
        piece.Shape(surface, TerrainMesh.Flat(center, size, 40, surface.TilesPerMetre, seed), Matrix4x4.Identity, Tint.White);
        piece.Collider(surface, center - new Vector3(0f, 0.5f, 0f), new Vector3(size, 1f, size));
        var ground = piece.Create(parent, Vector3.Zero);

        var (minX, minZ, maxX, maxZ) = walkable;
        var surfaceArea = ground.AddComponent<NavSurface>();
        surfaceArea.Center = new Vector3((minX + maxX) * 0.5f, -0.5f, (minZ + maxZ) * 0.5f);
        surfaceArea.Size = new Vector3(maxX - minX, 1f, maxZ - minZ);
        return ground;
    }
}

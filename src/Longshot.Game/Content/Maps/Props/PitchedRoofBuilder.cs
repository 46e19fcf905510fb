using Longshot.Engine.Core;
using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A gabled roof over a box-shaped body: two sloping slabs meeting at a ridge, overhanging at the eaves and the
/// gable ends, and the two triangles of wall that close the gables. The ridge runs along the piece's x, or along
/// its z when turned by <c>ridgeYaw</c> 90.
/// </summary>
internal static class PitchedRoofBuilder
{
    private const float SlabThickness = 0.18f;

    private static readonly WorldAsset<Mesh> Gable = new(BuildGable);

    /// <summary>
    /// Adds a roof whose eaves sit at <paramref name="eaves"/> (the body's top centre), <paramref name="length"/> along
    /// the ridge by <paramref name="span"/> across it, rising <paramref name="rise"/> to the ridge. The roof's slabs are
    /// solid; the gable triangles take <paramref name="gableSurface"/> and get a collider inside the roof.
    /// </summary>
    public static void Add(PieceBuilder piece, Vector3 eaves, float length, float span, float rise, Surface roofSurface, Color32 roofTint,
        Surface gableSurface, Color32 gableTint, float ridgeYaw = 0f, float overhang = 0.5f, string? roofTag = null, string? gableTag = null)
    {
        var turn = Rotations.FromEuler(0f, ridgeYaw, 0f);
        float half = span * 0.5f;
        float slope = MathF.Atan2(rise, half) * 180f / MathF.PI;
        float run = MathF.Sqrt(half * half + rise * rise) + overhang;
        for (int side = -1; side <= 1; side += 2)
        {
            // Each slab runs from the ridge down beyond the eaves, lifted by half its thickness off the gable.
            var downSlope = Vector3.Normalize(new Vector3(0f, -rise, side * half));
            var up = Vector3.Normalize(new Vector3(0f, half, side * rise));
            var offset = new Vector3(0f, rise, 0f) + downSlope * (run * 0.5f) + up * (SlabThickness * 0.5f);
            piece.Box(roofSurface, eaves + Vector3.Transform(offset, turn), new Vector3(length + 2f * overhang, SlabThickness, run),
                new Vector3(side * slope, ridgeYaw, 0f), roofTint, Solidity.Solid, roofTag);
        }
        var gable = Matrix4x4.CreateScale(length, rise, span) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(eaves);
        piece.Shape(gableSurface, Gable.Value, gable, gableTint, gableTag);
        piece.Collider(gableSurface, eaves + new Vector3(0f, rise * 0.3f, 0f), new Vector3(length, rise * 0.6f, span * 0.6f),
            new Vector3(0f, ridgeYaw, 0f), gableTag);
    }

    /// <summary>The ridge's height above the eaves for a roof <paramref name="span"/> across pitched at <paramref name="degrees"/>.</summary>
    public static float RiseFor(float span, float degrees) => span * 0.5f * MathF.Tan(degrees * MathF.PI / 180f);

    /// <summary>Both gable triangles of a unit roof: base from z -0.5 to 0.5 at y 0, apex at y 1, ends at x ±0.5.</summary>
    private static Mesh BuildGable()
    {
        var builder = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.5f;
            var normal = new Vector3(side, 0f, 0f);
            int a = builder.AddVertex(new Vector3(x, 0f, -0.5f), normal, new Vector2(-0.5f, 0f));
            int b = builder.AddVertex(new Vector3(x, 0f, 0.5f), normal, new Vector2(0.5f, 0f));
            int c = builder.AddVertex(new Vector3(x, 1f, 0f), normal, new Vector2(0f, 1f));
            // The front face is where (b - a) x (c - a) points: -x for a, b, c in this order.
            if (side > 0) builder.AddTriangle(a, c, b);
            else builder.AddTriangle(a, b, c);
        }
        return builder.ToMesh("Gable");
    }
}

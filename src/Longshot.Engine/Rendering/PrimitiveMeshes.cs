using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The built-in shapes at their usual game-engine sizes, all centred on the origin: a 1 m cube; a sphere of
/// radius 0.5; a cylinder and a capsule of radius 0.5 and height 2 standing on the y axis; a 10 x 10 m ground
/// plane facing +Y (image top toward +Z, one image over the whole plane); a 1 x 1 m quad in the xy plane facing
/// -Z, so a camera looking down +Z sees its front with the image upright.
/// </summary>
public static class PrimitiveMeshes
{
    private const int RoundSegments = 24;
    private const int PlaneCells = 10;

    /// <summary>A fresh mesh of the shape, free to change.</summary>
    public static Mesh Create(PrimitiveType type)
    {
        var builder = new MeshBuilder();
        switch (type)
        {
            case PrimitiveType.Cube:
                builder.AddBox(Vector3.Zero, Vector3.One);
                break;
            case PrimitiveType.Sphere:
                builder.AddSphere(Vector3.Zero, 0.5f, RoundSegments, rings: 16);
                break;
            case PrimitiveType.Capsule:
                builder.AddCapsule(Vector3.Zero, 0.5f, 2f, RoundSegments, capRings: 8);
                break;
            case PrimitiveType.Cylinder:
                builder.AddCylinder(Vector3.Zero, 0.5f, 2f, RoundSegments);
                break;
            case PrimitiveType.Plane:
                AddPlane(builder);
                break;
            case PrimitiveType.Quad:
                builder.AddQuad(Vector3.Zero, new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), Vector2.Zero, Vector2.One);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive.");
        }
        return builder.ToMesh(type.ToString());
    }

    /// <summary>The current world's one mesh per shape; renderers of primitives use it so they batch and upload once.</summary>
    public static Mesh Shared(PrimitiveType type) => World.Current.Services.Get<SharedPrimitives>().Of(type);

    /// <summary>A new object showing the shape with <paramref name="material"/> (the renderer's default when null).</summary>
    public static GameObject CreateObject(PrimitiveType type, Material? material = null, string? name = null)
    {
        var obj = new GameObject(name ?? type.ToString());
        obj.AddComponent<MeshFilter>().Mesh = Shared(type);
        var renderer = obj.AddComponent<MeshRenderer>();
        if (material is not null) renderer.SharedMaterial = material;
        return obj;
    }

    private static void AddPlane(MeshBuilder builder)
    {
        const float size = 10f;
        int columns = PlaneCells + 1;
        for (int row = 0; row <= PlaneCells; row++)
        {
            for (int column = 0; column <= PlaneCells; column++)
            {
                float u = (float)column / PlaneCells;
                float v = (float)row / PlaneCells;
                // Row 0 is the image's top, at the +Z edge.
                var position = new Vector3((u - 0.5f) * size, 0f, (0.5f - v) * size);
                builder.AddVertex(position, Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (int row = 0; row < PlaneCells; row++)
        {
            for (int column = 0; column < PlaneCells; column++)
            {
                int topLeft = row * columns + column;
                int bottomLeft = topLeft + columns;
                builder.AddTriangle(topLeft, topLeft + 1, bottomLeft + 1);
                builder.AddTriangle(topLeft, bottomLeft + 1, bottomLeft);
            }
        }
    }
}

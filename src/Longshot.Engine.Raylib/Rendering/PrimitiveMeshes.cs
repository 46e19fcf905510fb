using System.Numerics;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The built-in shapes at their usual game-engine sizes: a unit cube, a sphere of diameter 1, a cylinder and
/// a capsule 2 tall and 1 across (both centred, along y), a 10 x 10 ground plane facing up (image top toward
/// +z) and a unit quad in the xy plane facing -z. Every shape follows <see cref="MeshData"/>'s conventions.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Slices = 24;
    private const int HemisphereRings = 8;

    /// <summary>Raylib's cube; needs the window's GL context, as raylib uploads what it generates.</summary>
    public static MeshData Cube()
    {
        var generated = GenMeshCube(1f, 1f, 1f);
        var data = MeshData.FromRaylib(generated);
        UnloadMesh(generated);
        // Raylib maps each face for a right-handed view with v up; ours is mirrored with v down.
        for (var i = 0; i < data.VertexCount; i++) data.TexCoords[i] = Vector2.One - data.TexCoords[i];
        return data;
    }

    public static MeshData Sphere() => RevolvedMesh.Capsule(0.5f, 0f, HemisphereRings, Slices);

    public static MeshData Capsule() => RevolvedMesh.Capsule(0.5f, 1f, HemisphereRings, Slices);

    public static MeshData Cylinder() => RevolvedMesh.Cylinder(0.5f, 2f, Slices);

    public static MeshData Plane() => Rectangle(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 10f));

    public static MeshData Quad() => Rectangle(Vector3.UnitX, Vector3.UnitY);

    /// <summary>A rectangle centred on the origin, spanning <paramref name="right"/> across and <paramref name="up"/> toward the image's top.</summary>
    private static MeshData Rectangle(Vector3 right, Vector3 up)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var (halfRight, halfUp) = (right / 2f, up / 2f);
        Vector3[] positions = { halfUp - halfRight, halfUp + halfRight, -halfUp - halfRight, -halfUp + halfRight };
        Vector3[] normals = { normal, normal, normal, normal };
        Vector2[] texCoords = { new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f) };
        ushort[] indices = { 2, 0, 1, 2, 1, 3 };
        return new MeshData(positions, normals, texCoords, indices);
    }
}

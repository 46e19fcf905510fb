using System.Numerics;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// A triangle mesh in main memory, in the engine's space: outward faces wind so that (b - a) x (c - a) points
/// out, and texture coordinates have (0, 0) at the top-left of the image. Indices are 16-bit, as raylib
/// draws them, so one mesh holds at most <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class MeshData
{
    public const int MaxVertices = ushort.MaxValue + 1;

    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices, Color[]? colors = null)
    {
        if (positions.Length > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices.", nameof(positions));
        if (normals.Length != positions.Length) throw new ArgumentException("One normal per vertex is needed.", nameof(normals));
        if (texCoords.Length != positions.Length) throw new ArgumentException("One texture coordinate per vertex is needed.", nameof(texCoords));
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("One colour per vertex is needed.", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in triangles.", nameof(indices));
        foreach (var index in indices)
            if (index >= positions.Length) throw new ArgumentException($"Index {index} is past the last vertex.", nameof(indices));

        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] TexCoords { get; }
    public ushort[] Indices { get; }
    public Color[]? Colors { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Copies the mesh into GPU buffers. The caller unloads the result with <c>UnloadMesh</c>.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(VertexCount, TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Positions.CopyTo(mesh.VerticesAs<Vector3>());
        Normals.CopyTo(mesh.NormalsAs<Vector3>());
        TexCoords.CopyTo(mesh.TexCoordsAs<Vector2>());
        Indices.CopyTo(mesh.IndicesAs<ushort>());
        if (Colors is not null)
        {
            mesh.AllocColors();
            Colors.CopyTo(mesh.ColorsAs<Color>());
        }

        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Reads a raylib mesh's main-memory copy; a mesh drawn without indices gets one index per vertex.</summary>
    internal static unsafe MeshData FromRaylib(in Mesh mesh)
    {
        var count = mesh.VertexCount;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var texCoords = new Vector2[count];
        new ReadOnlySpan<Vector3>(mesh.Vertices, count).CopyTo(positions);
        if (mesh.Normals != null) new ReadOnlySpan<Vector3>(mesh.Normals, count).CopyTo(normals);
        if (mesh.TexCoords != null) new ReadOnlySpan<Vector2>(mesh.TexCoords, count).CopyTo(texCoords);

        ushort[] indices;
        if (mesh.Indices != null)
        {
            indices = new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray();
        }
        else
        {
            indices = new ushort[count];
            for (var i = 0; i < count; i++) indices[i] = (ushort)i;
        }

        return new MeshData(positions, normals, texCoords, indices);
    }
}

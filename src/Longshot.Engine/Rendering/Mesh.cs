using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A triangle mesh in main memory: positions, normals, texture coordinates, optional vertex colours and
/// triangle indices, with its local bounds.
/// <para>
/// Winding: a front face lists its corners clockwise as seen from outside. In the engine's left-handed space
/// that is the order for which (b - a) x (c - a) points outward, along the face's normal.
/// Texture coordinates have (0, 0) at the top-left of the image and v growing downward, as images are stored.
/// </para>
/// <para>
/// The data only changes through <see cref="SetData"/> and <see cref="Clear"/>, each of which bumps
/// <see cref="Version"/> so a drawing backend knows to upload it again.
/// </para>
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may hold: the GPU path draws with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color32[]? _colors;
    private int[] _triangles = Array.Empty<int>();

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Grows by one on every change of the data.</summary>
    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;

    /// <summary>Number of indices (three per triangle).</summary>
    public int IndexCount => _triangles.Length;

    public int TriangleCount => _triangles.Length / 3;

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> UV => _uv;

    /// <summary>Per-vertex colours, or empty when the mesh has none (drawn as white).</summary>
    public ReadOnlySpan<Color32> Colors => _colors;

    public bool HasColors => _colors is not null;

    /// <summary>Triangle corner indices, three per triangle, wound clockwise as seen from outside.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>The local axis-aligned box around every vertex.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>
    /// Replaces the whole mesh. <paramref name="normals"/> may be empty (they are worked out from the faces),
    /// <paramref name="uv"/> may be empty (all zero) and <paramref name="colors"/> may be empty (no vertex
    /// colours). Inconsistent data is refused with an error line and leaves the mesh as it was.
    /// </summary>
    public bool SetData(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uv,
        ReadOnlySpan<int> triangles, ReadOnlySpan<Color32> colors = default)
    {
        var problem = Validate(vertices, normals, uv, triangles, colors);
        if (problem is not null)
        {
            Log.Error($"Mesh '{Name}' refused: {problem}.");
            return false;
        }

        _vertices = vertices.ToArray();
        _uv = uv.IsEmpty ? new Vector2[vertices.Length] : uv.ToArray();
        _colors = colors.IsEmpty ? null : colors.ToArray();
        _triangles = triangles.ToArray();
        _normals = normals.IsEmpty ? FaceNormals(_vertices, _triangles) : normals.ToArray();
        Bounds = BoundsMath.Enclose(_vertices, 0f, Vector3.Zero);
        Version++;
        return true;
    }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _colors = null;
        _triangles = Array.Empty<int>();
        Bounds = default;
        Version++;
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";

    private static string? Validate(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uv, ReadOnlySpan<int> triangles, ReadOnlySpan<Color32> colors)
    {
        if (vertices.Length > MaxVertices) return $"{vertices.Length} vertices is more than {MaxVertices}";
        if (!normals.IsEmpty && normals.Length != vertices.Length) return "one normal per vertex is needed";
        if (!uv.IsEmpty && uv.Length != vertices.Length) return "one texture coordinate per vertex is needed";
        if (!colors.IsEmpty && colors.Length != vertices.Length) return "one colour per vertex is needed";
        if (triangles.Length % 3 != 0) return "indices must come in threes";
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length) return $"index {index} is outside the {vertices.Length} vertices";
        }
        return null;
    }

    /// <summary>Smooth normals: each vertex takes the area-weighted sum of the faces that use it.</summary>
    private static Vector3[] FaceNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        return normals;
    }
}

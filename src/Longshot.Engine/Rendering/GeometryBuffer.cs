using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A reusable vertex and index buffer that effects (trails, lines, particles) write their current world-space
/// geometry into, so the backend can draw them without knowing how they work. It grows when needed and never
/// shrinks, so writing into it every frame allocates nothing once it has reached its working size. Triangles
/// face the camera they were written for (clockwise as seen by it).
/// </summary>
public sealed class GeometryBuffer
{
    private Vector3[] _positions;
    private Vector3[] _normals;
    private Vector2[] _uv;
    private Color32[] _colors;
    private int[] _indices;

    public GeometryBuffer(int vertexCapacity = 256)
    {
        vertexCapacity = Math.Max(vertexCapacity, 4);
        _positions = new Vector3[vertexCapacity];
        _normals = new Vector3[vertexCapacity];
        _uv = new Vector2[vertexCapacity];
        _colors = new Color32[vertexCapacity];
        _indices = new int[vertexCapacity * 3 / 2];
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int TriangleCount => IndexCount / 3;

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);

    /// <summary>Unit vectors toward the camera the geometry was written for.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector2> UV => _uv.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color32> Colors => _colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Makes room for this many more vertices and indices in one step.</summary>
    public void Reserve(int vertices, int indices)
    {
        int neededVertices = VertexCount + vertices;
        if (neededVertices > _positions.Length)
        {
            int size = Math.Max(neededVertices, _positions.Length * 2);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _uv, size);
            Array.Resize(ref _colors, size);
        }
        int neededIndices = IndexCount + indices;
        if (neededIndices > _indices.Length) Array.Resize(ref _indices, Math.Max(neededIndices, _indices.Length * 2));
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        if (VertexCount == _positions.Length) Reserve(1, 0);
        int index = VertexCount++;
        _positions[index] = position;
        _normals[index] = normal;
        _uv[index] = uv;
        _colors[index] = color;
        return index;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length) Reserve(0, 3);
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
    }

    /// <summary>Adds a rectangle from its corners as seen by the camera, the image upright on it.</summary>
    public void AddQuad(Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft, Vector3 normal, Color32 color)
    {
        Reserve(4, 6);
        int a = AddVertex(topLeft, normal, new Vector2(0f, 0f), color);
        int b = AddVertex(topRight, normal, new Vector2(1f, 0f), color);
        int c = AddVertex(bottomRight, normal, new Vector2(1f, 1f), color);
        int d = AddVertex(bottomLeft, normal, new Vector2(0f, 1f), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}

using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using static Raylib_cs.Raylib;
using GpuMesh = Raylib_cs.Mesh;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// A GPU mesh whose contents are replaced every draw: effect geometry is appended into its buffers and sent
/// with one update per buffer. It grows (doubling) when a frame needs more room and never shrinks, so once warm
/// it allocates nothing.
/// </summary>
internal sealed unsafe class StreamingMesh : IDisposable
{
    /// <summary>The 16-bit indices reach this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private GpuMesh _gpu;
    private int _vertexCapacity;
    private int _indexCapacity;

    public StreamingMesh(int vertexCapacity = 1024) => Allocate(Math.Clamp(vertexCapacity, 64, MaxVertices), vertexCapacity * 3 / 2);

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool HasRoomFor(int vertices) => VertexCount + vertices <= MaxVertices;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Appends the buffer's triangles; the caller checks <see cref="HasRoomFor"/> first.</summary>
    public void Append(GeometryBuffer geometry)
    {
        int vertices = geometry.VertexCount;
        int indices = geometry.IndexCount;
        if (vertices == 0 || indices == 0 || !HasRoomFor(vertices)) return;
        if (VertexCount + vertices > _vertexCapacity || IndexCount + indices > _indexCapacity)
            Grow(VertexCount + vertices, IndexCount + indices);

        geometry.Positions.CopyTo(_gpu.VerticesAs<Vector3>()[VertexCount..]);
        geometry.Normals.CopyTo(_gpu.NormalsAs<Vector3>()[VertexCount..]);
        geometry.UV.CopyTo(_gpu.TexCoordsAs<Vector2>()[VertexCount..]);
        geometry.Colors.CopyTo(_gpu.ColorsAs<Color32>()[VertexCount..]);
        MeshUpload.CopyIndices(geometry.Indices, _gpu.IndicesAs<ushort>()[IndexCount..], VertexCount);
        VertexCount += vertices;
        IndexCount += indices;
    }

    /// <summary>Sends what was appended to the GPU and gives the mesh to draw it with; false when empty.</summary>
    public bool Upload(out GpuMesh mesh)
    {
        mesh = _gpu;
        if (IndexCount == 0) return false;
        UpdateMeshBuffer(_gpu, GpuMesh.VboIdIndexVertices, _gpu.Vertices, VertexCount * sizeof(Vector3), 0);
        UpdateMeshBuffer(_gpu, GpuMesh.VboIdIndexNormals, _gpu.Normals, VertexCount * sizeof(Vector3), 0);
        UpdateMeshBuffer(_gpu, GpuMesh.VboIdIndexTexCoords, _gpu.TexCoords, VertexCount * sizeof(Vector2), 0);
        UpdateMeshBuffer(_gpu, GpuMesh.VboIdIndexColors, _gpu.Colors, VertexCount * sizeof(Color32), 0);
        UpdateMeshBuffer(_gpu, GpuMesh.VboIdIndexIndices, _gpu.Indices, IndexCount * sizeof(ushort), 0);
        mesh.VertexCount = VertexCount;
        mesh.TriangleCount = IndexCount / 3;
        return true;
    }

    public void Dispose()
    {
        if (_vertexCapacity == 0) return;
        UnloadMesh(_gpu);
        _vertexCapacity = 0;
    }

    private void Grow(int vertices, int indices)
    {
        var old = _gpu;
        int oldVertices = VertexCount, oldIndices = IndexCount;
        Allocate(Math.Min(MaxVertices, Math.Max(vertices, _vertexCapacity * 2)), Math.Max(indices, _indexCapacity * 2));
        new Span<Vector3>(old.Vertices, oldVertices).CopyTo(_gpu.VerticesAs<Vector3>());
        new Span<Vector3>(old.Normals, oldVertices).CopyTo(_gpu.NormalsAs<Vector3>());
        new Span<Vector2>(old.TexCoords, oldVertices).CopyTo(_gpu.TexCoordsAs<Vector2>());
        new Span<Color32>(old.Colors, oldVertices).CopyTo(_gpu.ColorsAs<Color32>());
        new Span<ushort>(old.Indices, oldIndices).CopyTo(_gpu.IndicesAs<ushort>());
        UnloadMesh(old);
    }

    private void Allocate(int vertices, int indices)
    {
        indices = (indices + 2) / 3 * 3;
        _gpu = new GpuMesh(vertices, indices / 3);
        _gpu.AllocVertices();
        _gpu.AllocNormals();
        _gpu.AllocTexCoords();
        _gpu.AllocColors();
        _gpu.AllocIndices();
        UploadMesh(ref _gpu, true);
        _vertexCapacity = vertices;
        _indexCapacity = indices;
    }
}

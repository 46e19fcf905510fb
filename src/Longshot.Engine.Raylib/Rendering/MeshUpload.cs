using System.Numerics;
using Longshot.Engine.Mathematics;
using static Raylib_cs.Raylib;
using EngineMesh = Longshot.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>Copies an engine mesh into GPU buffers. The engine's conventions (winding, texture origin) carry over as they are.</summary>
internal static unsafe class MeshUpload
{
    /// <summary>
    /// Uploads <paramref name="mesh"/>; the result is freed with <c>UnloadMesh</c>. Only the index copy stays in
    /// main memory, because raylib draws indexed meshes only while it sees their indices.
    /// </summary>
    public static GpuMesh Upload(EngineMesh mesh)
    {
        var gpu = new GpuMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.UV.CopyTo(gpu.TexCoordsAs<Vector2>());
        CopyIndices(mesh.Triangles, gpu.IndicesAs<ushort>(), 0);
        if (mesh.HasColors)
        {
            gpu.AllocColors();
            mesh.Colors.CopyTo(gpu.ColorsAs<Color32>());
        }

        UploadMesh(ref gpu, false);
        FreeVertexCopies(ref gpu);
        return gpu;
    }

    /// <summary>Writes 32-bit indices as the 16-bit ones the GPU draws with, moved by <paramref name="offset"/>.</summary>
    public static void CopyIndices(ReadOnlySpan<int> source, Span<ushort> destination, int offset)
    {
        for (int i = 0; i < source.Length; i++) destination[i] = (ushort)(source[i] + offset);
    }

    /// <summary>Frees the main-memory copies of an uploaded mesh's vertices; the GPU keeps its own, and the indices stay.</summary>
    public static void FreeVertexCopies(ref GpuMesh gpu)
    {
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.TexCoords);
        MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }
}

using System.Numerics;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Bakes many placed, tinted copies of meshes that share one material (shader, texture) into as few meshes
/// as the 16-bit index limit allows. A static scene drawn this way costs a handful of draw calls instead of
/// one per object, which is what matters on a software renderer. Tints become vertex colours, so differently
/// coloured objects still merge.
/// </summary>
public sealed class StaticMeshBuilder
{
    private readonly List<MeshData> _finished = new();
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _texCoords = new();
    private readonly List<Color> _colors = new();
    private readonly List<ushort> _indices = new();

    /// <summary>Number of copies added since the last <see cref="Build"/>.</summary>
    public int PartCount { get; private set; }

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="transform"/> (engine space, row-vector) and tinted.</summary>
    public void Add(MeshData mesh, in Matrix4x4 transform, Color tint)
    {
        if (_positions.Count + mesh.VertexCount > MeshData.MaxVertices) FinishChunk();

        var normalMatrix = NormalMatrix(transform);
        var first = _positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            _normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normal);
            _texCoords.Add(mesh.TexCoords[i]);
            _colors.Add(mesh.Colors is null ? tint : Multiply(mesh.Colors[i], tint));
        }

        // A mirroring transform turns faces inside out; swapping two corners turns them back.
        var mirrored = transform.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.Add((ushort)(first + indices[i]));
            _indices.Add((ushort)(first + indices[mirrored ? i + 2 : i + 1]));
            _indices.Add((ushort)(first + indices[mirrored ? i + 1 : i + 2]));
        }

        PartCount++;
    }

    /// <summary>Returns the merged meshes (none when nothing was added) and starts over empty.</summary>
    public IReadOnlyList<MeshData> Build()
    {
        FinishChunk();
        var meshes = _finished.ToArray();
        _finished.Clear();
        PartCount = 0;
        return meshes;
    }

    private void FinishChunk()
    {
        if (_positions.Count == 0) return;
        _finished.Add(new MeshData(_positions.ToArray(), _normals.ToArray(), _texCoords.ToArray(), _indices.ToArray(), _colors.ToArray()));
        _positions.Clear();
        _normals.Clear();
        _texCoords.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    private static Matrix4x4 NormalMatrix(in Matrix4x4 transform)
    {
        var linear = transform with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}

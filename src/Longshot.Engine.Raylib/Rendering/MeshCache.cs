using static Raylib_cs.Raylib;
using EngineMesh = Longshot.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, by mesh instance: uploaded when first drawn, again when the mesh's
/// version changes, and released once a mesh has not been drawn for a while (a static batch that was merged
/// again, a destroyed prop).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _released = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>; false for a mesh with nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out GpuMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries[mesh] = entry;
        }

        entry.LastUsed = _frame;
        if (entry.Version != mesh.Version)
        {
            if (entry.Uploaded) UnloadMesh(entry.Gpu);
            entry.Uploaded = mesh.VertexCount > 0 && mesh.IndexCount > 0;
            entry.Gpu = entry.Uploaded ? MeshUpload.Upload(mesh) : default;
            entry.Version = mesh.Version;
        }

        gpu = entry.Gpu;
        return entry.Uploaded;
    }

    /// <summary>Ends a frame: every few seconds, copies unused for a while are released.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease) _released.Add(mesh);
        }
        foreach (var mesh in _released)
        {
            if (_entries[mesh].Uploaded) UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Uploaded) UnloadMesh(entry.Gpu);
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version = -1;
        public bool Uploaded;
        public int LastUsed;
    }
}

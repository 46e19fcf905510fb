using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Draws trails, lines and particles. Each effect writes its camera-facing triangles (already in world space)
/// into a scratch buffer; neighbouring effects in the draw order that share a material are gathered into one
/// streaming mesh per effect kind and drawn with one call. Both faces are kept, as effects face the camera anyway.
/// </summary>
internal sealed class EffectDrawer : IDisposable
{
    private readonly MeshDrawer _drawer;
    private readonly GeometryBuffer _scratch = new(1024);
    private readonly Dictionary<Type, StreamingMesh> _streams = new();
    private readonly HashSet<EffectRenderer> _reportedTooLarge = new(ReferenceEqualityComparer.Instance);

    public EffectDrawer(MeshDrawer drawer) => _drawer = drawer;

    /// <summary>Draws the run of effect items that starts at <paramref name="start"/>; returns the index after it.</summary>
    public int DrawRun(ReadOnlySpan<DrawItem> items, int start, Camera camera)
    {
        var material = items[start].Material;
        var kind = items[start].Effect!.GetType();
        var stream = StreamFor(kind);
        stream.Clear();
        _drawer.Use(material);
        View3D.KeepBothSides();

        int end = start;
        for (; end < items.Length; end++)
        {
            ref readonly var item = ref items[end];
            if (item.Effect is not { } effect || !ReferenceEquals(item.Material, material) || effect.GetType() != kind) break;
            _scratch.Clear();
            effect.WriteGeometry(camera, _scratch);
            if (!stream.HasRoomFor(_scratch.VertexCount))
            {
                Flush(stream);
                if (!stream.HasRoomFor(_scratch.VertexCount))
                {
                    ReportTooLarge(effect, _scratch.VertexCount);
                    continue;
                }
            }
            stream.Append(_scratch);
        }

        Flush(stream);
        View3D.KeepOneSide();
        return Math.Max(end, start + 1);
    }

    public void Dispose()
    {
        foreach (var stream in _streams.Values) stream.Dispose();
        _streams.Clear();
    }

    private void Flush(StreamingMesh stream)
    {
        if (stream.Upload(out var mesh)) _drawer.DrawStreamed(mesh);
        stream.Clear();
    }

    private StreamingMesh StreamFor(Type kind)
    {
        if (!_streams.TryGetValue(kind, out var stream))
        {
            stream = new StreamingMesh();
            _streams[kind] = stream;
        }
        return stream;
    }

    private void ReportTooLarge(EffectRenderer effect, int vertices)
    {
        if (!_reportedTooLarge.Add(effect)) return;
        Log.Warning($"{effect.GetType().Name} on '{effect.GameObject.Name}' wrote {vertices} vertices, more than one draw holds ({StreamingMesh.MaxVertices}); it is skipped.");
    }
}

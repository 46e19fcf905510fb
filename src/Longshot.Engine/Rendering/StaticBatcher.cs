namespace Longshot.Engine.Rendering;

/// <summary>
/// Merges static mesh renderers into batches by material and layer, and re-merges batches that lost members. A
/// member spread wider than <see cref="PieceSpan"/> (scattered scrub, a ring of dunes, a long wall) goes in as
/// pieces of the triangles in each <see cref="PieceCellSize"/> square, so the pieces out of view or too small to
/// see are skipped like small members.
/// </summary>
internal static class StaticBatcher
{
    public const float PieceSpan = 16f;

    public const float PieceCellSize = 8f;

    /// <summary>
    /// Merges every enabled, opaque, not yet batched renderer of a static object among <paramref name="renderers"/>
    /// into new batches appended to <paramref name="batches"/>; returns how many renderers were merged.
    /// </summary>
    public static int Build(IReadOnlyList<MeshRenderer> renderers, Material fallback, float cellSize, List<StaticBatch> batches)
    {
        var groups = new Dictionary<(Material Material, int Layer, long Cell), List<MeshRenderer>>();
        var order = new List<(Material Material, int Layer, long Cell)>();
        int merged = 0;
        foreach (var renderer in renderers)
        {
            if (!IsCandidate(renderer, fallback)) continue;
            merged++;
            for (int i = 0; i < renderer.MaterialCount; i++)
            {
                var key = (renderer.DrawnMaterial(i, fallback), renderer.Layer, Cell(renderer, cellSize));
                if (!groups.TryGetValue(key, out var group))
                {
                    group = new List<MeshRenderer>();
                    groups[key] = group;
                    order.Add(key);
                }
                group.Add(renderer);
            }
        }

        var builder = new MeshBuilder();
        var ranges = new List<TriangleRun>();
        foreach (var key in order)
        {
            var members = new List<MeshRenderer>();
            foreach (var renderer in groups[key])
            {
                if (!builder.HasRoomFor(renderer.Mesh!.VertexCount))
                {
                    batches.Add(Finish(key.Material, key.Layer, members, builder, ranges));
                    members = new List<MeshRenderer>();
                }
                AddMember(builder, renderer, ranges);
                members.Add(renderer);
            }
            if (members.Count > 0) batches.Add(Finish(key.Material, key.Layer, members, builder, ranges));
        }
        return merged;
    }

    /// <summary>Merges a batch again from the members it still has.</summary>
    public static void Rebuild(StaticBatch batch)
    {
        var builder = new MeshBuilder();
        var ranges = new List<TriangleRun>();
        foreach (var renderer in batch.Members)
        {
            if (renderer.Mesh is not null) AddMember(builder, renderer, ranges);
        }
        batch.Adopt(builder, ranges);
    }

    /// <summary>Adds a member's mesh in world space and the runs its triangles take.</summary>
    private static void AddMember(MeshBuilder builder, MeshRenderer member, List<TriangleRun> ranges)
    {
        int first = builder.IndexCount;
        builder.AddMesh(member.Mesh!, member.Transform.LocalToWorldMatrix);
        var size = member.Bounds.Size;
        if (MathF.Max(size.X, size.Z) > PieceSpan) builder.GroupTriangles(first, PieceCellSize, ranges);
        else ranges.Add(new TriangleRun(first, builder.IndexCount - first, member.Bounds));
    }

    /// <summary>The ground cell of a renderer's centre, or 0 for all when the scene does not split.</summary>
    private static long Cell(MeshRenderer renderer, float cellSize)
    {
        if (cellSize <= 0f) return 0;
        var center = renderer.Bounds.Center;
        long x = (long)MathF.Floor(center.X / cellSize);
        long z = (long)MathF.Floor(center.Z / cellSize);
        return (x << 32) ^ (z & 0xffffffff);
    }

    private static bool IsCandidate(MeshRenderer renderer, Material fallback)
    {
        if (!renderer.GameObject.IsStatic || renderer.IsStaticBatched) return false;
        if (renderer.Mesh is not { VertexCount: > 0 }) return false;
        // Transparent surfaces must stay separate to be sorted back to front.
        for (int i = 0; i < renderer.MaterialCount; i++)
        {
            if (renderer.DrawnMaterial(i, fallback).IsDrawnAsTransparent) return false;
        }
        return true;
    }

    private static StaticBatch Finish(Material material, int layer, List<MeshRenderer> members, MeshBuilder builder, List<TriangleRun> ranges)
    {
        var batch = new StaticBatch(material, layer, members, builder, ranges);
        foreach (var member in members) member.StaticBatches.Add(batch);
        builder.Clear();
        ranges.Clear();
        return batch;
    }
}

using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The meshes of static renderers that share a material and a layer, merged in world space into one mesh and
/// drawn with one call. Positions and layers are those at merge time: static objects are not expected to move.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<MeshRenderer> _members;
    private readonly List<TriangleRun> _ranges = new();

    internal StaticBatch(Material material, int layer, List<MeshRenderer> members, MeshBuilder merged, List<TriangleRun> ranges)
    {
        Material = material;
        Layer = layer;
        _members = members;
        Mesh = new Mesh($"Static batch of {material.Name}");
        Adopt(merged, ranges);
    }

    /// <summary>The merged geometry, in world space.</summary>
    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Layer { get; }

    public Bounds Bounds => Mesh.Bounds;

    /// <summary>The renderers merged into this batch.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _members;

    internal List<MeshRenderer> Members => _members;

    /// <summary>
    /// Where the members' triangles lie in the merged mesh's indices, with their bounds, in member order: one run
    /// per member, or several for a member spread wide (see <see cref="StaticBatcher"/>).
    /// </summary>
    internal IReadOnlyList<TriangleRun> Ranges => _ranges;

    /// <summary>Set when a member left; the batch is merged again from those that stay before it is next drawn.</summary>
    internal bool Dirty { get; set; }

    /// <summary>Takes the builder's geometry and the runs of its members as this batch's mesh, bumping its version.</summary>
    internal void Adopt(MeshBuilder merged, List<TriangleRun> ranges)
    {
        merged.WriteTo(Mesh);
        Dirty = false;
        _ranges.Clear();
        _ranges.AddRange(ranges);
    }
}

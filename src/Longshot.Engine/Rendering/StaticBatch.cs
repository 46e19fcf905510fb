using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The meshes of static renderers that share a material and a layer, merged in world space into one mesh and
/// drawn with one call. Positions and layers are those at merge time: static objects are not expected to move.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<MeshRenderer> _members;
    private readonly List<MemberRange> _ranges = new();

    internal StaticBatch(Material material, int layer, List<MeshRenderer> members, MeshBuilder merged)
    {
        Material = material;
        Layer = layer;
        _members = members;
        Mesh = new Mesh($"Static batch of {material.Name}");
        Adopt(merged);
    }

    /// <summary>The merged geometry, in world space.</summary>
    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Layer { get; }

    public Bounds Bounds => Mesh.Bounds;

    /// <summary>The renderers merged into this batch.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _members;

    internal List<MeshRenderer> Members => _members;

    /// <summary>Where each member's triangles lie in the merged mesh's indices, with its bounds, in member order.</summary>
    internal IReadOnlyList<MemberRange> Ranges => _ranges;

    /// <summary>Set when a member left; the batch is merged again from those that stay before it is next drawn.</summary>
    internal bool Dirty { get; set; }

    /// <summary>Takes the builder's geometry as this batch's mesh, bumping its version.</summary>
    internal void Adopt(MeshBuilder merged)
    {
        merged.WriteTo(Mesh);
        Dirty = false;
        // The batcher adds each member's whole mesh in member order.
        _ranges.Clear();
        int first = 0;
        foreach (var member in _members)
        {
            if (member.Mesh is not { } mesh) continue;
            _ranges.Add(new MemberRange(first, mesh.IndexCount, member.Bounds));
            first += mesh.IndexCount;
        }
    }

    internal readonly record struct MemberRange(int FirstIndex, int IndexCount, Bounds Bounds);
}

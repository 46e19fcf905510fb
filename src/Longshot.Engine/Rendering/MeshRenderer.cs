using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object, placed by the object's transform. Renderers of
/// objects marked static are merged by <see cref="RenderWorld.BuildStaticBatches"/>; such a renderer that later
/// changes (disabled, new mesh or material) leaves its batch and is drawn on its own.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public MeshFilter? MeshFilter
    {
        get
        {
            if (_filter is null || _filter.Destroyed) _filter = GetComponent<MeshFilter>();
            return _filter;
        }
    }

    public Mesh? Mesh => MeshFilter?.Mesh;

    /// <summary>The simpler meshes drawn while this renderer appears small, if its object has them.</summary>
    internal MeshLevelsOfDetail? Levels { get; set; }

    /// <summary>The mesh drawn when the renderer spans <paramref name="pixels"/> on screen.</summary>
    internal Mesh DrawnMesh(Mesh full, float pixels) => Levels is { } levels ? levels.Pick(full, pixels) : full;

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            return mesh is null
                ? new Bounds(Transform.Position, default)
                : BoundsMath.Transform(mesh.Bounds, Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>True while this renderer is drawn as part of a merged static batch.</summary>
    public bool IsStaticBatched => StaticBatches.Count > 0;

    /// <summary>The batches this renderer's materials were merged into.</summary>
    internal List<StaticBatch> StaticBatches { get; } = new(1);

    /// <summary>Set once a missing mesh or material was reported, so the log says it once.</summary>
    internal bool ReportedIncomplete { get; set; }

    internal override void OnAttached()
    {
        base.OnAttached();
        Levels = GetComponent<MeshLevelsOfDetail>();
    }

    internal void MeshChanged() => LeaveStaticBatches();

    private protected override void MaterialsChanged() => LeaveStaticBatches();

    private protected override void Hidden() => LeaveStaticBatches();

    private void LeaveStaticBatches()
    {
        if (StaticBatches.Count > 0) RenderWorld.Unbatch(this);
    }
}

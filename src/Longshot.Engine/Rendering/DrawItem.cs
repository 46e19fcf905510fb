using System.Numerics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// One draw of a camera's view: a mesh placed by <see cref="Transform"/>, or an effect whose current geometry
/// the backend writes with <see cref="EffectRenderer.WriteGeometry"/> (already in world space), drawn with
/// <see cref="Material"/>.
/// </summary>
public readonly struct DrawItem
{
    internal DrawItem(Mesh mesh, in Matrix4x4 transform, Material material, MeshRenderer? renderer, StaticBatch? batch, float distance,
        int firstIndex = 0, int indexCount = 0)
    {
        FirstIndex = firstIndex;
        IndexCount = indexCount;
        Mesh = mesh;
        Transform = transform;
        Material = material;
        Renderer = renderer;
        Batch = batch;
        Effect = null;
        Queue = material.RenderQueue;
        Distance = distance;
    }

    internal DrawItem(EffectRenderer effect, Material material, float distance)
    {
        Mesh = null;
        FirstIndex = 0;
        IndexCount = 0;
        Transform = Matrix4x4.Identity;
        Material = material;
        Renderer = effect;
        Batch = null;
        Effect = effect;
        Queue = material.RenderQueue;
        Distance = distance;
    }

    /// <summary>The mesh to draw, or null for an effect.</summary>
    public Mesh? Mesh { get; }

    /// <summary>The first of the mesh's indices to draw, when only part of it is drawn.</summary>
    public int FirstIndex { get; }

    /// <summary>How many of the mesh's indices to draw from <see cref="FirstIndex"/>, or 0 for all of them.</summary>
    public int IndexCount { get; }

    /// <summary>The triangles this item draws.</summary>
    public int TriangleCount => IndexCount > 0 ? IndexCount / 3 : Mesh?.TriangleCount ?? 0;

    /// <summary>Places the mesh in the world (row-vector); identity for static batches and effects.</summary>
    public Matrix4x4 Transform { get; }

    public Material Material { get; }

    /// <summary>The renderer drawn, or null for a static batch.</summary>
    public Renderer? Renderer { get; }

    /// <summary>The static batch drawn, or null.</summary>
    public StaticBatch? Batch { get; }

    /// <summary>The effect whose geometry to write and draw, or null for a mesh.</summary>
    public EffectRenderer? Effect { get; }

    public bool IsEffect => Effect is not null;

    /// <summary>The material's render queue when the list was collected.</summary>
    public int Queue { get; }

    /// <summary>From the camera to the centre of what is drawn.</summary>
    public float Distance { get; }
}

using System.Numerics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// One draw of a camera's view: a mesh placed by <see cref="Transform"/>, or an effect whose current geometry
/// the backend writes with <see cref="EffectRenderer.WriteGeometry"/> (already in world space), drawn with
/// <see cref="Material"/>.
/// </summary>
public readonly struct DrawItem
{
    internal DrawItem(Mesh mesh, in Matrix4x4 transform, Material material, MeshRenderer? renderer, StaticBatch? batch, float distance)
    {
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

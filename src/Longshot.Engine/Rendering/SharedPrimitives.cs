namespace Longshot.Engine.Rendering;

/// <summary>One world's shared mesh of each built-in shape, made on first use.</summary>
public sealed class SharedPrimitives
{
    private readonly Dictionary<PrimitiveType, Mesh> _meshes = new();

    public Mesh Of(PrimitiveType type)
    {
        if (!_meshes.TryGetValue(type, out var mesh))
        {
            mesh = PrimitiveMeshes.Create(type);
            _meshes[type] = mesh;
        }
        return mesh;
    }
}

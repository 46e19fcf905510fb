using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws. Meshes are shared, not copied.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            GetComponent<MeshRenderer>()?.MeshChanged();
        }
    }
}

using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Something a camera draws: a mesh, a trail, a line or particles. It is drawn while it is enabled and its object
/// is active, by every camera whose culling mask holds its object's layer.
/// <para>
/// Materials follow the usual engine rules: <see cref="SharedMaterial"/> is the material as given, shared with
/// whatever else uses it; reading <see cref="Material"/> first gives this renderer its own copy, so changing it
/// (a barrel flashing white) leaves the others alone. A renderer with several materials draws itself once with
/// each, in order. A renderer without a material is drawn with the world's default one.
/// </para>
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = { null };
    private bool[] _ownsMaterial = { false };

    private protected Renderer()
    {
    }

    public Material? SharedMaterial
    {
        get => _materials[0];
        set => SetMaterial(0, value, owned: false);
    }

    /// <summary>This renderer's own material, copied from the shared one the first time it is read.</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set => SetMaterial(0, value, owned: true);
    }

    public int MaterialCount => _materials.Length;

    public Material? GetSharedMaterial(int index) => (uint)index < (uint)_materials.Length ? _materials[index] : null;

    /// <summary>A copy of the material list; setting it replaces the list (an empty list leaves one empty slot).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value.Length == 0 ? new Material?[] { null } : (Material?[])value.Clone();
            _ownsMaterial = new bool[_materials.Length];
            MaterialsChanged();
        }
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = OwnMaterial(i);
            return result;
        }
    }

    /// <summary>Kept for scene data that sets it; this renderer draws no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The world-space box around what is drawn; cameras skip renderers whose box is out of view.</summary>
    public abstract Bounds Bounds { get; }

    public int Layer => GameObject.Layer;

    internal RenderWorld RenderWorld => GameObject.World.GetSystem<RenderWorld>();

    /// <summary>Where the render world keeps this renderer, for quick removal; -1 when it is not drawn.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The material slot as drawn: the given material, or the world's default for an empty slot.</summary>
    internal Material DrawnMaterial(int index, Material fallback) => _materials[index] ?? fallback;

    protected sealed override void OnEnable()
    {
        RenderWorld.Add(this);
        Shown();
    }

    protected sealed override void OnDisable()
    {
        Hidden();
        RenderWorld.Remove(this);
    }

    /// <summary>After the renderer started being drawn.</summary>
    private protected virtual void Shown()
    {
    }

    /// <summary>Before the renderer stops being drawn.</summary>
    private protected virtual void Hidden()
    {
    }

    /// <summary>After the material list changed.</summary>
    private protected virtual void MaterialsChanged()
    {
    }

    private Material OwnMaterial(int index)
    {
        if (_ownsMaterial[index] && _materials[index] is { } own) return own;
        var source = _materials[index];
        var copy = source is null ? new Material($"{Name} material") : new Material(source) { Name = $"{source.Name} (Instance)" };
        SetMaterial(index, copy, owned: true);
        return copy;
    }

    private void SetMaterial(int index, Material? material, bool owned)
    {
        if (ReferenceEquals(_materials[index], material) && _ownsMaterial[index] == (owned && material is not null)) return;
        _materials[index] = material;
        _ownsMaterial[index] = owned && material is not null;
        MaterialsChanged();
    }
}

using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Assets;

/// <summary>
/// A recipe for an object tree. Each instantiation builds a fresh tree; its behaviours wake once the whole
/// tree exists, placed where asked.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(null, null, parent);

    public GameObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent = null)
    {
        var world = World.Current;
        using (world.BeginBuild())
        {
            var obj = _build();
            if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
            if (position.HasValue) obj.Transform.Position = position.Value;
            if (rotation.HasValue) obj.Transform.Rotation = rotation.Value;
            return obj;
        }
    }

    /// <summary>
    /// Builds the tree once and throws it away before anything in it wakes, so that what the recipe makes or
    /// loads on first use (meshes, pictures, sounds, compiled code) is ready before the first real instance.
    /// </summary>
    public void Prepare()
    {
        var world = World.Current;
        GameObject obj;
        using (world.BeginBuild())
        {
            obj = _build();
            obj.SetActive(false);
        }
        world.DestroyImmediate(obj);
    }

    public override string ToString() => $"Template '{Name}'";
}

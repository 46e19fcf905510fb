using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;

namespace Longshot.Engine.Authoring;

/// <summary>
/// Describes an object tree the way it reads in an outline: a name, its tag, layer and placement, its
/// components with their values, and its children. <see cref="Create"/> builds it; behaviours wake once the
/// whole tree exists, and component setups run after every child is there, so they can look children up.
/// </summary>
/// <example>
/// <code>
/// Build.Object("HUD").With&lt;Canvas&gt;(c => c.SortingOrder = 5).Children(
///     Build.Ui("Text_Time", Anchor.Top, new(0, -40), new(200, 50)).With&lt;Label&gt;(t => t.Content = "10:00"));
/// </code>
/// </example>
public sealed class ObjectBuilder
{
    private readonly string _name;
    private readonly List<Func<GameObject, Action?>> _components = new();
    private readonly List<ObjectBuilder> _children = new();
    private string? _tag;
    private int? _layer;
    private bool _active = true;
    private bool _static;
    private Vector3? _position;
    private Vector3? _euler;
    private Vector3? _scale;

    internal ObjectBuilder(string name) => _name = name;

    public ObjectBuilder Tag(string tag)
    {
        _tag = tag;
        return this;
    }

    public ObjectBuilder Layer(int layer)
    {
        _layer = layer;
        return this;
    }

    public ObjectBuilder Inactive()
    {
        _active = false;
        return this;
    }

    public ObjectBuilder Static()
    {
        _static = true;
        return this;
    }

    public ObjectBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public ObjectBuilder At(Vector3 localPosition)
    {
        _position = localPosition;
        return this;
    }

    public ObjectBuilder Rotated(float x, float y, float z)
    {
        _euler = new Vector3(x, y, z);
        return this;
    }

    public ObjectBuilder Scaled(float uniform) => Scaled(new Vector3(uniform));

    public ObjectBuilder Scaled(float x, float y, float z) => Scaled(new Vector3(x, y, z));

    public ObjectBuilder Scaled(Vector3 scale)
    {
        _scale = scale;
        return this;
    }

    /// <summary>Adds a component; <paramref name="setup"/> runs once the whole tree is built.</summary>
    public ObjectBuilder With<T>(Action<T>? setup = null) where T : Component, new() =>
        With<T>(setup is null ? null : (component, _) => setup(component));

    /// <summary>Adds a component whose setup also gets the object, to find children by name.</summary>
    public ObjectBuilder With<T>(Action<T, GameObject>? setup) where T : Component, new()
    {
        _components.Add(obj =>
        {
            var component = obj.GetComponent<T>() is { } existing && existing is RectTransform ? existing : obj.AddComponent<T>();
            return setup is null ? null : () => setup(component, obj);
        });
        return this;
    }

    /// <summary>A UI rectangle with explicit anchors, pivot, anchored position and size delta.</summary>
    public ObjectBuilder Rect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta) =>
        With<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = pivot;
            r.SizeDelta = sizeDelta;
            r.AnchoredPosition = position;
        });

    /// <summary>A UI rectangle anchored and pivoted at a preset point.</summary>
    public ObjectBuilder Rect(Anchor anchor, Vector2 position, Vector2 size)
    {
        var point = anchor.Point();
        return Rect(point, point, point, position, size);
    }

    /// <summary>A UI rectangle stretched over its parent with insets.</summary>
    public ObjectBuilder Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        With<RectTransform>(r => r.StretchToParent(left, bottom, right, top));

    public ObjectBuilder Children(params ObjectBuilder[] children)
    {
        _children.AddRange(children);
        return this;
    }

    public ObjectBuilder Children(IEnumerable<ObjectBuilder> children)
    {
        _children.AddRange(children);
        return this;
    }

    /// <summary>Builds the tree under <paramref name="parent"/> (or as a root of the active scene).</summary>
    public GameObject Create(Transform? parent = null)
    {
        var world = World.Current;
        using (world.BeginBuild())
        {
            var setups = new List<Action>();
            var root = Make(parent, setups);
            foreach (var setup in setups) setup();
            return root;
        }
    }

    /// <summary>A template that builds a fresh copy of this tree each time.</summary>
    public Template AsTemplate() => new(_name, () => Create());

    private GameObject Make(Transform? parent, List<Action> setups)
    {
        var obj = new GameObject(_name, parent);
        if (_tag is not null) obj.Tag = _tag;
        if (_layer is { } layer) obj.Layer = layer;
        obj.IsStatic = _static;
        var t = obj.Transform;
        if (_position is { } p) t.LocalPosition = p;
        if (_euler is { } e) t.LocalRotation = Rotations.FromEuler(e);
        if (_scale is { } s) t.LocalScale = s;
        foreach (var add in _components)
        {
            var setup = add(obj);
            if (setup is not null) setups.Add(setup);
        }
        foreach (var child in _children) child.Make(t, setups);
        if (!_active) obj.SetActive(false);
        return obj;
    }
}

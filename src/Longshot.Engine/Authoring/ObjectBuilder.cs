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
    private readonly List<ComponentStep> _components = new();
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
        // Both delegates are made here, once, so that building a copy of the tree makes none.
        _components.Add(new ComponentStep(
            static obj => obj.GetComponent<T>() is { } existing && existing is RectTransform ? existing : obj.AddComponent<T>(),
            setup is null ? null : (component, obj) => setup((T)component, obj)));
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
            var setups = new List<PendingSetup>(CountSetups());
            var root = Make(parent, setups);
            foreach (var pending in setups) pending.Run();
            return root;
        }
    }

    /// <summary>A template that builds a fresh copy of this tree each time.</summary>
    public Template AsTemplate() => new(_name, () => Create());

    private int CountSetups()
    {
        int count = 0;
        foreach (var step in _components)
        {
            if (step.Setup is not null) count++;
        }
        foreach (var child in _children) count += child.CountSetups();
        return count;
    }

    private GameObject Make(Transform? parent, List<PendingSetup> setups)
    {
        var obj = new GameObject(_name, parent);
        if (_tag is not null) obj.Tag = _tag;
        if (_layer is { } layer) obj.Layer = layer;
        obj.IsStatic = _static;
        var t = obj.Transform;
        if (_position is { } p) t.LocalPosition = p;
        if (_euler is { } e) t.LocalRotation = Rotations.FromEuler(e);
        if (_scale is { } s) t.LocalScale = s;
        foreach (var step in _components)
        {
            var component = step.Add(obj);
            if (step.Setup is { } setup) setups.Add(new PendingSetup(setup, component, obj));
        }
        foreach (var child in _children) child.Make(t, setups);
        if (!_active) obj.SetActive(false);
        return obj;
    }

    /// <summary>How the builder adds one component, and the setup it gives the component once the tree is built.</summary>
    private readonly record struct ComponentStep(Func<GameObject, Component> Add, Action<Component, GameObject>? Setup);

    /// <summary>A setup waiting for the whole tree: the step's setup with the component and object it was made for.</summary>
    private readonly record struct PendingSetup(Action<Component, GameObject> Setup, Component Component, GameObject Owner)
    {
        public void Run() => Setup(Component, Owner);
    }
}

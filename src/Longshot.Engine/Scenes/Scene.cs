using Longshot.Engine.Core;

namespace Longshot.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Wall time the switch to this scene took: the old scene's teardown, the build and the new objects' Awake.</summary>
    public double LoadMilliseconds { get; internal set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    public int RootCount => _roots.Count;

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
        obj.OwnerScene = this;
    }

    internal void RemoveRoot(GameObject obj)
    {
        _roots.Remove(obj);
        if (obj.OwnerScene == this) obj.OwnerScene = null;
    }

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => $"Scene '{Name}'";
}

using Longshot.Engine.Scheduling;

namespace Longshot.Engine.Core;

/// <summary>A piece of state or behaviour attached to a game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once when the component is attached, before any lifecycle hook.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the component is removed or its object destroyed.</summary>
    internal virtual void OnDetached()
    {
    }

    internal virtual void RunAwake()
    {
    }

    internal virtual void SetHierarchyActive(bool active)
    {
    }

    internal virtual void RunDestroy()
    {
    }

    protected static World World => World.Current;

    protected static Scheduler Scheduler => World.Current.Scheduler;

    public override string ToString() => $"{GetType().Name} on {(_gameObject?.Name ?? "<detached>")}";
}

using Longshot.Engine.Assets;

namespace Longshot.Engine.Pooling;

/// <summary>A pool's instances of one template: those in use (oldest first) and those put away.</summary>
internal sealed class TemplatePool
{
    public TemplatePool(Template template) => Template = template;

    public Template Template { get; }

    public List<PooledObject> Spawned { get; } = new();

    public List<PooledObject> Despawned { get; } = new();

    /// <summary>The most instances the pool may make of this template; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>At the limit, take back the oldest spawned instance instead of refusing.</summary>
    public bool RecycleOldest { get; set; }

    public int Count => Spawned.Count + Despawned.Count;

    public bool IsFull => Limit > 0 && Count >= Limit;

    public PooledObject? TakeDespawned()
    {
        int last = Despawned.Count - 1;
        if (last < 0) return null;
        var member = Despawned[last];
        Despawned.RemoveAt(last);
        return member;
    }

    public void Remove(PooledObject member)
    {
        if (!Spawned.Remove(member)) Despawned.Remove(member);
    }
}

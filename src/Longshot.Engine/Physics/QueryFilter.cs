namespace Longshot.Engine.Physics;

/// <summary>The layer mask and trigger choice of one query.</summary>
internal readonly struct QueryFilter
{
    private readonly int _layerMask;
    private readonly bool _hitTriggers;

    public QueryFilter(int layerMask, bool hitTriggers)
    {
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
    }

    public bool Accepts(Collider collider) =>
        (_layerMask & (1 << collider.Layer)) != 0 && (_hitTriggers || !collider.IsTrigger);
}

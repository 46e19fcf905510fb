namespace Longshot.Engine.Physics;

/// <summary>Which colliders may touch: a layer-against-layer table plus single pairs switched off by the game.</summary>
internal sealed class CollisionFilter
{
    private readonly uint[] _layerMasks = new uint[LayerMask.LayerCount];
    private readonly HashSet<long> _ignoredPairs = new();

    public CollisionFilter() => Array.Fill(_layerMasks, uint.MaxValue);

    /// <summary>Moves on whenever the game switches a layer pair or a collider pair, so watchers can re-check.</summary>
    public int Version { get; private set; }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        Version++;
        uint bit1 = 1u << layer1;
        uint bit2 = 1u << layer2;
        if (ignore)
        {
            _layerMasks[layer1] &= ~bit2;
            _layerMasks[layer2] &= ~bit1;
        }
        else
        {
            _layerMasks[layer1] |= bit2;
            _layerMasks[layer2] |= bit1;
        }
    }

    public bool LayersCollide(int layer1, int layer2) => (_layerMasks[layer1] & (1u << layer2)) != 0;

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        Version++;
        if (ignore) _ignoredPairs.Add(PairKey(a, b));
        else _ignoredPairs.Remove(PairKey(a, b));
    }

    /// <summary>Drops the ignored pairs of a collider that is being destroyed.</summary>
    public void Forget(Collider collider)
    {
        if (_ignoredPairs.Count == 0) return;
        long id = collider.InstanceId;
        _ignoredPairs.RemoveWhere(key => key >> 32 == id || (key & 0xFFFFFFFFL) == (uint)id);
    }

    public bool IsIgnored(Collider a, Collider b) => _ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey(a, b));

    public bool CanCollide(Collider a, Collider b) => LayersCollide(a.Layer, b.Layer) && !IsIgnored(a, b);

    /// <summary>The same key for (a, b) and (b, a).</summary>
    public static long PairKey(Collider a, Collider b)
    {
        long first = Math.Min(a.InstanceId, b.InstanceId);
        long second = Math.Max(a.InstanceId, b.InstanceId);
        return (first << 32) | (uint)second;
    }
}

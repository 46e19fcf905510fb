using Longshot.Engine.Core;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// Keeps the set of trigger overlaps and reports changes: OnTriggerEnter when a rigid body's or character
/// controller's collider starts to overlap a trigger (or a moving trigger reaches any collider), OnTriggerExit
/// when they part or either side is disabled or destroyed. Both objects hear of it, the trigger's first, and so
/// does the object of a rigid body whose child collider took part. Overlaps are updated after each physics step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly BroadPhase _broadPhase;
    private readonly CollisionFilter _filter;
    private readonly Dictionary<long, TriggerPair> _pairs = new();
    private readonly List<Collider> _candidates = new();
    private readonly ContactBuffer _scratch = new();
    private readonly List<TriggerPair> _entered = new();
    private readonly List<TriggerPair> _exited = new();
    private readonly Stack<List<TriggerPair>> _spareLists = new();
    private readonly List<Collider> _changed = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _triggerMovers = new();
    private readonly List<Collider> _queriers = new();
    private int _stamp;
    private int _filterVersion;

    public TriggerTracker(BroadPhase broadPhase, CollisionFilter filter)
    {
        _broadPhase = broadPhase;
        _filter = filter;
    }

    public int PairCount => _pairs.Count;

    /// <summary>
    /// Brings the overlaps up to date. Only colliders that moved or changed since the last update are looked at
    /// again, together with the bodies and controllers near them; every other overlap stands as it was.
    /// </summary>
    public void Update()
    {
        _stamp++;
        FindChanged();
        foreach (var changed in _changed) MarkQueriersNear(changed);
        _changed.Clear();
        _triggerMovers.Clear();

        // Movers are queried in the world's order, so new overlaps are found, and told, in the order they always were.
        _queriers.Sort(RegistryOrder.Compare);
        foreach (var mover in _queriers)
        {
            _candidates.Clear();
            _broadPhase.Overlap(mover.Shape.Bounds, _candidates);
            foreach (var other in _candidates)
            {
                if (!mover.IsTrigger && !other.IsTrigger) continue;
                if (!CanPair(mover, other)) continue;
                if (!ContactGenerator.Overlaps(mover.Shape, other.Shape, _scratch)) continue;
                long key = CollisionFilter.PairKey(mover, other);
                if (_pairs.TryGetValue(key, out var pair))
                {
                    pair.Stamp = _stamp;
                    _pairs[key] = pair;
                }
                else
                {
                    // The trigger is told first.
                    pair = other.IsTrigger && !mover.IsTrigger
                        ? new TriggerPair(other, mover, _stamp)
                        : new TriggerPair(mover, other, _stamp);
                    _pairs.Add(key, pair);
                    _entered.Add(pair);
                }
            }
        }
        _candidates.Clear();
        _queriers.Clear();

        // An overlap between two unchanged colliders holds; one with a changed side holds only if found again.
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Stamp == _stamp || !(HasChanged(pair.A) || HasChanged(pair.B))) continue;
            _pairs.Remove(key);
            _exited.Add(pair);
        }

        // Handlers may enable, disable or destroy things; a pair that ended meanwhile gets no late enter.
        foreach (var pair in _exited) Notify(pair, enter: false);
        _exited.Clear();
        foreach (var pair in _entered)
        {
            if (_pairs.ContainsKey(CollisionFilter.PairKey(pair.A, pair.B))) Notify(pair, enter: true);
        }
        _entered.Clear();
    }

    /// <summary>Ends every overlap of a collider that leaves the world, telling both sides.</summary>
    public void Remove(Collider collider)
    {
        if (collider.TriggerListed)
        {
            _triggers.Remove(collider);
            collider.TriggerListed = false;
        }
        if (_pairs.Count == 0) return;
        var ended = _spareLists.Count > 0 ? _spareLists.Pop() : new List<TriggerPair>();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.A != collider && pair.B != collider) continue;
            _pairs.Remove(key);
            ended.Add(pair);
        }
        foreach (var pair in ended) Notify(pair, enter: false);
        ended.Clear();
        _spareLists.Push(ended);
    }

    // Colliders whose shape, layer, trigger flag or body changed since the last update (all of them after the
    // collision filter changed), and the trigger movers, which any changed collider may reach. Only colliders the
    // broad phase heard from are looked at, unless the filter changed.
    private void FindChanged()
    {
        bool everything = _filter.Version != _filterVersion;
        _filterVersion = _filter.Version;
        var pending = _broadPhase.PendingTriggerChecks;
        for (int i = 0; i < pending.Count; i++)
        {
            var collider = pending[i];
            if (!collider.PendingTriggerCheck) continue; // gone since, or listed twice
            collider.PendingTriggerCheck = false;
            if (!everything) Check(collider, force: false);
        }
        pending.Clear();
        if (everything)
        {
            var all = _broadPhase.All;
            for (int i = 0; i < all.Count; i++) Check(all[i], force: true);
        }
        foreach (var trigger in _triggers)
        {
            if (IsMover(trigger)) _triggerMovers.Add(trigger);
        }
    }

    private void Check(Collider collider, bool force)
    {
        var snapshot = new TriggerSnapshot(collider);
        if (!force && !collider.MovedSinceTriggerCheck && snapshot.SameAs(collider.TriggerSnapshot)) return;
        collider.MovedSinceTriggerCheck = false;
        collider.TriggerSnapshot = snapshot;
        collider.TriggerChangedStamp = _stamp;
        _changed.Add(collider);
        bool listed = collider.TriggerListed;
        if (collider.IsTrigger == listed) return;
        if (listed) _triggers.Remove(collider);
        else _triggers.Add(collider);
        collider.TriggerListed = !listed;
    }

    // Every mover that could pair with the changed collider queries again: the collider itself if it moves with a
    // body or is a controller, and every mover whose box overlaps it (a pair needs a trigger on one side, so a
    // changed solid only concerns trigger movers).
    private void MarkQueriersNear(Collider changed)
    {
        if (IsMover(changed)) MarkQuerier(changed);
        ref readonly var bounds = ref changed.Shape.Bounds;
        if (changed.IsTrigger)
        {
            _candidates.Clear();
            _broadPhase.Overlap(bounds, _candidates);
            foreach (var near in _candidates)
            {
                if (IsMover(near)) MarkQuerier(near);
            }
            return;
        }
        foreach (var mover in _triggerMovers)
        {
            ref readonly var moverBounds = ref mover.Shape.Bounds;
            if (ColliderTree.BoxesOverlap(moverBounds.Min, moverBounds.Max, bounds.Min, bounds.Max)) MarkQuerier(mover);
        }
    }

    private void MarkQuerier(Collider mover)
    {
        if (mover.TriggerQueryStamp == _stamp) return;
        mover.TriggerQueryStamp = _stamp;
        _queriers.Add(mover);
    }

    private bool HasChanged(Collider collider) => collider.TriggerChangedStamp == _stamp;

    private static bool IsMover(Collider collider) => collider.AttachedBody is not null || collider is CharacterController;

    private bool CanPair(Collider a, Collider b)
    {
        if (a == b || a.GameObject == b.GameObject) return false;
        if (a.AttachedBody is not null && a.AttachedBody == b.AttachedBody) return false;
        return _filter.CanCollide(a, b);
    }

    private static void Notify(in TriggerPair pair, bool enter)
    {
        Tell(pair.A, pair.B, enter);
        Tell(pair.B, pair.A, enter);
    }

    private static void Tell(Collider self, Collider other, bool enter)
    {
        var owner = self.GameObject;
        TellObject(owner, other, enter);
        var body = self.AttachedBody;
        if (body is not null && !body.Destroyed && body.GameObject != owner) TellObject(body.GameObject, other, enter);
    }

    private static void TellObject(GameObject target, Collider other, bool enter)
    {
        if (target.Destroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour is Collider || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                if (enter) behaviour.OnTriggerEnter(other);
                else behaviour.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                behaviour.Report(ex, enter ? nameof(Behaviour.OnTriggerEnter) : nameof(Behaviour.OnTriggerExit));
            }
        }
    }

    private struct TriggerPair
    {
        public TriggerPair(Collider a, Collider b, int stamp)
        {
            A = a;
            B = b;
            Stamp = stamp;
        }

        public Collider A { get; }

        public Collider B { get; }

        public int Stamp { get; set; }
    }
}

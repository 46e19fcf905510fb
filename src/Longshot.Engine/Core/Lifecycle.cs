namespace Longshot.Engine.Core;

/// <summary>
/// Keeps track of which behaviours are enabled, which still need their Start, and runs the per-frame hooks
/// in enable order.
/// </summary>
internal sealed class Lifecycle
{
    private readonly HookList _updates = new(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
    private readonly HookList _lateUpdates = new(b => b.LateUpdateSlot, (b, s) => b.LateUpdateSlot = s);
    private readonly HookList _fixedUpdates = new(b => b.FixedUpdateSlot, (b, s) => b.FixedUpdateSlot = s);
    private List<Behaviour> _pendingStarts = new();
    private List<Behaviour> _startingNow = new();

    public int EnabledUpdateCount => _updates.Count;

    public void Enable(Behaviour behaviour)
    {
        if (behaviour.EnabledHookRan) return;
        behaviour.EnabledHookRan = true;
        var hooks = behaviour.Hooks;
        if (hooks.HasUpdate) _updates.Add(behaviour);
        if (hooks.HasLateUpdate) _lateUpdates.Add(behaviour);
        if (hooks.HasFixedUpdate) _fixedUpdates.Add(behaviour);
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            _pendingStarts.Add(behaviour);
        }
        behaviour.RunOnEnable();
    }

    public void Disable(Behaviour behaviour)
    {
        if (!behaviour.EnabledHookRan) return;
        behaviour.EnabledHookRan = false;
        _updates.Remove(behaviour);
        _lateUpdates.Remove(behaviour);
        _fixedUpdates.Remove(behaviour);
        behaviour.RunOnDisable();
    }

    /// <summary>Runs Start for every behaviour enabled before this frame; ones enabled during it wait a frame.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0) return;
        (_startingNow, _pendingStarts) = (_pendingStarts, _startingNow);
        foreach (var behaviour in _startingNow)
        {
            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.EnabledHookRan || behaviour.Destroyed) continue;
            behaviour.Started = true;
            behaviour.RunStart();
        }
        _startingNow.Clear();
    }

    public void RunUpdates()
    {
        for (int i = 0; i < _updates.SlotCount; i++)
        {
            var b = _updates.At(i);
            if (b is not null && b.Started) b.RunUpdate();
        }
    }

    public void RunFixedUpdates()
    {
        for (int i = 0; i < _fixedUpdates.SlotCount; i++)
        {
            var b = _fixedUpdates.At(i);
            if (b is not null && b.Started) b.RunFixedUpdate();
        }
    }

    public void RunLateUpdates()
    {
        for (int i = 0; i < _lateUpdates.SlotCount; i++)
        {
            var b = _lateUpdates.At(i);
            if (b is not null && b.Started) b.RunLateUpdate();
        }
    }

    public void Compact()
    {
        _updates.Compact();
        _lateUpdates.Compact();
        _fixedUpdates.Compact();
    }
}

namespace Longshot.Engine.Core;

/// <summary>
/// The behaviours that receive one per-frame hook, in the order they were enabled. Removal during iteration
/// leaves a hole that is compacted after the frame, so the order stays stable and nothing is skipped.
/// </summary>
internal sealed class HookList
{
    private readonly List<Behaviour?> _items = new();
    private readonly Func<Behaviour, int> _getSlot;
    private readonly Action<Behaviour, int> _setSlot;
    private int _holes;

    public HookList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _items.Count - _holes;

    /// <summary>The raw slot count, holes included; iterate with <see cref="At"/>.</summary>
    public int SlotCount => _items.Count;

    public Behaviour? At(int index) => _items[index];

    public void Add(Behaviour behaviour)
    {
        if (_getSlot(behaviour) >= 0) return;
        _setSlot(behaviour, _items.Count);
        _items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = _getSlot(behaviour);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(behaviour, -1);
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            _items[write] = item;
            _setSlot(item, write);
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}

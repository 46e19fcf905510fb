namespace Longshot.Engine.Physics.Geometry;

/// <summary>A reusable list of contacts that one shape pair produced.</summary>
internal sealed class ContactBuffer
{
    public const int Capacity = 8;

    private readonly Contact[] _items = new Contact[Capacity];

    public int Count { get; private set; }

    public ref Contact this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    public void Add(in Contact contact)
    {
        if (Count < Capacity) _items[Count++] = contact;
    }

    /// <summary>The index of the deepest contact, or -1 when empty.</summary>
    public int Deepest()
    {
        int best = -1;
        for (int i = 0; i < Count; i++)
        {
            if (best < 0 || _items[i].Depth > _items[best].Depth) best = i;
        }
        return best;
    }

    /// <summary>Flips every contact's normal, for a pair that was computed the other way round.</summary>
    public void FlipFrom(int start)
    {
        for (int i = start; i < Count; i++) _items[i].Normal = -_items[i].Normal;
    }
}

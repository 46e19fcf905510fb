namespace Longshot.Engine.Rendering;

/// <summary>
/// What one camera draws this frame, in drawing order; filled by <see cref="RenderWorld.CollectDrawList"/>.
/// Keep one per camera and refill it every frame: it grows to its working size and then allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[64];
    private DrawItem[] _sorted = new DrawItem[64];
    private long[] _keys = new long[64];
    private int[] _order = new int[64];

    public Camera? Camera { get; private set; }

    public int Count { get; private set; }

    /// <summary>Renderers on the camera's layers that were skipped as out of view.</summary>
    public int CulledCount { get; internal set; }

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    internal void Begin(Camera camera)
    {
        Array.Clear(_items, 0, Count);
        Camera = camera;
        Count = 0;
        CulledCount = 0;
    }

    internal void Add(in DrawItem item)
    {
        if (Count == _items.Length) Grow();
        _keys[Count] = DrawOrder.Key(item, Count);
        _order[Count] = Count;
        _items[Count++] = item;
    }

    internal void Sort()
    {
        _keys.AsSpan(0, Count).Sort(_order.AsSpan(0, Count));
        for (int i = 0; i < Count; i++) _sorted[i] = _items[_order[i]];
        (_items, _sorted) = (_sorted, _items);
        Array.Clear(_sorted, 0, Count);
    }

    private void Grow()
    {
        int size = _items.Length * 2;
        Array.Resize(ref _items, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
        _sorted = new DrawItem[size];
    }
}

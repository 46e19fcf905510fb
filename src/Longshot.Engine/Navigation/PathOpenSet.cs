namespace Longshot.Engine.Navigation;

/// <summary>
/// The pathfinder's open list: a binary min-heap of cell indices by cost. A cell whose cost improves is pushed
/// again and the stale entry skipped when it surfaces, which is cheaper than moving entries in place. The arrays
/// are kept between searches.
/// </summary>
internal sealed class PathOpenSet
{
    private int[] _cells = new int[256];
    private float[] _costs = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float cost)
    {
        if (Count == _cells.Length)
        {
            Array.Resize(ref _cells, Count * 2);
            Array.Resize(ref _costs, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_costs[parent] <= cost) break;
            _cells[i] = _cells[parent];
            _costs[i] = _costs[parent];
            i = parent;
        }
        _cells[i] = cell;
        _costs[i] = cost;
    }

    public int Pop()
    {
        int top = _cells[0];
        int lastCell = _cells[--Count];
        float lastCost = _costs[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _costs[child + 1] < _costs[child]) child++;
            if (_costs[child] >= lastCost) break;
            _cells[i] = _cells[child];
            _costs[i] = _costs[child];
            i = child;
        }
        _cells[i] = lastCell;
        _costs[i] = lastCost;
        return top;
    }
}

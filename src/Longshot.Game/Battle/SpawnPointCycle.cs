namespace Longshot.Game.Battle;

/// <summary>
/// Spawn points handed out without repetition: each draw takes a random point from the free list and moves it
/// to the used list; when the free list runs dry the used list becomes the free list and every point is
/// available again, even in the middle of placing a group.
/// </summary>
public sealed class SpawnPointCycle<TPoint> where TPoint : class
{
    /// <summary>Points not yet used in the current cycle.</summary>
    public List<TPoint> Free { get; private set; } = new();

    /// <summary>Points used in the current cycle.</summary>
    public List<TPoint> Used { get; private set; } = new();

    /// <summary>Adds a point to the free list.</summary>
    public void Add(TPoint point) => Free.Add(point);

    /// <summary>
    /// The next point, drawn with <paramref name="randomBelow"/> (a whole number from 0 up to, not including,
    /// its argument); null when there are no points at all.
    /// </summary>
    public TPoint? Take(Func<int, int> randomBelow)
    {
        if (Free.Count == 0)
        {
            Free = Used;
            Used = new List<TPoint>();
        }
        if (Free.Count == 0) return null;
        int index = randomBelow(Free.Count);
        var point = Free[index];
        Free.RemoveAt(index);
        if (!Used.Contains(point)) Used.Add(point);
        return point;
    }
}

using System.Collections;

namespace Longshot.Engine.Collections;

/// <summary>
/// A read-only face over a list that its owner keeps changing. <c>foreach</c> over it walks the list with the
/// list's own struct enumerator, so looking through it every frame allocates nothing, where walking the same
/// list as an <see cref="IReadOnlyList{T}"/> boxes an enumerator each time.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    public ListView(List<T> items) => _items = items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

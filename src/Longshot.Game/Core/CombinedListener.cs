using System.Collections;

namespace Longshot.Game.Core;

/// <summary>
/// The listeners of one event code, in registration order, all of one signature (the delegate type). Every
/// change replaces the backing array, so a raise that holds the old array delivers to an unchanged snapshot.
/// </summary>
public sealed class CombinedListener : IReadOnlyList<Delegate>
{
    private Delegate[] _listeners = Array.Empty<Delegate>();
    private Type? _signature;

    /// <summary>
    /// The listener form every listener was added with (<c>Action</c>, <c>Action&lt;int&gt;</c>, ...); null while
    /// there are none, so an emptied code takes any signature again.
    /// </summary>
    public Type? Signature => _listeners.Length == 0 ? null : _signature;

    public int Count => _listeners.Length;

    public Delegate this[int index] => _listeners[index];

    internal Delegate[] Snapshot => _listeners;

    internal void Append(Delegate listener, Type signature)
    {
        _signature = signature;
        var grown = new Delegate[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the most recently added listener equal to <paramref name="listener"/>, if any.</summary>
    internal void RemoveLast(Delegate listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var shrunk = new Delegate[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public IEnumerator<Delegate> GetEnumerator() => ((IEnumerable<Delegate>)_listeners).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

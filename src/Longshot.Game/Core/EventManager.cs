using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>
/// The string-keyed event bus. Each code holds an ordered list of listeners of one signature (no payload, or
/// one to three typed values). Adding, removing or raising with another signature throws an
/// <see cref="EventBusException"/>; a listener that fails while a code is raised is logged and the others still
/// run. Main thread only.
/// </summary>
public sealed class EventManager
{
    private const string AddMismatch =
        "trying to add incorrect eventCode Is {0}  need Listener eventCode Is {1} , given listener eventCode Is {2}.";

    private const string RemoveMismatch =
        "trying to remove incorrect eventCode Is {0}  need Listener eventCode Is {1} , given listener eventCode Is {2}.";

    private const string TriggerMismatch = "triggerEvnet {0} error : eventCode of parameters are not match.";

    private readonly Dictionary<string, CombinedListener> eventDict = new(StringComparer.Ordinal);

    /// <summary>Every code ever registered (and not cleared), with its listeners; codes stay when emptied.</summary>
    public IReadOnlyDictionary<string, CombinedListener> EventDict => eventDict;

    public void AddEventListener(string eventCode, Action listener) => Add(eventCode, listener, typeof(Action));

    public void AddEventListener<T>(string eventCode, Action<T> listener) => Add(eventCode, listener, typeof(Action<T>));

    public void AddEventListener<T1, T2>(string eventCode, Action<T1, T2> listener) =>
        Add(eventCode, listener, typeof(Action<T1, T2>));

    public void AddEventListener<T1, T2, T3>(string eventCode, Action<T1, T2, T3> listener) =>
        Add(eventCode, listener, typeof(Action<T1, T2, T3>));

    public void RemoveEventListener(string eventCode, Action listener) => Remove(eventCode, listener, typeof(Action));

    public void RemoveEventListener<T>(string eventCode, Action<T> listener) =>
        Remove(eventCode, listener, typeof(Action<T>));

    public void RemoveEventListener<T1, T2>(string eventCode, Action<T1, T2> listener) =>
        Remove(eventCode, listener, typeof(Action<T1, T2>));

    public void RemoveEventListener<T1, T2, T3>(string eventCode, Action<T1, T2, T3> listener) =>
        Remove(eventCode, listener, typeof(Action<T1, T2, T3>));

    public void TriggerEvent(string eventCode)
    {
        var listeners = ListenersFor(eventCode, typeof(Action), out var registered);
        if (listeners is null)
        {
            if (registered is not null) throw new EventBusException(string.Format(TriggerMismatch, eventCode));
            return;
        }
        foreach (var listener in listeners)
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception ex)
            {
                ReportFailure(eventCode, ex);
            }
        }
    }

    public void TriggerEvent<T>(string eventCode, T arg1)
    {
        var listeners = ListenersFor(eventCode, typeof(Action<T>), out var registered);
        if (listeners is null)
        {
            if (registered is null) return;
            throw new EventBusException(string.Format(TriggerMismatch, eventCode) +
                $" Needed type {Name(registered)}, given p1 type {ListenerSignature.NameOfValue(arg1)}.");
        }
        foreach (var listener in listeners)
        {
            try
            {
                ((Action<T>)listener)(arg1);
            }
            catch (Exception ex)
            {
                ReportFailure(eventCode, ex);
            }
        }
    }

    public void TriggerEvent<T1, T2>(string eventCode, T1 arg1, T2 arg2)
    {
        var listeners = ListenersFor(eventCode, typeof(Action<T1, T2>), out var registered);
        if (listeners is null)
        {
            if (registered is null) return;
            throw new EventBusException(string.Format(TriggerMismatch, eventCode) +
                $" Needed type{Name(registered)}, given p1 p2 type [{ListenerSignature.NameOfValue(arg1)}], " +
                $"[type{ListenerSignature.NameOfValue(arg2)}].");
        }
        foreach (var listener in listeners)
        {
            try
            {
                ((Action<T1, T2>)listener)(arg1, arg2);
            }
            catch (Exception ex)
            {
                ReportFailure(eventCode, ex);
            }
        }
    }

    public void TriggerEvent<T1, T2, T3>(string eventCode, T1 arg1, T2 arg2, T3 arg3)
    {
        var listeners = ListenersFor(eventCode, typeof(Action<T1, T2, T3>), out var registered);
        if (listeners is null)
        {
            if (registered is null) return;
            throw new EventBusException(string.Format(TriggerMismatch, eventCode) +
                $" Needed type{Name(registered)}, given p1 p2 p3 type [{ListenerSignature.NameOfValue(arg1)}], " +
                $"[type{ListenerSignature.NameOfValue(arg2)}], [type{ListenerSignature.NameOfValue(arg3)}].");
        }
        foreach (var listener in listeners)
        {
            try
            {
                ((Action<T1, T2, T3>)listener)(arg1, arg2, arg3);
            }
            catch (Exception ex)
            {
                ReportFailure(eventCode, ex);
            }
        }
    }

    /// <summary>True once the code was registered, even with no listener left; false again after <see cref="Clear"/>.</summary>
    public bool IsContainsEvent(string eventCode) => eventCode is not null && eventDict.ContainsKey(eventCode);

    public void Clear() => eventDict.Clear();

    private void Add(string eventCode, Delegate? listener, Type signature)
    {
        if (eventCode is null || listener is null)
        {
            Log.Warning($"Event bus: ignored adding a listener with a missing {(eventCode is null ? "code" : "listener")}.");
            return;
        }
        if (!eventDict.TryGetValue(eventCode, out var combined))
        {
            combined = new CombinedListener();
            eventDict.Add(eventCode, combined);
        }
        var registered = combined.Signature;
        if (registered is not null && registered != signature)
        {
            throw new EventBusException(string.Format(AddMismatch, eventCode,
                Name(registered), Name(signature)));
        }
        combined.Append(listener, signature);
    }

    private void Remove(string eventCode, Delegate? listener, Type signature)
    {
        if (eventCode is null || listener is null) return;
        if (!eventDict.TryGetValue(eventCode, out var combined)) return;
        var registered = combined.Signature;
        if (registered is not null && registered != signature)
        {
            throw new EventBusException(string.Format(RemoveMismatch, eventCode,
                Name(registered), Name(signature)));
        }
        combined.RemoveLast(listener);
    }

    /// <summary>
    /// The snapshot to deliver to; null when nobody listens (<paramref name="mismatched"/> null) or when the
    /// listeners have another signature (<paramref name="mismatched"/> is theirs). Every listener of a code shares
    /// its signature, so one check stands for each of them and a mismatch fails before any listener runs.
    /// </summary>
    private Delegate[]? ListenersFor(string eventCode, Type delivered, out Type? mismatched)
    {
        mismatched = null;
        if (eventCode is null || !eventDict.TryGetValue(eventCode, out var combined) || combined.Count == 0) return null;
        var registered = combined.Signature!;
        if (registered == delivered) return combined.Snapshot;
        mismatched = registered;
        return null;
    }

    private static string Name(Type type) => ListenerSignature.NameOf(type);

    private static void ReportFailure(string eventCode, Exception ex) =>
        Log.Error($"Listener of event '{eventCode}' failed: {ex}");
}

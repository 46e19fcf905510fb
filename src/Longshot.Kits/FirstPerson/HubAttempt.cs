namespace Longshot.Kits.FirstPerson;

/// <summary>Something one part can be asked to try; it answers whether it did. Unbound, it answers false.</summary>
public sealed class HubAttempt
{
    private Func<bool>? _handler;

    public HubAttempt(string name) => Name = name;

    public string Name { get; }

    public bool IsBound => _handler is not null;

    public void Bind(Func<bool> handler) => _handler = handler;

    public void Unbind(Func<bool> handler)
    {
        if (_handler == handler) _handler = null;
    }

    public bool Try() => _handler?.Invoke() ?? false;

    public override string ToString() => Name;
}

/// <summary>An attempt that takes one argument.</summary>
public sealed class HubAttempt<T>
{
    private Func<T, bool>? _handler;

    public HubAttempt(string name) => Name = name;

    public string Name { get; }

    public bool IsBound => _handler is not null;

    public void Bind(Func<T, bool> handler) => _handler = handler;

    public void Unbind(Func<T, bool> handler)
    {
        if (_handler == handler) _handler = null;
    }

    public bool Try(T argument) => _handler?.Invoke(argument) ?? false;

    public override string ToString() => Name;
}

/// <summary>An attempt that takes two arguments.</summary>
public sealed class HubAttempt<T1, T2>
{
    private Func<T1, T2, bool>? _handler;

    public HubAttempt(string name) => Name = name;

    public string Name { get; }

    public bool IsBound => _handler is not null;

    public void Bind(Func<T1, T2, bool> handler) => _handler = handler;

    public void Unbind(Func<T1, T2, bool> handler)
    {
        if (_handler == handler) _handler = null;
    }

    public bool Try(T1 first, T2 second) => _handler?.Invoke(first, second) ?? false;

    public override string ToString() => Name;
}

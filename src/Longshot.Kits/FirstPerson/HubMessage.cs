namespace Longshot.Kits.FirstPerson;

/// <summary>A one-off announcement to whoever listens.</summary>
public sealed class HubMessage
{
    public HubMessage(string name) => Name = name;

    public string Name { get; }

    public event Action? Received;

    public void Send() => Received?.Invoke();

    public override string ToString() => Name;
}

/// <summary>An announcement that carries a value.</summary>
public sealed class HubMessage<T>
{
    public HubMessage(string name) => Name = name;

    public string Name { get; }

    public event Action<T>? Received;

    public void Send(T value) => Received?.Invoke(value);

    public override string ToString() => Name;
}

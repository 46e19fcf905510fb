namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A value the player's parts share through the event hub. The part that owns it binds a getter (and a setter
/// when others may change it); while nothing is bound the value keeps whatever was last set.
/// </summary>
public sealed class HubValue<T>
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private T _stored;

    public HubValue(string name, T initial)
    {
        Name = name;
        _stored = initial;
    }

    public string Name { get; }

    public bool IsBound => _getter is not null;

    /// <summary>The owner's answer, or the stored value; setting a bound value without a setter does nothing.</summary>
    public T Value
    {
        get => _getter is null ? _stored : _getter();
        set
        {
            if (_getter is null) _stored = value;
            else _setter?.Invoke(value);
        }
    }

    public void Bind(Func<T> getter, Action<T>? setter = null)
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>Lets go of the value, but only for the owner that bound it.</summary>
    public void Unbind(Func<T> getter)
    {
        if (_getter != getter) return;
        _getter = null;
        _setter = null;
    }

    public override string ToString() => $"{Name} = {Value}";
}

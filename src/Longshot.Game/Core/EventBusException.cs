namespace Longshot.Game.Core;

/// <summary>
/// A listener whose payload types do not fit the code it is added to, removed from or raised with. It marks a
/// programming error, so the bus lets it reach the caller instead of swallowing it.
/// </summary>
public sealed class EventBusException : InvalidOperationException
{
    public EventBusException(string message) : base(message)
    {
    }
}

namespace Longshot.Game.Core;

/// <summary>
/// A component that listens on the event bus: it calls <see cref="RegisterEvent"/> when it becomes active and
/// <see cref="UnRegisterEvent"/> when it becomes inactive, so nothing it registered outlives it.
/// </summary>
public interface EventListener
{
    void RegisterEvent();

    void UnRegisterEvent();
}

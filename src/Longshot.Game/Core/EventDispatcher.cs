namespace Longshot.Game.Core;

/// <summary>The process-wide holder of the one event bus; it lives for the whole run, across scene loads.</summary>
public sealed class EventDispatcher
{
    private static EventDispatcher? instacne;

    private EventManager? eventManagerInstance;
    private bool isInitEventManager;

    public static EventDispatcher GetInstance() => instacne ??= new EventDispatcher();

    /// <summary>The bus, made empty on first use.</summary>
    public EventManager GetEventManagerInstance
    {
        get
        {
            if (!isInitEventManager)
            {
                eventManagerInstance = new EventManager();
                isInitEventManager = true;
            }
            return eventManagerInstance!;
        }
    }
}

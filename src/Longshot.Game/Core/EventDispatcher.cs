using Longshot.Engine.Core;
namespace Longshot.Game.Core;

/// <summary>The world's holder of the one event bus; it lives for the whole run, across scene loads.</summary>
public sealed class EventDispatcher
{
    private EventManager? eventManagerInstance;
    private bool isInitEventManager;

    public static EventDispatcher GetInstance() => World.Current.Services.Get<EventDispatcher>();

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

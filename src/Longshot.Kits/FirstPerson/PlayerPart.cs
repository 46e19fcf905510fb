using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Kits.FirstPerson;

/// <summary>A component of the first-person player: it reaches the player's event hub on its object or above.</summary>
public abstract class PlayerPart : Behaviour
{
    private PlayerEventHub? _hub;
    private bool _warned;

    /// <summary>The player's hub; null (with one warning) when the part sits outside a player.</summary>
    protected PlayerEventHub? Hub
    {
        get
        {
            if (_hub is not null && !_hub.Destroyed) return _hub;
            _hub = GetComponentInParent<PlayerEventHub>();
            if (_hub is null && !_warned)
            {
                _warned = true;
                Log.Warning($"{GetType().Name} on '{Name}' has no player event hub on its object or above; it does nothing.");
            }
            return _hub;
        }
    }
}

using Longshot.Engine.Core;
using Longshot.Game.Windows.Hud;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// On the first-person player: every hit taken flashes the HUD, and when the health runs out the HUD decides
/// between a revival and death. Without a HUD the kit's own death runs.
/// </summary>
public sealed class PlayerRevivalBridge : Behaviour
{
    private readonly Action<float> _hurt;
    private readonly Func<Action<bool>, bool> _healthRanOut;
    private PlayerDamageHandler? _damage;
    private PlayerEventHub? _hub;

    public PlayerRevivalBridge()
    {
        _hurt = static _ => GamePlane.instance?.ShowHurtImage();
        _healthRanOut = static callBack =>
        {
            if (GamePlane.instance is not { } hud) return false;
            hud.RevivalPlaying(callBack);
            return true;
        };
    }

    protected override void Awake()
    {
        _damage = GetComponent<PlayerDamageHandler>();
        _hub = GetComponent<PlayerEventHub>();
    }

    protected override void OnEnable()
    {
        if (_hub is not null) _hub.Hurt.Received += _hurt;
        if (_damage is not null) _damage.DeathInterceptor = _healthRanOut;
    }

    protected override void OnDisable()
    {
        if (_hub is not null) _hub.Hurt.Received -= _hurt;
        if (_damage is not null && _damage.DeathInterceptor == _healthRanOut) _damage.DeathInterceptor = null;
    }
}

using Longshot.Engine.Core;
using Longshot.Engine.Scheduling;
using Longshot.Game.Core;

namespace Longshot.Game.Battle.Scope;

/// <summary>
/// Sits on a sniper rifle's weapon object and tells the zoom button when the rifle is taken in hand (a moment
/// after its object comes on) or put away (at once). Its object's name says which rifle it is.
/// </summary>
public sealed class WeaponZoomSelected : Behaviour
{
    /// <summary>Seconds between the rifle coming into hand and the button showing.</summary>
    public const float AnnounceDelay = 0.05f;

    private readonly Action _announceShown;
    private Coroutine? _pending;

    public WeaponZoomSelected() => _announceShown = () =>
    {
        _pending = null;
        Announce(true);
    };

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void OnEnable() => _pending = DelayedCall.DelayTimeCallBack(this, AnnounceDelay, _announceShown);

    protected override void OnDisable()
    {
        if (_pending is not null) StopCoroutine(_pending);
        _pending = null;
        Announce(false);
    }

    private void Announce(bool shown) => Bus.TriggerEvent<bool, string?>(EventStringEnum.OnAWMSelected, shown, Name);
}

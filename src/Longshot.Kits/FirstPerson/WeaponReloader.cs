using Longshot.Engine.Scheduling;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The reload activity: it may start when the weapon in hand is drawn, needs ammunition, is not full and has
/// spare rounds; it lasts the weapon's reload time, stops the attack, and at its end moves spare rounds into
/// the clip. Switching weapons or dying cuts it short with nothing moved. It also answers the automatic
/// reload attempt.
/// </summary>
public sealed class WeaponReloader : PlayerPart
{
    private readonly Func<bool> _canReload;
    private readonly Func<bool> _autoReload;
    private readonly Action _reloadStarted;
    private readonly Action _reloadStopped;
    private readonly Action _interrupt;
    private WeaponHandler? _handler;
    private PlayerInventory? _inventory;
    private PlayerEventHub? _boundHub;
    private ScheduledCall? _completion;

    public WeaponReloader()
    {
        _canReload = CanReload;
        _autoReload = () => _boundHub?.Reload.TryStart() ?? false;
        _reloadStarted = OnReloadStarted;
        _reloadStopped = CancelCompletion;
        _interrupt = () => _boundHub?.Reload.Stop();
    }

    protected override void Awake()
    {
        _handler = GetComponentInParent<WeaponHandler>();
        _inventory = GetComponentInParent<PlayerInventory>();
    }

    protected override void OnEnable()
    {
        _boundHub = Hub;
        if (_boundHub is null) return;
        _boundHub.Reload.AddStartCondition(_canReload);
        _boundHub.Reload.Started += _reloadStarted;
        _boundHub.Reload.Stopped += _reloadStopped;
        _boundHub.SwitchWeapon.Started += _interrupt;
        _boundHub.Dead.Started += _interrupt;
        _boundHub.AutoReload.Bind(_autoReload);
    }

    protected override void OnDisable()
    {
        if (_boundHub is null) return;
        _boundHub.Reload.Stop();
        _boundHub.Reload.RemoveStartCondition(_canReload);
        _boundHub.Reload.Started -= _reloadStarted;
        _boundHub.Reload.Stopped -= _reloadStopped;
        _boundHub.SwitchWeapon.Started -= _interrupt;
        _boundHub.Dead.Started -= _interrupt;
        _boundHub.AutoReload.Unbind(_autoReload);
        _boundHub = null;
    }

    private bool CanReload()
    {
        var hub = _boundHub!;
        if (hub.Dead.Active || hub.SwitchWeapon.Active) return false;
        if (_handler?.CurrentWeapon is not { IsReady: true } weapon || _inventory is null) return false;
        var bank = _inventory.GetBank(weapon.ItemType);
        return bank is { IsFull: false, Type.Reloadable: true } && _inventory.GetSpareCount(bank.Type.Unit) > 0;
    }

    private void OnReloadStarted()
    {
        var hub = _boundHub!;
        if (_handler?.CurrentWeapon is not { } weapon)
        {
            hub.Reload.Stop();
            return;
        }
        hub.Attack.Stop();
        weapon.PlayReloadSound();
        _completion = Scheduler.Delay(weapon.ReloadDuration, Complete, owner: this);
    }

    private void Complete()
    {
        _completion = null;
        var hub = _boundHub;
        if (hub is null) return;
        hub.RefillCurrentWeapon.Try();
        hub.Reload.Stop();
    }

    private void CancelCompletion()
    {
        _completion?.Cancel();
        _completion = null;
    }
}

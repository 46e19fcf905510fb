namespace Longshot.Kits.FirstPerson;

/// <summary>
/// One key for a throw: <see cref="Throw"/> draws the named throwing weapon, throws it once it is ready and
/// then draws the weapon that was in hand before. A throw that cannot happen within <see cref="GiveUpSeconds"/>
/// (nothing loaded, the player died) is dropped and the old weapon drawn again.
/// </summary>
public sealed class QuickThrow : PlayerPart
{
    private WeaponHandler? _handler;
    private string _thrownWeapon = "";
    private string _previousWeapon = "";
    private float _startedAt;
    private float _thrownAt;
    private bool _thrown;

    /// <summary>Seconds after the throw before the old weapon is drawn again.</summary>
    public float ReturnDelay { get; set; } = 0.35f;

    public float GiveUpSeconds { get; set; } = 3f;

    public bool Busy => _thrownWeapon != "";

    /// <summary>Starts a throw of the weapon called <paramref name="weaponName"/>; false when one is under way or it cannot be drawn.</summary>
    public bool Throw(string weaponName)
    {
        var hub = Hub;
        if (Busy || hub is null || hub.Dead.Active) return false;
        string inHand = hub.CurrentWeaponName.Value;
        if (inHand != weaponName && !hub.SetWeaponByName.Try(weaponName)) return false;
        _previousWeapon = inHand == weaponName ? "" : inHand;
        _thrownWeapon = weaponName;
        _startedAt = World.Clock.Time;
        _thrown = false;
        return true;
    }

    protected override void Awake() => _handler = GetComponentInParent<WeaponHandler>();

    protected override void Update()
    {
        if (!Busy || Hub is not { } hub) return;
        float now = World.Clock.Time;
        if (!_thrown)
        {
            if (hub.Dead.Active || now - _startedAt > GiveUpSeconds)
            {
                Finish(hub);
                return;
            }
            var weapon = _handler?.CurrentWeapon;
            if (weapon is null || weapon.DisplayName != _thrownWeapon || !weapon.IsReady) return;
            if (weapon.GetComponent<Shooter>()?.TryFire() != true) return;
            _thrown = true;
            _thrownAt = now;
            return;
        }
        if (now - _thrownAt >= ReturnDelay) Finish(hub);
    }

    private void Finish(PlayerEventHub hub)
    {
        _thrownWeapon = "";
        if (_previousWeapon != "" && !hub.Dead.Active) hub.SetWeaponByName.Try(_previousWeapon);
        _previousWeapon = "";
    }
}

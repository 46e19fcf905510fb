using Longshot.Engine.Core;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The player's switchboard. The player's parts (input, body, inventory, weapons, damage) never call each
/// other: they publish values, activities, attempts and messages here, and the game talks to the player
/// through the same members. Parts find it on the player object with <c>GetComponentInParent</c>.
/// </summary>
public sealed class PlayerEventHub : Behaviour
{
    // ---- values ----

    /// <summary>Whether the player is seen from the eyes; the weapon models show only while it is true.</summary>
    public HubValue<bool> IsFirstPerson { get; } = new(nameof(IsFirstPerson), true);

    public HubValue<float> Health { get; } = new(nameof(Health), 0f);

    public HubValue<float> MaxHealth { get; } = new(nameof(MaxHealth), 0f);

    /// <summary>The display name of the weapon in hand; "" with none.</summary>
    public HubValue<string> CurrentWeaponName { get; } = new(nameof(CurrentWeaponName), "");

    /// <summary>The weapon handler's index of the weapon in hand; -1 with none.</summary>
    public HubValue<int> CurrentWeaponIndex { get; } = new(nameof(CurrentWeaponIndex), -1);

    public HubValue<UnitBankType?> CurrentWeaponType { get; } = new(nameof(CurrentWeaponType), null);

    /// <summary>Rounds loaded in the weapon in hand.</summary>
    public HubValue<int> CurrentWeaponAmmoCount { get; } = new(nameof(CurrentWeaponAmmoCount), 0);

    /// <summary>Spare rounds for the weapon in hand.</summary>
    public HubValue<int> CurrentWeaponSpareCount { get; } = new(nameof(CurrentWeaponSpareCount), 0);

    // ---- activities ----

    public HubActivity Dead { get; } = new(nameof(Dead));

    public HubActivity Attack { get; } = new(nameof(Attack));

    public HubActivity Reload { get; } = new(nameof(Reload));

    public HubActivity Zoom { get; } = new(nameof(Zoom));

    /// <summary>Active while a weapon is put away and the next one drawn.</summary>
    public HubActivity SwitchWeapon { get; } = new(nameof(SwitchWeapon));

    // ---- attempts ----

    /// <summary>Starts a reload of the weapon in hand if it can be reloaded now.</summary>
    public HubAttempt AutoReload { get; } = new(nameof(AutoReload));

    /// <summary>Uses one loaded round of the weapon in hand.</summary>
    public HubAttempt DepleteAmmo { get; } = new(nameof(DepleteAmmo));

    /// <summary>Moves spare rounds into the clip of the weapon in hand.</summary>
    public HubAttempt RefillCurrentWeapon { get; } = new(nameof(RefillCurrentWeapon));

    /// <summary>Gives the player items of a type (weapons, or spare units for an ammunition type).</summary>
    public HubAttempt<ItemType, int> AddItem { get; } = new(nameof(AddItem));

    public HubAttempt<int> SetWeapon { get; } = new(nameof(SetWeapon));

    public HubAttempt<string> SetWeaponByName { get; } = new(nameof(SetWeaponByName));

    public HubAttempt SetNextWeapon { get; } = new(nameof(SetNextWeapon));

    public HubAttempt SetPreviousWeapon { get; } = new(nameof(SetPreviousWeapon));

    // ---- messages ----

    /// <summary>The player took damage (the amount), before it is taken off the health.</summary>
    public HubMessage<float> Hurt { get; } = new(nameof(Hurt));

    /// <summary>The weapon in hand fired a shot.</summary>
    public HubMessage Fired { get; } = new(nameof(Fired));
}

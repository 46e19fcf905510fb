using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Platform;

/// <summary>
/// The first-person player's shared values, activities and attempts: what the battle reads about the player and
/// asks of it, without reaching into the kit's parts.
/// </summary>
public interface IPlayerEventHub
{
    /// <summary>The view is the player's own eyes (no body model in front of the camera).</summary>
    bool IsFirstPerson { get; set; }

    float Health { get; }

    /// <summary>Rounds loaded in the weapon in hand.</summary>
    int CurrentWeaponAmmoCount { get; }

    /// <summary>Spare rounds of the weapon in hand.</summary>
    int CurrentWeaponClipCount { get; }

    /// <summary>The display name of the weapon in hand; "" with none.</summary>
    string CurrentWeaponName { get; }

    IPlayerActivity Dead { get; }

    IPlayerActivity Attack { get; }

    IPlayerActivity Reload { get; }

    /// <summary>The zoom of the weapon in hand; null when the player has none.</summary>
    IPlayerActivity? Zoom { get; }

    /// <summary>Refills the loaded clip from the spare rounds if it can.</summary>
    bool TryAutoReload();

    /// <summary>Adds <paramref name="amount"/> of the item (0 makes the item known but not held).</summary>
    bool TryAddItem(ItemType type, int amount);

    /// <summary>Adds ammunition units of <paramref name="unitType"/>.</summary>
    bool TryAddUnits(ItemType unitType, int amount);

    /// <summary>Draws the weapon of that display name.</summary>
    bool TrySetWeaponByName(string weaponName);
}

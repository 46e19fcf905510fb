using Longshot.Engine.UI;
using Longshot.Game.Platform;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Weapons;

/// <summary>
/// One weapon of the catalogue, a designer's record loaded from "Data/". Every list of weapons (the catalogue,
/// the battle, the shop) holds these same objects, so a change of <see cref="owned"/> shows everywhere at once.
/// </summary>
public sealed class WeaponItem
{
    public WeaponItem(string name) => this.name = name;

    /// <summary>The record's asset name, which is also its item type's display name.</summary>
    public readonly string name;

    public int weaponIndex;
    public int weaponInShopIndex;
    public bool owned;
    public bool isCanTryWeapon;
    public bool isCanSignInReward;
    public int signInRewardWakes = 1;
    public int price = 100;
    public bool isGun = true;
    public bool isGrenade;
    public int grenadeBeSoldNum_Money = 10;

    /// <summary>Rounds (loaded and spare) the weapon holds when it is handed over during a battle.</summary>
    public int bulletNum;

    /// <summary>The icon of the shop, the lists and the HUD.</summary>
    public Sprite? whiteGunSprite;

    public WeaponType weaponType = WeaponType.Rifle;

    /// <summary>The weapon as the player's inventory knows it; none makes the record unusable in battle.</summary>
    public ItemType? type;

    /// <summary>The weapon's ammunition unit.</summary>
    public ItemType? _bulletType;

    /// <summary>The picture name of <see cref="whiteGunSprite"/>.</summary>
    public string iconName = "";

    public WeaponStats stats = new();

    public override string ToString() => $"WeaponItem '{name}' #{weaponIndex}";
}

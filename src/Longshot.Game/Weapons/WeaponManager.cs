using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Weapons;

/// <summary>
/// The weapon catalogue of a scene: every record under "Data/" ordered by <see cref="WeaponItem.weaponIndex"/>,
/// with the player's ownership read from and written to the saved string "weapon". The lobby and every battle
/// scene carry one.
/// </summary>
public sealed class WeaponManager : Behaviour
{
    public const string OwnershipKey = "weapon";

    /// <summary>Where the weapon icons live; a record's icon name is looked up below it.</summary>
    public const string IconFolder = "Weapons/";

    public static WeaponManager? Instance => World.Current.Services.Find<WeaponManager>();


    public List<WeaponItem> weapons = new();

    public List<WeaponItem> signInRewardWeaponList = new();

    public string grenadeName = WeaponNames.Grenade;

    public string localFirstWeapon = "";

    public string tryWeaponName = "";

    /// <summary>A test switch: forget every purchase at each start.</summary>
    public bool isClearWeaponTest;

    public string GrenadeName => grenadeName;

    /// <summary>Every record of this world's resources, in catalogue order (the same objects each time).</summary>
    public static List<WeaponItem> LoadRecords() =>
        Resources.LoadAll<WeaponItem>(WeaponData.Folder).OrderBy(static w => w.weaponIndex).ToList();

    public string LocalFirstWeapon => localFirstWeapon;

    public string TryWeaponName() => tryWeaponName;

    public void SetTryWeaponName(string name) => tryWeaponName = name;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        weapons = LoadRecords();
        AttachIcons();
        Log.Info($"Weapon catalogue: {weapons.Count} weapons.");
    }

    protected override void Start() => InitWeapon();

    protected override void OnDisable() => Save2File(false);

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    /// <summary>Reads the saved ownership into the records and gathers the sign-in reward weapons.</summary>
    public void InitWeapon()
    {
        signInRewardWeaponList = new List<WeaponItem>();
        if (isClearWeaponTest) ClearWeapon();
        if (string.IsNullOrEmpty(SavedString()))
        {
            InitWeaponSavedString();
            Save2File(false);
        }
        var saved = SavedString();
        for (int i = 0; i < weapons.Count; i++)
        {
            var weapon = weapons[i];
            weapon.owned = WeaponOwnership.IsOwned(saved, i);
            if (weapon.isCanSignInReward) signInRewardWeaponList.Add(weapon);
        }
    }

    /// <summary>First start: only the free weapons are owned.</summary>
    public void InitWeaponSavedString()
    {
        for (int i = WeaponOwnership.FreeWeaponCount; i < weapons.Count; i++) weapons[i].owned = false;
    }

    /// <summary>Saves a fresh start's ownership; the records themselves are read from it afterwards.</summary>
    public void ClearWeapon() => PlayerPrefs.SetString(OwnershipKey, WeaponOwnership.Cleared(weapons.Count));

    public string WeaponString() => WeaponOwnership.Write(weapons);

    /// <summary>Saves the ownership now; every change of <see cref="WeaponItem.owned"/> is followed by this.</summary>
    public void Save2File(bool isUpload) => PlayerPrefs.SetString(OwnershipKey, WeaponString());

    /// <summary>The record whose item is called <paramref name="displayName"/>, or null.</summary>
    public WeaponItem? Find(string? displayName)
    {
        foreach (var weapon in weapons)
        {
            if (weapon.type is not null && weapon.type.DisplayName == displayName) return weapon;
        }
        return null;
    }

    private static string SavedString() => PlayerPrefs.GetString(OwnershipKey, "");

    private void AttachIcons()
    {
        var catalog = World.Current.Resources;
        var missing = new List<string>();
        foreach (var weapon in weapons)
        {
            if (weapon.whiteGunSprite is not null) continue;
            var path = string.IsNullOrEmpty(weapon.iconName) ? null : ResourcePaths.Child(IconFolder, weapon.iconName);
            if (path is not null && catalog.Contains(path)) weapon.whiteGunSprite = catalog.Load<Sprite>(path);
            if (weapon.whiteGunSprite is null) missing.Add(weapon.name);
            else if (weapon.type is not null) weapon.type.Icon = weapon.whiteGunSprite;
        }
        if (missing.Count > 0) Log.Warning($"No icon under '{IconFolder}' for: {string.Join(", ", missing)}.");
    }
}

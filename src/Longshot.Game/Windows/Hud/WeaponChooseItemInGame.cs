using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Hud;

/// <summary>
/// One weapon of the in-battle choice: its icon and name, white when usable and greyed otherwise. Pressing a
/// usable one equips it at once, remembers an owned gun for the next battle, and closes the choice.
/// </summary>
public sealed class WeaponChooseItemInGame : Behaviour
{
    public const string IconName = "Image_Weapon";
    public const string NameTextName = "Text_WeaponName";
    public const string EquipButtonName = "Button_Buy";

    /// <summary>The tint of weapons that cannot be used now.</summary>
    public Color _unOwnedColor = new(0.5f, 0.5f, 0.5f, 1f);

    private Image? _weaponIconImg;
    private Text? _weaponNameTxt;
    private Shadow? _weaponNameShadow;
    private Button? _equipBtn;
    private bool _isOwnedWeapon;
    private WeaponItem? _currentItem;

    public bool IsOwnedWeapon => _isOwnedWeapon;

    public WeaponItem? CurrentItem => _currentItem;

    protected override void Awake()
    {
        _weaponIconImg = GameUtility.FindDeepChild<Image>(Transform, IconName);
        _weaponNameTxt = GameUtility.FindDeepChild<Text>(Transform, NameTextName);
        _weaponNameShadow = _weaponNameTxt?.GetComponent<Shadow>();
        _equipBtn = GameUtility.FindDeepChild<Button>(Transform, EquipButtonName);
        EventTriggerListener.OnClickAddListener(_equipBtn, () => OnClickEquipBuy(false), true);
    }

    public void InitInfo(WeaponItem weaponInfo)
    {
        _currentItem = weaponInfo;
        _isOwnedWeapon = WeaponChoiceRules.IsUsable(weaponInfo, ArchiveData.GetInstance().GetGrenadeNum(),
            WeaponManager.Instance?.tryWeaponName ?? "");
        var tint = _isOwnedWeapon ? Color.White : _unOwnedColor;
        if (_weaponIconImg is not null)
        {
            _weaponIconImg.Sprite = weaponInfo.whiteGunSprite;
            _weaponIconImg.Color = tint;
        }
        if (_weaponNameTxt is not null)
        {
            _weaponNameTxt.Content = WeaponChoiceRules.DisplayName(weaponInfo);
            _weaponNameTxt.Color = tint;
        }
        if (_weaponNameShadow is not null) _weaponNameShadow.EffectColor = tint;
    }

    /// <summary>The item's button (never a purchase here): equips a usable weapon and closes the choice.</summary>
    public void OnClickEquipBuy(bool isBought)
    {
        if (!_isOwnedWeapon || _currentItem is not { } weapon) return;
        string name = WeaponChoiceRules.DisplayName(weapon);
        WeaponHandleControl.Instance?.SetWeaponByName(name);
        // A trial weapon is only lent for this battle, so it is not the one to start the next with.
        if (weapon.owned && weapon.isGun) ArchiveData.GetInstance().SetPlayerLastUsedWeaponName(name);
        WeaponChooseInGame.instance?.HideChoosePlane();
    }
}

/*
 * Draws one weapon with its icon and name, coloured by whether the player owns it. Awake finds the
 * parts and records the colours they were built with as the owned look, while the unowned look
 * comes from the public fields. InitInfo then applies one set or the other, and can run again on
 * the same view for another weapon or a changed ownership.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Weapons;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Windows.Profile;

/// <summary>One weapon of the profile's list: its icon and name, in the owned colours or the dimmer unowned ones.</summary>
public sealed class WeaponItem_Profile : Behaviour
{
    public const string WeaponImageName = "Image_Weapon";
    public const string WeaponNameTextName = "Text_WeaponName";

    /// <summary>The colours of a weapon the player does not own; set in the template.</summary>
    public Color _unOwnedColor_WeaponBg = Color.Gray;
    public Color _unOwnedColor_WeaponName = Color.Gray;

    private Image? _weaponIconImg;
    private Text? _weaponNameTxt;
    private Shadow? _weaponNameShadow;
    private Image? _weaponBgImg;
    private Color _ownedColor_WeaponBg = Color.White;
    private Color _ownedColor_WeaponName = Color.White;
    private bool _isOwnedWeapon;
    private WeaponItem? _currentItem;

    public WeaponItem? CurrentItem => _currentItem;

    public bool IsOwnedWeapon => _isOwnedWeapon;

    protected override void Awake()
    {
        _weaponIconImg = GameUtility.FindDeepChild<Image>(Transform, WeaponImageName);
        _weaponNameTxt = GameUtility.FindDeepChild<Text>(Transform, WeaponNameTextName);
        _weaponNameShadow = _weaponNameTxt?.GameObject.GetComponent<Shadow>();
        _weaponBgImg = GameObject.GetComponent<Image>();
        // The template's own colours are the owned ones. They have to be read before InitInfo
        // first recolours the parts, or an unowned weapon's colours would be kept as the owned
        // look. A missing part leaves the white default.
        if (_weaponBgImg is not null) _ownedColor_WeaponBg = _weaponBgImg.Color;
        if (_weaponNameTxt is not null) _ownedColor_WeaponName = _weaponNameTxt.Color;
    }

    public void InitInfo(WeaponItem weaponInfo)
    {
        _currentItem = weaponInfo;
        // Copied at fill time, so a weapon gained later shows as owned only after the next
        // InitInfo.
        _isOwnedWeapon = weaponInfo.owned;
        if (_weaponIconImg is not null) _weaponIconImg.Sprite = weaponInfo.whiteGunSprite;
        // Shared by the name and its shadow, so the two match. Both outcomes assign a colour,
        // which lets a reused view turn from unowned back to owned.
        var nameColor = _isOwnedWeapon ? _ownedColor_WeaponName : _unOwnedColor_WeaponName;
        if (_weaponNameTxt is not null)
        {
            _weaponNameTxt.Content = WeaponChoiceRules.DisplayName(weaponInfo);
            _weaponNameTxt.Color = nameColor;
        }
        if (_weaponNameShadow is not null) _weaponNameShadow.EffectColor = nameColor;
        if (_weaponBgImg is not null) _weaponBgImg.Color = _isOwnedWeapon ? _ownedColor_WeaponBg : _unOwnedColor_WeaponBg;
    }
}

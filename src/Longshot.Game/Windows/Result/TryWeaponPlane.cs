using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Result;

/// <summary>
/// The result window's trial panel: one weapon the player does not own, theirs for the next battle after a
/// rewarded video. The grenade trial also gives five grenades at once.
/// </summary>
public sealed class TryWeaponPlane : Behaviour
{
    public const string WeaponIconName = "Image_TryWeapon";
    public const string WeaponNameTextName = "Text_TryWeaponName";
    public const string CongratulationsName = "Text_Congratulations";
    public const string GrenadeNumTextName = "Text_GrenadeNum";
    public const string WatchAdsButtonName = "Button_WatchAds";

    /// <summary>Grenades a granted grenade trial adds to the saved count.</summary>
    public const int GrenadeTrialGift = 5;

    public const float CongratulationStartScale = 3f;
    public const float CongratulationSeconds = 0.7f;

    private Image? _weaponIcon;
    private Text? _weaponName;
    private Text? _congratulations;
    private Text? _grenadeNumTxt;
    private Button? _watchAdsBtn;
    private WeaponItem? _weaponItem;
    private bool _isTryWeapon;
    private bool _isBound;

    /// <summary>The weapon on offer, or null before one was set.</summary>
    public WeaponItem? OfferedWeapon => _weaponItem;

    /// <summary>Whether the trial was granted in this panel.</summary>
    public bool IsTryWeapon => _isTryWeapon;

    protected override void Awake()
    {
        Bind();
        // The tweens' system is made now: made by the congratulation's tween inside a click, it would join the
        // world's systems while the frame walks them.
        GameObject.World.GetSystem<TweenSystem>();
    }

    // The window may hand the panel its weapon while the panel is still hidden and so not yet awake.
    private void Bind()
    {
        if (_isBound) return;
        _isBound = true;
        _weaponIcon = GameUtility.FindDeepChild<Image>(Transform, WeaponIconName);
        _weaponName = GameUtility.FindDeepChild<Text>(Transform, WeaponNameTextName);
        _congratulations = GameUtility.FindDeepChild<Text>(Transform, CongratulationsName);
        _grenadeNumTxt = GameUtility.FindDeepChild<Text>(Transform, GrenadeNumTextName);
        _watchAdsBtn = GameUtility.FindDeepChild<Button>(Transform, WatchAdsButtonName);
        EventTriggerListener.OnClickAddListener(_watchAdsBtn, OnClickWatchAds, true);
    }

    /// <summary>Offers <paramref name="weapon"/>; <paramref name="isNoUseWeapon"/> means it is the trial already stored, shown as granted.</summary>
    public void SetTryWeaponIndex(WeaponItem weapon, bool isNoUseWeapon)
    {
        Bind();
        SetShown(_grenadeNumTxt, false);
        _weaponItem = weapon;
        _isTryWeapon = false;
        if (_weaponIcon is not null) _weaponIcon.Sprite = weapon.whiteGunSprite;
        if (_weaponName is not null) _weaponName.Content = DisplayName(weapon);
        SetShown(_weaponIcon, isNoUseWeapon);
        SetShown(_watchAdsBtn, !isNoUseWeapon);
    }

    public void OnClickWatchAds()
    {
        if (_isTryWeapon || _weaponItem is null) return;
        var ads = AdPlacement.Current;
        if (!ads.IsRewardLoaded()) return;
        ads.ShowRewardAd(OnTrialVideoWatched);
    }

    private void OnTrialVideoWatched(bool success)
    {
        if (!success || _weaponItem is null || !Exists(this)) return;
        if (Settlement.instance is { } window) window.hadGotTryWeapon = true;
        var name = DisplayName(_weaponItem);
        var archive = ArchiveData.GetInstance();
        archive.SetPlayerTryWeaponName(name);

        _isTryWeapon = true;
        SetShown(_watchAdsBtn, false);
        SetShown(_weaponIcon, true);
        SetShown(_grenadeNumTxt, name == WeaponNames.Grenade);
        if (_weaponItem.name == WeaponNames.Grenade) archive.SetGrenadeNum(archive.GetGrenadeNum() + GrenadeTrialGift);

        if (_congratulations is null) return;
        SetShown(_congratulations, true);
        var text = _congratulations.Transform;
        text.LocalScale = new Vector3(CongratulationStartScale);
        text.TweenScale(Vector3.One, CongratulationSeconds).SetEase(Ease.InOutBack);
    }

    private static string DisplayName(WeaponItem weapon) => weapon.type?.DisplayName ?? weapon.name;

    private static void SetShown(Component? part, bool shown) => part?.GameObject.SetActive(shown);
}

using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Windows.Settings;
using Longshot.Game.Windows.SignIn;

namespace Longshot.Game.Windows.LuckDraw;

/// <summary>
/// The lucky draw pop-up of the lobby. The reward is saved the moment a spin starts and shown when the wheel
/// stops on it; while the wheel turns, neither the close button nor the back key closes the window. One spin a
/// calendar day is free, the others cost a rewarded video.
/// </summary>
public sealed class LuckDrawPlane : UIBaseWindow
{
    public const string CloseButtonName = "Button_Close";
    public const string WheelName = "CommonLuckDraw";
    public const string BackgroundName = "Image_BG";
    public const string NoFillTip = "No Fill";
    public const int GunRewardNum = 10;

    public static LuckDrawPlane? instance => World.Current.Services.Find<LuckDrawPlane>();

    // Set in the window template.
    public AudioClip? _luckDrawClip;
    public AudioClip? _luckDrawSuccessClip;

    private LuckDraw? _currentLuckDraw;
    private bool _isCanChangeOrClosedLuckDrawPlane = true;
    private int _oldMoney;
    private RewardPanel? _rewardPanel;
    private AudioSource? _audioSource;
    private readonly WindowKeys _keys = new();

    public LuckDraw? Wheel => _currentLuckDraw;

    public RewardPanel? RewardPanel => _rewardPanel;

    public bool IsCanChangedOrClosedLuckDrawPlane => _isCanChangeOrClosedLuckDrawPlane;

    public override bool MayCloseNow => _isCanChangeOrClosedLuckDrawPlane;

    public override bool AnswersBackKey => true;

    /// <summary>Whether today's free spin is still to be taken: today is a later date than the last free spin's.</summary>
    public static bool IsCanFreeLuckDrawToday() =>
        GameCalendar.IsNewDay(GameCalendar.DateOfNumber(ArchiveData.GetInstance().GetLastFreeLuckDrawDay()));

    /// <summary>Plays a wheel sound on the window's background source, unless sound is switched off.</summary>
    public static void PlayClip(AudioClip clip)
    {
        if (instance?._audioSource is not { } source || !ArchiveData.GetInstance().GetSoundIsOn()) return;
        source.PlayOneShot(clip, source.Volume);
    }

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _currentLuckDraw = GameUtility.FindDeepChild<LuckDraw>(Transform, WheelName);
        if (_currentLuckDraw is null) Log.Error($"The lucky draw window has no wheel '{WheelName}'.");
        _audioSource = GameUtility.FindDeepChild<AudioSource>(Transform, BackgroundName);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, CloseButtonName), OnClickCloseBtn, true);
        _rewardPanel = new RewardPanel(Transform, OnRewardPanelClosed);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void OnEnable()
    {
        _keys.Shown();
        _rewardPanel?.Hide();
        _currentLuckDraw?.SetIdle();
        _currentLuckDraw?.RefreshSpinButton(IsCanFreeLuckDrawToday());
    }

    // Enter spins, or closes the reward panel; Escape closes the panel, then the window (never while the wheel turns).
    protected override void LateUpdate()
    {
        if (UIMainController.instance?.GetCurrentHTTPUIType() != UIType.LuckDrawPlane) return;
        bool cancel = _keys.CancelPressed(), confirm = _keys.ConfirmPressed();
        if (!cancel && !confirm) return;
        if (_rewardPanel is { IsShown: true } panel) panel.OnClickCloseGift();
        else if (confirm) _currentLuckDraw?.OnClickLuckDrawBtn();
        else OnClickCloseBtn();
    }

    /// <summary>A spin has started: the window stays open until its reward is shown.</summary>
    public void SetSpinning() => _isCanChangeOrClosedLuckDrawPlane = false;

    /// <summary>Hands over <paramref name="item"/>'s reward (<paramref name="isShowRecievePlane"/> false) or shows it (true).</summary>
    public void RecieveDayReward(LuckDrawItem item, bool isShowRecievePlane)
    {
        var archive = ArchiveData.GetInstance();
        switch (item.giftType)
        {
            case SignInGiftType.Coin when !isShowRecievePlane:
                _oldMoney = archive.GetPlayerMoney();
                archive.UseMoney(-item.rewardNum, false);
                break;
            case SignInGiftType.Coin:
                ShowRecievedPlane(SignInGiftType.Coin, item.rewardNum, "");
                EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnMoneyNumChanged, _oldMoney);
                break;
            case SignInGiftType.Grenade when !isShowRecievePlane:
                archive.SetGrenadeNum(archive.GetGrenadeNum() + item.rewardNum);
                break;
            case SignInGiftType.Grenade:
                ShowRecievedPlane(SignInGiftType.Grenade, item.rewardNum, "");
                break;
            case SignInGiftType.Gun when item._rewardWeaponItem is { } weapon && !isShowRecievePlane:
                weapon.owned = true;
                Weapons.WeaponManager.Instance?.Save2File(true);
                break;
            case SignInGiftType.Gun when item._rewardWeaponItem is { } weapon:
                ShowRecievedPlane(SignInGiftType.Gun, GunRewardNum, weapon.type?.DisplayName ?? weapon.name);
                break;
            default:
                // An item that gives nothing would keep the window shut for good: reveal it as nothing.
                Log.Error($"Lucky draw item {item.itemIndex} gives {item.giftType} without a reward; it gives nothing.");
                if (isShowRecievePlane) ShowRecievedPlane(SignInGiftType.Coin, 0, "");
                break;
        }
    }

    /// <summary>Opens the reward panel; from here the window may be closed again.</summary>
    public void ShowRecievedPlane(SignInGiftType giftType, int num, string name)
    {
        _isCanChangeOrClosedLuckDrawPlane = true;
        _rewardPanel?.Show(giftType, num, name);
    }

    public void OnClickCloseBtn()
    {
        if (!_isCanChangeOrClosedLuckDrawPlane) return;
        UIMainController.instance?.HttpPop();
    }

    private void OnRewardPanelClosed()
    {
        _currentLuckDraw?.SetIdle();
        AudioManager.Reached()?.JustMuteGamingMusic(false);
    }
}

using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Windows.Settings;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.SignIn;

/// <summary>
/// The daily sign-in pop-up of the lobby: seven day cells, of which the player may claim the next one once per
/// calendar day, and the panel that shows what was won. Its state comes from the saved day counter and the time
/// of the last claim alone, so reopening it or restarting the game on the same day shows the same.
/// </summary>
public sealed class SignInPlane : UIBaseWindow
{
    public const string CloseButtonName = "Button_Close";
    public const string ItemParentName = "SignInItemParent";

    /// <summary>The pause before the cells are brought up to date after the window is shown.</summary>
    public const float RefreshDelay = 0.01f;

    public const int GunRewardNum = 10;

    public static SignInPlane? instance => World.Current.Services.Find<SignInPlane>();

    private readonly List<SignInItem> _signInItemsList = new();
    private RewardPanel? _rewardPanel;
    private readonly WindowKeys _keys = new();

    public IReadOnlyList<SignInItem> Items => _signInItemsList;

    public RewardPanel? RewardPanel => _rewardPanel;

    public override bool AnswersBackKey => true;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        EventTriggerListener.OnClickAddListener(GameUtility.FindDeepChild<Button>(Transform, CloseButtonName), OnClickedClosedBtn, true);
        var parent = GameUtility.FindDeepChild(Transform, ItemParentName);
        if (parent is null) Log.Error($"The sign-in window has no '{ItemParentName}'; it shows no days.");
        else _signInItemsList.AddRange(parent.GameObject.GetComponentsInChildren<SignInItem>(true).OrderBy(static i => i.rewardDay));
        _rewardPanel = new RewardPanel(Transform);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void OnEnable()
    {
        _keys.Shown();
        _rewardPanel?.Hide();
        DelayedCall.DelayTimeCallBack(this, RefreshDelay, UpdateSignInDay);
    }

    // Escape closes the reward panel first, then the window.
    protected override void LateUpdate()
    {
        if (UIMainController.instance?.GetCurrentHTTPUIType() != UIType.SignInPlane || !_keys.CancelPressed()) return;
        if (_rewardPanel is { IsShown: true } panel) panel.OnClickCloseGift();
        else OnClickedClosedBtn();
    }

    /// <summary>Works out today's state from the saved counter and claim time and shows it on every cell.</summary>
    public void UpdateSignInDay()
    {
        var archive = ArchiveData.GetInstance();
        int counter = archive.GetSignInDay();
        int stamp = archive.GetLastSignInTimeStamp();
        if (stamp > 0)
            Log.Info("Time Stamp " + stamp + "   " + GameUtility.TimeStampToDateTime(stamp).ToString("yyyy-MM-dd HH:mm:ss"));
        var state = SignInDayState.Read(counter, stamp);
        if (state.Counter != counter) archive.SetSignInDay(state.Counter);
        foreach (var item in _signInItemsList) item.InitReward(state.NextDay, state.ReceivedToday);
    }

    /// <summary>Claims today's reward (<paramref name="day"/> is not used): the counter moves on and the reward is given.</summary>
    public void RecieveDayReward(int day, SignInGiftType giftType, int rewardNum)
    {
        var archive = ArchiveData.GetInstance();
        // The clock may have moved since the cells were drawn; a day is never given twice.
        if (SignInDayState.Read(archive.GetSignInDay(), archive.GetLastSignInTimeStamp()).ReceivedToday)
        {
            UpdateSignInDay();
            return;
        }
        archive.SetSignInDay(archive.GetSignInDay() + 1);
        archive.SetLastSignInTimeStamp(GameUtility.ConvertDateTimeInt(GameCalendar.Now));
        UpdateSignInDay();
        switch (giftType)
        {
            case SignInGiftType.Coin:
                ShowRecievedPlane(SignInGiftType.Coin, rewardNum, "");
                archive.UseMoney(-rewardNum, true);
                break;
            case SignInGiftType.Grenade:
                ShowRecievedPlane(SignInGiftType.Grenade, rewardNum, "");
                archive.SetGrenadeNum(archive.GetGrenadeNum() + rewardNum);
                break;
            case SignInGiftType.Gun:
                GiveWeapon();
                break;
        }
    }

    /// <summary>Opens the reward panel for <paramref name="num"/> of a reward, or a weapon called <paramref name="name"/>.</summary>
    public void ShowRecievedPlane(SignInGiftType giftType, int num, string name) => _rewardPanel?.Show(giftType, num, name);

    public void OnClickedClosedBtn() => UIMainController.instance?.HttpPop();

    // The first reward weapon, in the order the weapon day shows them, that the player does not have yet.
    private void GiveWeapon()
    {
        var weapons = WeaponManager.Instance;
        var weapon = weapons?.signInRewardWeaponList.FirstOrDefault(static w => !w.owned && !w.isGrenade);
        if (weapons is null || weapon is null)
        {
            Log.Info("Sign-in: every reward weapon is owned already; the weapon day gives nothing.");
            return;
        }
        ShowRecievedPlane(SignInGiftType.Gun, GunRewardNum, weapon.type?.DisplayName ?? weapon.name);
        weapon.owned = true;
        weapons.Save2File(true);
    }
}

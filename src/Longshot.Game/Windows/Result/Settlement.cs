using System.Collections;
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Scheduling;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Shell;
using Longshot.Game.Weapons;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Windows.Result;

/// <summary>
/// The window that closes every battle: won or lost, the time left, kills and headshots, the coins paid with a
/// counter that runs up to them, and the ways on (next level, replay, back to the maps, the shop). A rewarded
/// video doubles the reward once; the trial panel offers a weapon for another.
/// </summary>
public sealed class Settlement : UIBaseWindow, IResultWindow
{
    public const string RewardTextName = "Text_Reward";
    public const string GameTimeTextName = "Text_GameTime";
    public const string KillNumTextName = "Text_KillNum";
    public const string HeadshotNumTextName = "Text_HeadshotNum";
    public const string ContinueTextName = "Text_Continue";
    public const string RestartTextName = "Text_Restart";
    public const string WinTitleName = "Title_Win";
    public const string LoseTitleName = "Title_Lose";
    public const string UpgradeButtonName = "Button_Upgrade";
    public const string NextButtonName = "Button_Next";
    public const string ReplayButtonName = "Button_Replay";
    public const string LeftButtonName = "Button_Left";
    public const string DoubleRewardButtonName = "Button_DoubleReward";
    public const string TryWeaponPlaneName = "TryWeaponPlane";

    /// <summary>Frames the counter takes at most to reach its target.</summary>
    public const int CountUpFrames = 50;

    public const float VideoCheckDelay = 0.1f;
    public const float VideoCheckInterval = 0.5f;

    public static Settlement? instance => World.Current.Services.Find<Settlement>();

    private Text? _txtReward;
    private Text? _gameTimeTxt;
    private Text? _killNum;
    private Text? _headShotsNum;
    private Text? _textPlayContinue;
    private Text? _textRestart;
    private Text? _title_Win;
    private Text? _title_Lose;
    private Button? _buyBtn;
    private Button? _nextBtn;
    private Button? _replayBtn;
    private Button? _leftBtn;
    private Button? _btnDoubleReward;
    public TryWeaponPlane? tryWeaponPlane;

    private int _killPerEnemyReward = 150;
    private int _headshotPerEnemyReward = 300;
    private int _reward;
    public int rewardCount;
    public int currentReward;
    private Coroutine? dynamicMoneyDisplay;
    private bool _isDoubleReward;
    public bool hadGotTryWeapon;

    private ScheduledCall? _rewardVideoCheck;
    private ScheduledCall? _tryWeaponVideoCheck;
    private bool _hasResult;
    private bool _isLeaving;

    /// <summary>The reward of this battle, doubled once the bonus video was watched.</summary>
    public int Reward => _reward;

    /// <summary>Whether the battle's result was shown and its reward paid.</summary>
    public bool HasPaid => _hasResult;

    /// <summary>Whether the counter is still running up.</summary>
    public bool IsCounting => dynamicMoneyDisplay is { IsDone: false };

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _txtReward = Find<Text>(RewardTextName);
        _gameTimeTxt = Find<Text>(GameTimeTextName);
        _killNum = Find<Text>(KillNumTextName);
        _headShotsNum = Find<Text>(HeadshotNumTextName);
        _textPlayContinue = Find<Text>(ContinueTextName);
        _textRestart = Find<Text>(RestartTextName);
        _title_Win = Find<Text>(WinTitleName);
        _title_Lose = Find<Text>(LoseTitleName);
        _buyBtn = Find<Button>(UpgradeButtonName);
        _nextBtn = Find<Button>(NextButtonName);
        _replayBtn = Find<Button>(ReplayButtonName);
        _leftBtn = Find<Button>(LeftButtonName);
        _btnDoubleReward = Find<Button>(DoubleRewardButtonName);
        tryWeaponPlane = Find<TryWeaponPlane>(TryWeaponPlaneName);

        SetShown(_title_Win, false);
        SetShown(_title_Lose, false);
        EventTriggerListener.OnClickAddListener(_buyBtn, OnClickBuyBtn, true);
        EventTriggerListener.OnClickAddListener(_btnDoubleReward, OnDoubleClicked, true);
        EventTriggerListener.OnClickAddListener(_replayBtn, OnClickRetryBtn, true);
        EventTriggerListener.OnClickAddListener(_nextBtn, OnClickNextBtn, true);
        EventTriggerListener.OnClickAddListener(_leftBtn, OnClickLeftBtn, true);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void OnEnable()
    {
        var constants = GameConst.GetInstance();
        _killPerEnemyReward = constants.killPerEnemyReward;
        _headshotPerEnemyReward = constants.headShotPerEnemyReward;
        if (LoadingOnces.Instance is { } start) start.isShowAdsFromSettlement = true;
        SetShown(tryWeaponPlane, false);
        SetShown(_btnDoubleReward, false);
        // The shop comes with its own window; until it exists the button stays greyed.
        if (_buyBtn is not null) _buyBtn.Interactable = UIWindowManager.HasTemplate(UIType.ShopPlane);
        CheckIsHasCanTryWeapon();
        _rewardVideoCheck = InvokeRepeating(CheckRewardVideoState, VideoCheckDelay, VideoCheckInterval);
        _tryWeaponVideoCheck = InvokeRepeating(CheckTryWeaponRewardVideoState, VideoCheckDelay, VideoCheckInterval);
    }

    protected override void OnDisable()
    {
        _isDoubleReward = false;
        _rewardVideoCheck?.Cancel();
        _tryWeaponVideoCheck?.Cancel();
    }

    // Enter takes the way on that the result offers. Escape stays the battle's back key (twice quits the game).
    protected override void Update()
    {
        if (!_hasResult || _isLeaving || UIGameController.instance?.GetCurrentUIType() is not UIType.Settlement) return;
        if (!Input.GetKeyDown(KeyCode.Return)) return;
        var onward = IsShown(_nextBtn) ? _nextBtn : IsShown(_replayBtn) ? _replayBtn : null;
        onward?.OnClick.Invoke();
    }

    /// <summary>Shows the battle's result and pays its reward; the battle calls it right after opening the window.</summary>
    public void SetGameEndValue(bool isSuccess, int gameTime)
    {
        DealMapLevel(isSuccess);
        AudioManager.Reached()?.PlayEffect(isSuccess ? SoundType.WinSound : SoundType.LoseSound);
        SetShown(_replayBtn, !isSuccess);
        SetShown(_nextBtn, isSuccess);
        var language = LoadingOnces.CurrentLanguage;
        if (isSuccess)
        {
            SetShown(_title_Win, true);
            if (_textPlayContinue is not null) _textPlayContinue.Content = ResultLabels.Next(language);
        }
        else
        {
            SetShown(_title_Lose, true);
            if (_textRestart is not null) _textRestart.Content = ResultLabels.Replay(language);
        }

        var battle = GameManager.Instance;
        int kills = battle?.killEnemyNum ?? 0;
        int headshots = battle?.headshotNum ?? 0;
        SetContent(_gameTimeTxt, GameUtility.SecondToMinute(gameTime));
        SetContent(_killNum, kills.ToString(CultureInfo.InvariantCulture));
        SetContent(_headShotsNum, headshots.ToString(CultureInfo.InvariantCulture));

        _reward = BattleReward.For(kills, headshots, _killPerEnemyReward, _headshotPerEnemyReward);
        SetReward(_reward);
        _hasResult = true;
        if (LoadingOnces.Instance is { } start)
        {
            start.alreadyPlayTimes_AdHighly++;
            start.InGamePlayTimes++;
        }
        IsShowRateUsPlane();
    }

    /// <summary>Pays <paramref name="rw"/> coins and runs the counter up to it from what it shows.</summary>
    public void SetReward(int rw)
    {
        ArchiveData.GetInstance().UseMoney(-rw, true);
        rewardCount = rw;
        StopCoroutine(dynamicMoneyDisplay);
        dynamicMoneyDisplay = StartCoroutine(DynamicDisplayMoeny(rewardCount, currentReward, CountUpFrames));
    }

    /// <summary>Moves the current level on after a win and raises the map's saved progress to it.</summary>
    public void DealMapLevel(bool isSuccess) => LevelProgress.Record(isSuccess);

    /// <summary>Counts the reward text from <paramref name="from"/> to <paramref name="to"/> in steps of a <paramref name="time"/>-th, one a frame.</summary>
    public IEnumerator DynamicDisplayMoeny(int to, int from, int time)
    {
        if (!Exists(_txtReward)) yield break;
        int step = (int)MathF.Ceiling((to - from) / (float)time);
        // A count downward by less than one step a frame rounds to 0; it still moves by one.
        if (step == 0) step = Math.Sign(to - from);
        while (from != to)
        {
            from = Math.Abs(to - from) >= Math.Abs(step) ? from + step : to;
            _txtReward!.Content = from.ToString(CultureInfo.InvariantCulture);
            currentReward = from;
            yield return null;
        }
    }

    /// <summary>Chooses the weapon the trial panel offers and shows the panel when there is one.</summary>
    public void CheckIsHasCanTryWeapon()
    {
        var catalogue = WeaponManager.Instance;
        var weapons = catalogue?.weapons ?? new List<WeaponItem>();
        var grenade = WeaponHandleControl.Instance?.GetWeaponItemByName(catalogue?.grenadeName ?? WeaponNames.Grenade);
        var offer = TrialOffer.Choose(weapons, grenade, ArchiveData.GetInstance().GetPlayerTryWeaponName());
        if (offer.Weapon is not null) tryWeaponPlane?.SetTryWeaponIndex(offer.Weapon, offer.IsStoredTrial);
        SetShown(tryWeaponPlane, offer.Weapon is not null);
    }

    public void CheckRewardVideoState()
    {
        if (_isDoubleReward)
        {
            _rewardVideoCheck?.Cancel();
            SetShown(_btnDoubleReward, false);
            return;
        }
        SetShown(_btnDoubleReward, AdPlacement.Current.IsRewardLoaded());
    }

    public void CheckTryWeaponRewardVideoState()
    {
        if (hadGotTryWeapon)
        {
            _tryWeaponVideoCheck?.Cancel();
            return;
        }
        // A panel with nothing to offer stays hidden whatever the videos do.
        SetShown(tryWeaponPlane, tryWeaponPlane?.OfferedWeapon is not null && AdPlacement.Current.IsRewardLoaded());
    }

    /// <summary>Opens the rating prompt when the rating gate allows it and the prompt exists.</summary>
    public void IsShowRateUsPlane()
    {
        if (LoadingOnces.Instance?.IsCanShowRatePlane() != true || !UIWindowManager.HasTemplate(UIType.RatePlane)) return;
        UIGameController.instance?.Push(UIType.RatePlane);
    }

    public void OnClickNextBtn()
    {
        if (LoadingOnces.Instance is { } start) start.isToNextLevel = true;
        BackToStart();
    }

    public void OnClickRetryBtn()
    {
        if (LoadingOnces.Instance is { } start) start.isRetryCurrentLevel = true;
        BackToStart();
    }

    public void OnClickLeftBtn() => BackToStart();

    public void OnClickBuyBtn()
    {
        if (!UIWindowManager.HasTemplate(UIType.ShopPlane)) return;
        UIGameController.instance?.Push(UIType.ShopPlane);
        ShopPlane.ShowOpenedShop();
    }

    public void OnDoubleClicked()
    {
        // Once doubled, a click before the next check has hidden the button pays nothing more.
        if (_isDoubleReward) return;
        var ads = AdPlacement.Current;
        if (ads.IsRewardLoaded()) ads.ShowRewardAd(OnDoubleRewardWatched);
    }

    private void OnDoubleRewardWatched(bool success)
    {
        if (!success || _isDoubleReward || !Exists(this)) return;
        _isDoubleReward = true;
        _reward *= 2;
        SetReward(_reward);
    }

    private void BackToStart()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        LoadingGame.LoadFromBattle(LoadingScenesManager.GetInstance.s_StartScene);
    }

    private T? Find<T>(string childName) where T : class => GameUtility.FindDeepChild<T>(Transform, childName);

    private static void SetShown(Component? part, bool shown) => part?.GameObject.SetActive(shown);

    private static bool IsShown(Component? part) => part is not null && part.GameObject.ActiveInHierarchy;

    private static void SetContent(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}

/*
 * Finds the lobby's controls by name, wires them in Awake, and from then on answers clicks, keys
 * and events. The first Play click opens the chooser; the selected map button raises OnChooseMap,
 * whose map number is stored here and passed on to MapLevelPlane; Play with the chooser open
 * checks the lock and starts the load. Flags on LoadingOnces tell OnEnable whether to reopen the
 * chooser, show an advertisement or feature a game. Update polls for what has no event here: the
 * measured screen width, a load that ended without a battle, and the keys.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Scheduling;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Promotion;
using Longshot.Game.Shell;
using Longshot.Game.Windows.Shop;
using Longshot.Game.Windows.Profile;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Windows.Lobby;

/// <summary>
/// The lobby: the player card, the coins, the buttons into every other screen and the map and level chooser.
/// It is part of the menu scene and never pushed; the other lobby windows are pushed over it. Play opens the
/// chooser, and with a level chosen on an open map it loads that map's battle behind the loading window.
/// </summary>
public sealed class MapChoosePlane : UIBaseWindow
{
    public const string PlayButtonName = "Button_Play";
    public const string MapButtonName = "Button_Map";
    public const string ShopButtonName = "Button_Shop";
    public const string SettingButtonName = "Button_Setting";
    public const string SelfInfoButtonName = "Button_SelfInfo";
    public const string MoreGameButtonName = "Button_MoreGame";
    public const string VideoRewardButtonName = "Button_VideoReward";
    public const string LobbyButtonName = "Button_Lobby";
    public const string SignInButtonName = "Button_SignIn";
    public const string LuckDrawButtonName = "Button_LuckDraw";
    public const string BlurryImageName = "Image_LevelBG";
    public const string ChooserName = "MapLevelChoose";
    public const string BottomGridName = "BottomGrid";
    public const string TopPlaneName = "TopPlane";
    public const string BottomPlaneName = "BottomPlane";
    public const string HeadImageName = "Image_Head";
    public const string NameTextName = "Text_Name";
    public const string CountryImageName = "Image_Country";

    /// <summary>Buttons in the bottom bar, which shares the screen's width among them.</summary>
    public const int BottomBarButtons = 5;

    public const float AdsCheckSeconds = 2f;
    public const float BottomPlaneDelay = 0.01f;
    public const float MusicDelay = 0.5f;
    public const float SettlementAdDelay = 0.1f;
    public const float HighRecommentedDelay = 0.01f;

    /// <summary>The floating tip after a rewarded video: the words around the number of coins.</summary>
    public const string RewardTipPrefix = "You Got ";
    public const string RewardTipSuffix = "Coins";

    /// <summary>
    /// Awake registers the lobby with the world's services and OnDestroy clears it again, so
    /// callers must allow for null outside that span.
    /// </summary>
    public static MapChoosePlane? Instance => World.Current.Services.Find<MapChoosePlane>();

    private Button? _playBtn, _mapBtn, _shopBtn, _moreGameBtn, _settingBtn, _videoRewardBtn, _lobbyBtn, _selfInfoBtn;
    private Button? _signInBtn, _luckDrawBtn;
    private Image? _blurryImg;
    private GridLayoutGroup? bottomGrid;
    private Transform? _topPlane, _bottomPlane;
    private Image? _selfHeadImg;
    private Text? _selfNameTxt;
    private Image? _countryBg;
    private MapLevelPlane? _mapLevelScr;
    /// <summary>
    /// The map number last announced through OnChooseMap, counted from 1. Play checks the lock of
    /// this map, so it has to follow what the chooser shows.
    /// </summary>
    private int _currentMapIndex = 1;
    private bool isInitWidth;
    /// <summary>
    /// These three delegates are created on the first RegisterEvent and reused, so UnRegisterEvent
    /// removes exactly what was added, however often the lobby is switched off and on.
    /// </summary>
    private Action<string, int, bool>? _onChooseMapEvent;
    private Action? _initSelfInfo;
    private Action? _showHighRecommented;

    /// <summary>The featured-game pop-up; part of the lobby.</summary>
    public AdHighlyRecommented? adHighlyRecommentedPlane;

    /// <summary>The chooser panel.</summary>
    public MapLevelPlane? MapLevelScr => _mapLevelScr;

    public Button? VideoRewardButton => _videoRewardBtn;

    public Image? BlurryImage => _blurryImg;

    public Transform? TopPlane => _topPlane;

    public Transform? BottomPlane => _bottomPlane;

    public bool IsChooserShown => _mapLevelScr is not null && _mapLevelScr.GameObject.ActiveSelf;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _blurryImg = GameUtility.FindDeepChild<Image>(Transform, BlurryImageName);
        _videoRewardBtn = GameUtility.FindDeepChild<Button>(Transform, VideoRewardButtonName);
        // Hidden until the first AdsCheck, called from Start, has asked whether a video is ready.
        _videoRewardBtn?.GameObject.SetActive(false);
        _blurryImg?.GameObject.SetActive(false);
        _mapLevelScr = GameUtility.FindDeepChild<MapLevelPlane>(Transform, ChooserName);
        _mapLevelScr?.GameObject.SetActive(false);
        _signInBtn = GameUtility.FindDeepChild<Button>(Transform, SignInButtonName);
        _luckDrawBtn = GameUtility.FindDeepChild<Button>(Transform, LuckDrawButtonName);

        _playBtn = GameUtility.FindDeepChild<Button>(Transform, PlayButtonName);
        _mapBtn = GameUtility.FindDeepChild<Button>(Transform, MapButtonName);
        _shopBtn = GameUtility.FindDeepChild<Button>(Transform, ShopButtonName);
        _settingBtn = GameUtility.FindDeepChild<Button>(Transform, SettingButtonName);
        _lobbyBtn = GameUtility.FindDeepChild<Button>(Transform, LobbyButtonName);
        _selfInfoBtn = GameUtility.FindDeepChild<Button>(Transform, SelfInfoButtonName);
        bottomGrid = GameUtility.FindDeepChild<GridLayoutGroup>(Transform, BottomGridName);
        _topPlane = GameUtility.FindDeepChild(Transform, TopPlaneName);
        _bottomPlane = GameUtility.FindDeepChild(Transform, BottomPlaneName);
        // The chooser has a more-games button of its own; the lobby's is the one in the top bar.
        _moreGameBtn = GameUtility.FindDeepChild<Button>(_topPlane, MoreGameButtonName);
        _selfHeadImg = GameUtility.FindDeepChild<Image>(Transform, HeadImageName);
        _selfNameTxt = GameUtility.FindDeepChild<Text>(Transform, NameTextName);
        _countryBg = GameUtility.FindDeepChild<Image>(Transform, CountryImageName);
        adHighlyRecommentedPlane = GetComponentInChildren<AdHighlyRecommented>(true);

        // Bound directly, since both begin by opening the chooser, which is part of the lobby and
        // has no window template to look up. Buttons that lead to a window of their own go through
        // LobbyWindows.Bind instead.
        EventTriggerListener.OnClickAddListener(_playBtn, OnClickPlayGameBtn, true);
        EventTriggerListener.OnClickAddListener(_mapBtn, OnClickMapBtn, true);
        LobbyWindows.Bind(_shopBtn, UIType.ShopPlane, OnClickShopBtn);
        LobbyWindows.Bind(_moreGameBtn, UIType.MoreGame, OnClickMoreGameBtn);
        EventTriggerListener.OnClickAddListener(_lobbyBtn, OnClickLobbyBtn, true);
        LobbyWindows.Bind(_settingBtn, UIType.Setting, OnClickSettingBtn);
        EventTriggerListener.OnClickAddListener(_videoRewardBtn, OnClickWatchVideoBtn, true);
        LobbyWindows.Bind(_selfInfoBtn, UIType.SelfProfile, OnClickSelfInfoBtn);
        LobbyWindows.Bind(_signInBtn, UIType.SignInPlane, OnClickSignInBtn);
        LobbyWindows.Bind(_luckDrawBtn, UIType.LuckDrawPlane, OnClickLuckDrawBtn);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void Start()
    {
        AdsCheck();
        InitSelfInfo();
    }

    protected override void OnEnable()
    {
        DelayTimeCallback(BottomPlaneDelay, () => _bottomPlane?.GameObject.SetActive(true));
        DelayTimeCallback(MusicDelay, PlayMusic);
        // Comes before the chooser may be opened below, because opening it leads to OnChooseMap,
        // which this window has to hear.
        RegisterEvent();
        var start = LoadingOnces.Instance;
        // Coming back from a result with a level requested reopens the chooser. The two flags are
        // only read here; MapLevelPlane clears them when it picks the level, so clearing them at
        // this point would lose the request.
        if (start is not null && (start.isToNextLevel || start.isRetryCurrentLevel)) ShowMapChoosePlane();
        // When a settlement advertisement is due, the pop-up is held back here and started from
        // that advertisement's callback in ShowSettlementAd.
        if (start is { isFirstAppShowHighRecommented: true, isShowAdsFromSettlement: false }) ShowHighRecommentedOnEnable();
        DelayTimeCallback(SettlementAdDelay, ShowSettlementAd);
    }

    protected override void OnDisable() => UnRegisterEvent();

    protected override void Update()
    {
        // Tried on every frame because the width may not be measured yet when the lobby starts;
        // after the first success it returns at once.
        FitBottomBar();
        ShowBarsAfterAFailedLoad();
        // Stands above the lobby-on-top test on purpose of reach: the back key also opens the quit
        // dialog over another window, unless that window answers the key itself.
        if (Input.GetKeyDown(UIMainController.BackKey) && MayGoBack() && !FrontWindowAnswersBackKey()) ShowQuitPlane();
        // The keys below act on the lobby, so they are ignored while either window layer holds
        // something.
        if (!IsLobbyOnTop()) return;
        // Return does the same as a click on Play: the first press opens the chooser, a further
        // one starts the battle.
        if (Input.GetKeyDown(KeyCode.Return)) OnClickPlayGameBtn();
        if (!IsChooserShown || _mapLevelScr is null) return;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) _mapLevelScr.MoveLevelSelection(-1);
        if (Input.GetKeyDown(KeyCode.RightArrow)) _mapLevelScr.MoveLevelSelection(1);
        // One row is five levels, so Up goes from level 7 to level 2. MoveLevelSelection keeps the
        // result within the levels reached.
        if (Input.GetKeyDown(KeyCode.UpArrow)) _mapLevelScr.MoveLevelSelection(-MapLevelPlane.LevelColumns);
        if (Input.GetKeyDown(KeyCode.DownArrow)) _mapLevelScr.MoveLevelSelection(MapLevelPlane.LevelColumns);
    }

    /// <summary>The lobby came back on top: the window above it was closed.</summary>
    public override void OnWindowEnter() => PlayMusic();

    // ---- what the lobby shows ----

    public void ShowMapChoosePlane()
    {
        // Runs before the early return, so the pushed windows are cleared even if the chooser is
        // already open.
        UIMainController.instance?.Clear();
        if (_mapLevelScr is null || IsChooserShown) return;
        // Must be set before the chooser is activated: its OnEnable schedules the layout step that
        // reads this width.
        _mapLevelScr.screenWidth = GameConfig.realScreenWidth;
        _mapLevelScr.GameObject.SetActive(true);
        ChangeBlurryImgState(true);
    }

    /// <summary>
    /// Leaves the blurred background as it is; a caller that wants it gone too calls
    /// ChangeBlurryImgState, as OnClickLobbyBtn does.
    /// </summary>
    public void HideMapChoosePlane() => _mapLevelScr?.GameObject.SetActive(false);

    public void ChangeBlurryImgState(bool isShow) => _blurryImg?.GameObject.SetActive(isShow);

    /// <summary>
    /// Reads everything anew from the archive, once from Start and again on each OnSelfInfoChanged
    /// while the lobby is enabled.
    /// </summary>
    public void InitSelfInfo()
    {
        var archive = ArchiveData.GetInstance();
        var resources = ResourceManager.GetInstance();
        if (_selfHeadImg is not null) _selfHeadImg.Sprite = resources.GetHeadSprite<Sprite>(archive.GetSelfHeadSpriteIndex());
        if (_selfNameTxt is not null) _selfNameTxt.Content = archive.GetSelfName();
        // The flag has to stay the last step, since this return skips all that follows when there
        // is no flag image.
        if (_countryBg is null) return;
        var code = archive.GetSelfCountryCode();
        bool known = resources.GetCountryCodeList<Sprite>(FlagCode).Contains(code);
        // A code without a flag switches the image off, so that the flag of an earlier country
        // does not stay on view.
        _countryBg.Enabled = known;
        if (known) _countryBg.Sprite = resources.GetPlayerCountryImg<Sprite>(code);
    }

    /// <summary>Shows the video-reward button exactly while a rewarded video is ready; runs again every two seconds.</summary>
    public void AdsCheck()
    {
        // Each call schedules the next one, so the single call in Start keeps the check going.
        // Another call from elsewhere would start a second chain running beside the first.
        DelayTimeCallback(AdsCheckSeconds, AdsCheck);
        _videoRewardBtn?.GameObject.SetActive(AdPlacement.Current.IsRewardLoaded());
    }

    public void PlayMusic() => AudioManager.Reached()?.PlayBackGroundMusic(MusicType.Music_MainInterface, true);

    /// <summary>The back key's pop-up: the quit dialog alone on the pop-up layer.</summary>
    public void ShowQuitPlane()
    {
        // Both conditions are tested before anything is cleared, so a pop-up that is already open
        // stays when the quit dialog cannot be shown.
        if (UIMainController.instance is not { } controller || !UIWindowManager.HasTemplate(UIType.QuitGame)) return;
        controller.HttpClear();
        controller.HttpPush(UIType.QuitGame);
    }

    /// <summary>The featured-game pop-up at the first chance after start, once there is a game to feature and no load is under way.</summary>
    public void ShowHighRecommentedOnEnable()
    {
        if (LoadingOnces.Instance is not { isFirstAppShowHighRecommented: true } once) return;
        // Returning here leaves the first-show flag set. When the list arrives later,
        // OnHighlyRecommentedDataDownload calls this method again and the chance is still open.
        if (PromotionGameManager.instance is not { } promotion || promotion.HighlyPromotionGameInfoList.Count == 0) return;
        if (UIMainController.instance?.GetCurrentUIType() == UIType.Loading) return;
        // Cleared only once every condition holds, and before the delay, so a second call in the
        // meantime cannot schedule the pop-up twice.
        once.isFirstAppShowHighRecommented = false;
        DelayTimeCallback(HighRecommentedDelay, () => adHighlyRecommentedPlane?.CheckIsShowAdHighlyRecommented(true));
    }

    /// <summary>
    /// Reached when a map is selected and again when the selected map is unlocked, since
    /// MapChooseBtn raises OnChooseMap in both cases. The lock state goes to the chooser and is not
    /// kept here; Play asks for it again.
    /// </summary>
    public void OnChooseMapEvent(string mapName, int mapIndex, bool isLocked)
    {
        if (_mapLevelScr is null) return;
        _mapLevelScr.screenWidth = GameConfig.realScreenWidth;
        _mapLevelScr.GameObject.SetActive(true);
        _mapLevelScr.OnChooseMap(mapName, mapIndex, isLocked);
        _currentMapIndex = mapIndex;
    }

    public void RegisterEvent()
    {
        var bus = EventDispatcher.GetInstance().GetEventManagerInstance;
        bus.AddEventListener(EventStringEnum.OnChooseMap, _onChooseMapEvent ??= OnChooseMapEvent);
        bus.AddEventListener(EventStringEnum.OnSelfInfoChanged, _initSelfInfo ??= InitSelfInfo);
        bus.AddEventListener(EventStringEnum.OnHighlyRecommentedDataDownload, _showHighRecommented ??= ShowHighRecommentedOnEnable);
    }

    public void UnRegisterEvent()
    {
        var bus = EventDispatcher.GetInstance().GetEventManagerInstance;
        if (_onChooseMapEvent is not null) bus.RemoveEventListener(EventStringEnum.OnChooseMap, _onChooseMapEvent);
        if (_initSelfInfo is not null) bus.RemoveEventListener(EventStringEnum.OnSelfInfoChanged, _initSelfInfo);
        if (_showHighRecommented is not null) bus.RemoveEventListener(EventStringEnum.OnHighlyRecommentedDataDownload, _showHighRecommented);
    }

    // ---- buttons ----

    public void OnClickPlayGameBtn()
    {
        // The chooser's own active state decides what Play means, so there is no separate flag to
        // keep in step.
        if (!IsChooserShown)
        {
            ShowMapChoosePlane();
            return;
        }
        var config = GameConst.GetInstance();
        // A locked map ends the click silently; the chooser already shows its lock panel.
        if (config.CheckIsLocked(_currentMapIndex)) return;
        if (UIMainController.instance is not { } controller) return;
        // The bars are hidden only after all checks have passed. ShowBarsAfterAFailedLoad brings
        // them back when Loading is no longer the current window and the lobby is still here.
        _topPlane?.GameObject.SetActive(false);
        _bottomPlane?.GameObject.SetActive(false);
        controller.Push(UIType.Loading);
        // The coroutine is started on the loading window, not on the lobby, so it is tied to the
        // window that shows the progress.
        if (UIWindowManager.GetInstance().FindWindow(UIType.Loading) is LoadingGame loading)
            loading.StartCoroutine(loading.LoadScene(config.GetSceneName()));
    }

    public void OnClickMapBtn() => ShowMapChoosePlane();

    public void OnClickLobbyBtn()
    {
        ChangeBlurryImgState(false);
        HideMapChoosePlane();
        UIMainController.instance?.Clear();
    }

    public void OnClickShopBtn()
    {
        // With the chooser hidden, the next Play click opens it again instead of starting a
        // battle.
        HideMapChoosePlane();
        UIMainController.instance?.Push(UIType.ShopPlane);
        ShopPlane.ShowOpenedShop();
    }

    public void OnClickSettingBtn()
    {
        if (UIMainController.instance is not { } controller) return;
        // Settings, the shop and the profile are pushed on the main stack, while more games,
        // sign-in and the lucky draw go to the pop-up layer through HttpPush. Pop-ups are cleared
        // first here so that none is left in front of the settings.
        controller.HttpClear();
        controller.Push(UIType.Setting);
    }

    public void OnClickSelfInfoBtn()
    {
        UIMainController.instance?.Push(UIType.SelfProfile);
        SelfProfile.instance?.OnPlaneEnable();
    }

    public void OnClickMoreGameBtn() => UIMainController.instance?.HttpPush(UIType.MoreGame);

    public void OnClickSignInBtn() => UIMainController.instance?.HttpPush(UIType.SignInPlane);

    public void OnClickLuckDrawBtn() => UIMainController.instance?.HttpPush(UIType.LuckDrawPlane);

    /// <summary>Pays <see cref="GameConfig.watchVideoRewardNum"/> coins for a rewarded video watched to the end.</summary>
    public void OnClickWatchVideoBtn()
    {
        var ads = AdPlacement.Current;
        // Asked again at the click, because the button's state can be up to two seconds old.
        if (!ads.IsRewardLoaded()) return;
        ads.ShowRewardAd(watched =>
        {
            if (!watched)
            {
                // A video that was broken off pays nothing. The button goes away until the next
                // AdsCheck finds a video ready.
                _videoRewardBtn?.GameObject.SetActive(false);
                return;
            }
            int reward = GameConfig.watchVideoRewardNum;
            // UseMoney takes coins away, so a negative amount adds them: a reward of 50 is passed
            // as -50.
            ArchiveData.GetInstance().UseMoney(-reward, true);
            GameUtility.CreateDoMoveTips(RewardTipPrefix + reward.ToString(CultureInfo.InvariantCulture) + RewardTipSuffix);
        });
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds of game time.</summary>
    public Coroutine DelayTimeCallback(float time, Action? callback) => DelayedCall.DelayTimeCallBack(this, time, callback);

    // ---- helpers ----

    // The splash measured the canvas; the bottom bar shares its width out once that is known.
    private void FitBottomBar()
    {
        // A width of zero means the splash has not measured yet, so the attempt is repeated on the
        // next frame.
        if (isInitWidth || LoadingOnces.Instance is not { screenWidth: > 0f } once) return;
        isInitWidth = true;
        // Only the cell width changes, and the height is kept. A canvas 1334 wide gives five cells
        // of 266.8.
        if (bottomGrid is not null) bottomGrid.CellSize = new Vector2(once.screenWidth / BottomBarButtons, bottomGrid.CellSize.Y);
        // The chooser is given this value as its screenWidth each time it is opened.
        GameConfig.realScreenWidth = once.screenWidth;
    }

    // Play hid the bars behind the loading window; a battle that cannot be loaded closes it and stays here.
    private void ShowBarsAfterAFailedLoad()
    {
        // A hidden top bar is the sign that Play was pressed, so on ordinary frames the method
        // ends here.
        if (_topPlane is null || _topPlane.GameObject.ActiveSelf) return;
        // The load is still under way, and the bars must stay hidden behind it.
        if (UIMainController.instance?.GetCurrentUIType() == UIType.Loading) return;
        _topPlane.GameObject.SetActive(true);
        _bottomPlane?.GameObject.SetActive(true);
    }

    /// <summary>
    /// False without a window controller and during a load, so the back key cannot bring up the
    /// quit dialog over the loading window.
    /// </summary>
    private static bool MayGoBack() =>
        UIMainController.instance is { } controller && controller.GetCurrentUIType() != UIType.Loading && UIMainController.LuckyDrawAllowsBack();

    // The pop-up in front, or else the top main window, when it is a dialog that handles the back key itself.
    private static bool FrontWindowAnswersBackKey()
    {
        if (UIMainController.instance is not { } controller) return false;
        // UnKnown stands for an empty layer. A pop-up takes precedence: with the settings open and
        // the quit dialog above them, the quit dialog is the one asked. With no pop-up, the top
        // main window is asked.
        var front = controller.GetCurrentHTTPUIType() is var popUp and not UIType.UnKnown ? popUp : controller.GetCurrentUIType();
        // With both layers empty the answer is false, which lets the back key open the quit dialog
        // from the bare lobby.
        return front != UIType.UnKnown && UIWindowManager.GetInstance().FindWindow(front) is { AnswersBackKey: true };
    }

    private static bool IsLobbyOnTop() =>
        UIMainController.instance is { } controller
        && controller.GetCurrentUIType() == UIType.UnKnown && controller.GetCurrentHTTPUIType() == UIType.UnKnown;

    private void ShowSettlementAd()
    {
        if (LoadingOnces.Instance is not { isShowAdsFromSettlement: true } once) return;
        // Cleared before the advertisement is requested, so one settlement leads to one request
        // even if none is loaded.
        once.isShowAdsFromSettlement = false;
        // Runs just before the advertisement shows, and not at all when none is loaded.
        AdPlacement.Current.ShowInterstitial(() =>
        {
            // Makes up for the pop-up that OnEnable held back. Once the first showing has been
            // used, the other form of the check runs instead.
            if (once.isFirstAppShowHighRecommented) ShowHighRecommentedOnEnable();
            else adHighlyRecommentedPlane?.CheckIsShowAdHighlyRecommented(false);
        });
    }

    /// <summary>
    /// Takes what follows the last slash: "Flags/US" has it at 5, so the text from 6 on is "US".
    /// Without a slash LastIndexOf gives -1, the start becomes 0 and the whole name is the code.
    /// </summary>
    private static string FlagCode(Sprite flag) => flag.Name[(flag.Name.LastIndexOf('/') + 1)..];
}

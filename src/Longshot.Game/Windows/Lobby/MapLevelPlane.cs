/*
 * Builds the level toggles once in Awake and collects the map buttons, then fills both from the
 * archive whenever a map is announced. Shortly after it is enabled it fits its columns to the
 * screen and raises OnSelectedMapChanged for the stored map; the matching MapChooseBtn answers
 * with OnChooseMap, and the lobby passes that on to OnChooseMap here. That method stores the
 * choice, selects a level and shows or hides the lock panel. An unlock by video takes the same way
 * round, through OnUnlockMapByMoney. The featured-game slot is filled separately, when a promotion
 * list is there.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scheduling;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Promotion;
using Longshot.Game.Shell;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Windows.Lobby;

/// <summary>
/// The lobby's chooser: the map buttons on the left, the 40 level toggles of the chosen map on the right, and
/// over them the locked-map panel with its progress and its unlock-by-video button. It preselects the next or
/// the same level when the player comes back from a result, else the highest level reached.
/// </summary>
public sealed class MapLevelPlane : Behaviour
{
    public const string MapLevelGridName = "MapLevelGrid";
    public const string MapGridName = "MapGrid";
    public const string LockTipsName = "LevelLockedTips";
    public const string LockFillName = "Image_SilderFillAmount";
    public const string LockTextName = "Text_FillAmount";
    public const string WatchAdsButtonName = "Button_WatchAds";
    public const string MapContentName = "MapLevelContent";
    public const string LeftContentName = "LeftContent";
    public const string MoreGameButtonName = "Button_MoreGame";
    public const string RecommentedSlotName = "Button_Recommented";

    /// <summary>Where the level grid sits when its second half (levels 21 on) is in view.</summary>
    public static readonly Vector2 ScrolledGridPosition = new(0f, 494f);

    /// <summary>Level toggles to a row of the grid; the arrow keys move up and down by a row.</summary>
    public const int LevelColumns = 5;

    /// <summary>The highest level that is in view while the level grid is not scrolled.</summary>
    public const int LastLevelOfFirstPage = 20;

    public const float MapButtonPitch = 190f;
    public const float MapGridTopOffset = -30f;
    public const float ChosenMapDelay = 0.02f;
    public const float LeftPromotionDelay = 0.1f;

    public static MapLevelPlane? instance => World.Current.Services.Find<MapLevelPlane>();

    /// <summary>Where the level grid's right edge sits from the screen's right edge.</summary>
    public const float DefaultMiddleLevelToRight = -35f;

    /// <summary>
    /// Negative, because it is measured leftwards from the right edge. DealMiddleContent uses its
    /// absolute value as the width of the gap and the signed value as the grid's position.
    /// </summary>
    public float middleLevelToRightPixelUnit = DefaultMiddleLevelToRight;
    /// <summary>
    /// The lobby sets this before it activates the chooser. The starting value equals the layout's
    /// own width, for which DealMiddleContent changes nothing.
    /// </summary>
    public float screenWidth = 1334f;

    /// <summary>
    /// Replaced in Awake by GameConfig.eachMapLevelCount, before the toggles are made from it.
    /// </summary>
    private int _eachMapLevel = 20;
    /// <summary>
    /// In the order of the grid's children. The first entry is the default map, and an entry's
    /// position is what SetMapGridPosition scrolls to.
    /// </summary>
    private readonly List<MapChooseBtn> _mapList = new();
    /// <summary>
    /// Levels count from 1 and the list from 0, so level n is found at n - 1.
    /// </summary>
    private readonly List<MapLevelToggle> _mapLevelList = new();
    private Template? _levelTogglePrefab;
    private GridLayoutGroup? _mapLevelGrid;
    private GridLayoutGroup? _mapButtonGrid;
    private Transform? _lockTipsPlane;
    private Image? _silderFillAmount;
    private Text? _starTxtFillAmountNum;
    private Button? _watchBtn;
    private RectTransform? _mapContent;
    private RectTransform? _leftContent;
    private Button? _moreGameBtn;
    private Button? _recommentedImgBtn;
    private RawImage? _recommentedImg;
    private HighlyPromotionGameInfo? adhrm;
    private Action? _showLeftPromotion;

    /// <summary>The game in the featured slot, once one is shown.</summary>
    public HighlyPromotionGameInfo? FeaturedGame => adhrm;

    public bool IsFeaturedSlotShown => _recommentedImgBtn is not null && _recommentedImgBtn.GameObject.ActiveSelf;
    private readonly float _initScreenWidth = 1334f;
    private bool _isChangedWidth;
    /// <summary>
    /// The stored name that RestoreChosenMap last handled. The starting text differs from an empty
    /// choice, so the first call goes through even when no map has been stored.
    /// </summary>
    private string _oldChooseMapName = "null";
    /// <summary>
    /// The map the running video is meant to unlock, noted at the click.
    /// </summary>
    private string _buyMapName = "";

    public IReadOnlyList<MapChooseBtn> MapList => _mapList;

    public IReadOnlyList<MapLevelToggle> MapLevelList => _mapLevelList;

    public int EachMapLevel => _eachMapLevel;

    public Transform? LockTipsPlane => _lockTipsPlane;

    public Image? LockFill => _silderFillAmount;

    public Text? LockText => _starTxtFillAmountNum;

    public Button? WatchButton => _watchBtn;

    public RectTransform? LevelGridRect => _mapLevelGrid?.GameObject.GetComponent<RectTransform>();

    public RectTransform? MapGridRect => _mapButtonGrid?.GameObject.GetComponent<RectTransform>();

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _eachMapLevel = GameConfig.eachMapLevelCount;

        _mapLevelGrid = GameUtility.FindDeepChild<GridLayoutGroup>(Transform, MapLevelGridName);
        _mapButtonGrid = GameUtility.FindDeepChild<GridLayoutGroup>(Transform, MapGridName);
        _lockTipsPlane = GameUtility.FindDeepChild(Transform, LockTipsName);
        _silderFillAmount = GameUtility.FindDeepChild<Image>(_lockTipsPlane, LockFillName);
        _starTxtFillAmountNum = GameUtility.FindDeepChild<Text>(_lockTipsPlane, LockTextName);
        _watchBtn = GameUtility.FindDeepChild<Button>(_lockTipsPlane, WatchAdsButtonName);
        _mapContent = GameUtility.FindDeepChild<RectTransform>(Transform, MapContentName);
        _leftContent = GameUtility.FindDeepChild<RectTransform>(Transform, LeftContentName);
        _moreGameBtn = GameUtility.FindDeepChild<Button>(Transform, MoreGameButtonName);
        _recommentedImgBtn = GameUtility.FindDeepChild<Button>(Transform, RecommentedSlotName);
        _recommentedImg = _recommentedImgBtn?.GameObject.GetComponent<RawImage>();
        EventTriggerListener.OnClickAddListener(_recommentedImgBtn, OnClickOpenBtn, true);
        _levelTogglePrefab = ResourceManager.GetInstance().GetMapLevelToggle();

        LobbyWindows.Bind(_moreGameBtn, UIType.MoreGame, OnclickMoreGameBtn);
        EventTriggerListener.OnClickAddListener(_watchBtn, OnClickWatchBtn, true);

        // Needs the template, the grid and the level count set above, so it cannot move further
        // up.
        InstantiateMapLevelToggle();
        if (_mapButtonGrid is not null)
        {
            foreach (var child in _mapButtonGrid.Transform.Children)
                if (child.GameObject.GetComponent<MapChooseBtn>() is { } mapButton) _mapList.Add(mapButton);
        }
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void OnEnable()
    {
        // The featured-game slot stays hidden until a promotion list is there to fill it.
        _recommentedImgBtn?.GameObject.SetActive(false);
        // The promotion list may arrive while the chooser is already open, so the slot is tried on
        // this event as well as at the end of OnEnable.
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener(EventStringEnum.OnHighlyRecommentedDataDownload,
            _showLeftPromotion ??= ShowLeftContentPromotion);
        // RestoreChosenMap works through an event that reaches only those map buttons that have
        // subscribed in their own OnEnable, so it is run after a short delay and not directly
        // here.
        DelayTimeCallback(ChosenMapDelay, () =>
        {
            DealMiddleContent();
            RestoreChosenMap();
        });
        ShowLeftContentPromotion();
    }

    protected override void OnDisable()
    {
        if (_showLeftPromotion is not null)
            EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnHighlyRecommentedDataDownload, _showLeftPromotion);
    }

    public void ShowLeftContentPromotion() => DelayTimeCallback(LeftPromotionDelay, ShowAdHighlyRecommented);

    /// <summary>Puts one featured game, picked by weight, into the slot; with no featured game the slot stays hidden.</summary>
    public void ShowAdHighlyRecommented()
    {
        var list = PromotionGameManager.instance?.HighlyPromotionGameInfoList;
        // Returning before the slot is activated keeps it hidden while there is nothing to
        // feature.
        if (list is null || list.Count == 0) return;
        _recommentedImgBtn?.GameObject.SetActive(true);
        adhrm = AdHighlyRecommented.PickShown(list);
        UpdateRecommentedMessage(adhrm);
    }

    public static int GetShowIndex(IReadOnlyList<PromotionGameInfo> list) => AdHighlyRecommented.GetShowIndex(list);

    public void UpdateRecommentedMessage(HighlyPromotionGameInfo entry)
    {
        if (_recommentedImg is not null) _recommentedImg.Texture = entry.GameIconTexture;
    }

    public void OnClickOpenBtn()
    {
        if (adhrm is not null) PromotionGameConfig.OpenStorePage(adhrm.GamePackageId);
    }

    public void InstantiateMapLevelToggle()
    {
        if (_levelTogglePrefab is null || _mapLevelGrid is null)
        {
            Log.Error("The level chooser has no level toggle template or no level grid; no level can be chosen.");
            return;
        }
        // OnChooseMap only switches a toggle on and has no step that switches the former one off,
        // so all toggles share this group.
        var group = _mapLevelGrid.GameObject.GetComponent<ToggleGroup>();
        for (int i = 1; i <= _eachMapLevel; i++)
        {
            var copy = _levelTogglePrefab.Instantiate();
            if (copy.GetComponent<MapLevelToggle>() is { } toggle)
            {
                _mapLevelList.Add(toggle);
                toggle.MapLevelIndex = i;
                if (toggle.MapToggle is not null) toggle.MapToggle.Group = group;
            }
            // Parented without keeping the world position; then depth is set to 0 and scale to 1,
            // while X and Y are left as they are.
            copy.Transform.SetParent(_mapLevelGrid.Transform, false);
            var position = copy.Transform.LocalPosition;
            copy.Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
            copy.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>On screens wider than the layout, the left column takes half the extra width and the level grid moves in.</summary>
    public void DealMiddleContent()
    {
        // The sizes written below are also the ones read, so a second run would shift the columns
        // again. The flag limits the change to one run.
        if (screenWidth <= _initScreenWidth || _isChangedWidth || _leftContent is null || _mapContent is null) return;
        _isChangedWidth = true;
        float unit = MathF.Abs(middleLevelToRightPixelUnit);
        float left = _leftContent.SizeDelta.X, middle = _mapContent.SizeDelta.X;
        // Half of the width left over after both columns and the gap. With a screen of 1634, a
        // left column of 400, a grid of 800 and a gap of 35, that is 399 / 2 = 199.5.
        float a = (screenWidth - left - middle - unit) * 0.5f;
        // Comes to the old width plus a: 1634 - 800 - 199.5 - 35 = 599.5, which is 400 + 199.5.
        // The grid then moves left by the same amount, from -35 to -234.5.
        _leftContent.SizeDelta = new Vector2(screenWidth - middle - a - unit, _leftContent.SizeDelta.Y);
        _mapContent.AnchoredPosition = new Vector2(middleLevelToRightPixelUnit - a, 0f);
    }

    /// <summary>Scrolls the map buttons so that the one at <paramref name="mapIndex"/> (from 0) is at the top.</summary>
    public void SetMapGridPosition(int mapIndex)
    {
        // One button pitch for each map above, less the top offset: index 2 gives 2 * 190 - 30 =
        // 350.
        if (_mapButtonGrid?.GameObject.GetComponent<RectTransform>() is { } grid)
            grid.AnchoredPosition = new Vector2(0f, mapIndex * MapButtonPitch + MapGridTopOffset);
    }

    public void OnChooseMap(string mapName, int mapBgiLevel, bool isLocked)
    {
        // Hidden first and shown again at the end only for a locked map. This is how the panel
        // disappears after an unlock, when the same map is announced once more.
        _lockTipsPlane?.GameObject.SetActive(false);
        ArchiveData.GetInstance().SetChooseMapName(mapName);
        GameConst.GetInstance().currentMapName = mapName;

        int progress = ArchiveData.GetInstance().GetMapLevel(mapName);
        int count = _mapLevelList.Count;
        // One past the last toggle. With 40 levels, 41 stands for a map whose last level is
        // already behind the player.
        int cap = count + 1;
        // Reading the request also uses it up, so choosing another map afterwards falls back to
        // the progress of that map.
        int target = TakeRequestedLevel(cap);
        int shown = Math.Min(progress, cap);

        // A requested level decides the page; only without one (-1) does the progress decide.
        // Progress 25 with a retry of level 3 stays on the first page.
        bool secondPage = target > LastLevelOfFirstPage || (target == -1 && shown > LastLevelOfFirstPage);
        ScrollLevelGrid(secondPage);
        int chosen = target == -1 ? shown : target;
        for (int i = 1; i <= count; i++)
        {
            var toggle = _mapLevelList[i - 1];
            // With chosen at 41 and 40 toggles no toggle matches, so this loop switches none on.
            if (i == chosen) toggle.isOn = true;
            toggle.SetMapNowLevel(shown, mapBgiLevel);
        }

        if (isLocked) ShowLockTips(mapBgiLevel);
    }

    /// <summary>Moves the chosen level by <paramref name="step"/> within the levels reached, scrolling the grid to it.</summary>
    public void MoveLevelSelection(int step)
    {
        int reached = Math.Min(ArchiveData.GetInstance().GetMapLevel(GameConst.GetInstance().currentMapName), _mapLevelList.Count);
        // Without any level reached there is nothing to select, and Math.Clamp would throw for a
        // maximum below its minimum.
        if (reached < 1) return;
        // Stops at the ends instead of wrapping: from level 10 with 12 reached, a step of 5 gives
        // 12.
        int level = Math.Clamp(GameConst.GetInstance().currentMapLevel + step, 1, reached);
        _mapLevelList[level - 1].isOn = true;
        ScrollLevelGrid(level > LastLevelOfFirstPage);
    }

    public void OnClickWatchBtn()
    {
        // Noted before the video starts, because the unlock happens in a later callback and must
        // go to the map that was clicked.
        _buyMapName = GameConst.GetInstance().currentMapName;
        AdPlacement.Current.ShowRewardAd(watched =>
        {
            if (watched) UnlockMap();
        });
    }

    public void UnlockMap()
    {
        // Stored before the event is raised, since the map buttons check their lock again on
        // hearing it. The selected one then raises OnChooseMap, which redraws this panel.
        ArchiveData.GetInstance().SetIsUnLockedNum(_buyMapName, 1);
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnUnlockMapByMoney);
    }

    public void OnclickMoreGameBtn() => UIMainController.instance?.HttpPush(UIType.MoreGame);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds of game time.</summary>
    public Coroutine DelayTimeCallback(float time, Action? callback) => DelayedCall.DelayTimeCallBack(this, time, callback);

    private void RestoreChosenMap()
    {
        var stored = ArchiveData.GetInstance().GetChooseMapName();
        // Nothing to restore when the stored map is the one handled last time; the buttons and
        // levels keep their state.
        if (stored == _oldChooseMapName) return;
        _oldChooseMapName = stored;
        var bus = EventDispatcher.GetInstance().GetEventManagerInstance;
        if (stored.Length == 0)
        {
            // With no stored choice the first map is selected. The scroll position is left alone.
            if (_mapList.Count > 0) bus.TriggerEvent(EventStringEnum.OnSelectedMapChanged, _mapList[0].Mapname);
            return;
        }
        for (int i = 0; i < _mapList.Count; i++)
        {
            if (_mapList[i].Mapname != stored) continue;
            bus.TriggerEvent(EventStringEnum.OnSelectedMapChanged, stored);
            // Scrolling is done only on restoring. A click on a map goes straight to the event, so
            // the list does not jump under the pointer.
            SetMapGridPosition(i);
        }
    }

    // The result window's request, used once: the level after the one just played, or that level again.
    private static int TakeRequestedLevel(int cap)
    {
        var once = LoadingOnces.Instance;
        // -1 means that no level was requested, and OnChooseMap then goes by the progress.
        if (once is null) return -1;
        int target = -1;
        if (once.isToNextLevel)
        {
            once.isToNextLevel = false;
            // After level 12 this asks for 13. After the last of 40 it gives 41, which is the cap,
            // so the value never runs further past the toggles.
            target = Math.Min(once.currentLevel + 1, cap);
        }
        // Checked second, so a retry wins if both flags are set; both are cleared in that case.
        if (once.isRetryCurrentLevel)
        {
            once.isRetryCurrentLevel = false;
            target = once.currentLevel;
        }
        return target;
    }

    private void ScrollLevelGrid(bool secondPage)
    {
        if (LevelGridRect is { } grid) grid.AnchoredPosition = secondPage ? ScrolledGridPosition : Vector2.Zero;
    }

    private void ShowLockTips(int mapIndex)
    {
        _lockTipsPlane?.GameObject.SetActive(true);
        // Decided once, when the panel is shown; the button does not follow later changes in
        // whether a video is ready.
        _watchBtn?.GameObject.SetActive(AdPlacement.Current.IsRewardLoaded());
        int reached = GameConst.GetInstance().DownMapIndexUnlockLevelNum(mapIndex);
        int need = GameConst.UnlockLevelTarget(mapIndex);
        // The bar is full at half the levels of all maps before this one. With 40 levels to a map,
        // map 3 needs 40 * 2 * 0.5 = 40, so 10 reached fills a quarter. The 0.5f also makes this a
        // float division. The label takes its target from GameConst.UnlockLevelTarget, so a change
        // to the rule has to be made in both places.
        if (_silderFillAmount is not null) _silderFillAmount.FillAmount = reached / (_eachMapLevel * (mapIndex - 1) * 0.5f);
        if (_starTxtFillAmountNum is not null)
            _starTxtFillAmountNum.Content = reached.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
    }
}

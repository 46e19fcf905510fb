using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Randomness;
using Longshot.Engine.Timing;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.LuckDraw;

/// <summary>
/// The wheel: a highlight that drifts round the items while idle, and on a spin speeds up, holds its top speed,
/// slows down and stops on the result picked when the spin began.
/// </summary>
public sealed class LuckDraw : Behaviour
{
    public const string ItemParentName = "ItemParent";
    public const string SpinButtonName = "Button_LuckDraw";
    public const string FreeTextName = "Text_Content";
    public const string WatchIconName = "Image_Watch";

    public LuckyDrawType _luckyDrawType = LuckyDrawType.Common;

    // Motion, in items per second; set per wheel in the window template.
    public float _normalRoteSpeed = 1f;
    public float _minRotateSpeed = 1f;
    public float _maxRotateSpeed = 5f;
    public float _addRotateSpeed = 1f;
    public float _reduceRotateSpeed = 1f;
    public float _maxContainMaxSpeedTime = 3f;

    private readonly List<LuckDrawItem> _luckDrawItemList = new();
    private int _totalLuckDrawWeight;
    private int _chooseLuckDrawItemIndex = -1;
    private LuckDrawItem? _currentluckDrawItem;
    // Where the result sits on the wheel; the highlight stops there even if the items' numbers have gaps.
    private int _chosenPosition;
    private int _currentSelectedIndex;
    private LuckDrawItem? _lastSelecteditem;

    private float _middleRotateSpeed;
    private float _middleSelectedIndex;
    private float _middleContainMaxSpeedTime;
    private bool _isNormalRotateSpeed = true;
    private bool _isAddRotateSpeed;
    private bool _isReduceRotateSpeed;
    private bool _isMaxRotateSpeed;
    private bool _isMinRotateSpeed;

    private Button? _spinButton;
    private GameObject? _freeText;
    private GameObject? _watchIcon;

    public IReadOnlyList<LuckDrawItem> Items => _luckDrawItemList;

    public int CurrentSelectedIndex => _currentSelectedIndex;

    public int ChosenIndex => _chooseLuckDrawItemIndex;

    public bool IsSpinning => _isAddRotateSpeed || _isReduceRotateSpeed;

    public bool IsIdle => _isNormalRotateSpeed;

    public float Speed => _middleRotateSpeed;

    public Button? SpinButton => _spinButton;

    protected override void Awake()
    {
        var parent = GameUtility.FindDeepChild(Transform, ItemParentName);
        if (parent is null) Log.Error($"The lucky draw wheel has no '{ItemParentName}'; it has nothing to win.");
        else _luckDrawItemList.AddRange(parent.GameObject.GetComponentsInChildren<LuckDrawItem>(true).OrderBy(static i => i.itemIndex));
        _lastSelecteditem = _luckDrawItemList.FirstOrDefault();
        _spinButton = GameUtility.FindDeepChild<Button>(Transform, SpinButtonName);
        var spin = _spinButton?.Transform;
        _freeText = GameUtility.FindDeepChild(spin, FreeTextName)?.GameObject;
        _watchIcon = GameUtility.FindDeepChild(spin, WatchIconName)?.GameObject;
        EventTriggerListener.OnClickAddListener(_spinButton, OnClickLuckDrawBtn, true);
    }

    // The window refreshes the button when it is shown, but on its first showing that comes before this wheel is awake.
    protected override void OnEnable() => RefreshSpinButton(LuckDrawPlane.IsCanFreeLuckDrawToday());

    protected override void Update()
    {
        if (_luckDrawItemList.Count == 0) return;
        float step = Time.DeltaTime;
        if (_isNormalRotateSpeed)
        {
            _middleSelectedIndex += _normalRoteSpeed * step;
            if (_middleSelectedIndex > 1f) MoveOn(withSound: false);
        }
        else if (_isAddRotateSpeed)
        {
            _middleSelectedIndex += _middleRotateSpeed * step;
            if (_middleRotateSpeed < _maxRotateSpeed)
            {
                _middleRotateSpeed += _addRotateSpeed * step;
                _middleContainMaxSpeedTime = Time.TimeSinceStart + _maxContainMaxSpeedTime;
            }
            else
            {
                _isMaxRotateSpeed = true;
                if (Time.TimeSinceStart > _middleContainMaxSpeedTime)
                {
                    _isAddRotateSpeed = false;
                    _isReduceRotateSpeed = true;
                }
            }
            if (_middleSelectedIndex > 1f) StepWhileSpinning();
        }
        else if (_isReduceRotateSpeed)
        {
            _middleSelectedIndex += _middleRotateSpeed * step;
            if (_middleRotateSpeed > _minRotateSpeed) _middleRotateSpeed -= _reduceRotateSpeed * step;
            else _isMinRotateSpeed = true;
            if (_middleSelectedIndex > 1f) StepWhileSpinning();
        }
    }

    /// <summary>Back to the idle drift, as when the window is shown or a reward panel is closed.</summary>
    public void SetIdle()
    {
        _isNormalRotateSpeed = true;
        _isAddRotateSpeed = _isReduceRotateSpeed = _isMaxRotateSpeed = _isMinRotateSpeed = false;
    }

    /// <summary>Shows the free-spin label when today's spin is free, the video mark otherwise.</summary>
    public void RefreshSpinButton(bool isFree)
    {
        _freeText?.SetActive(isFree);
        _watchIcon?.SetActive(!isFree);
    }

    /// <summary>Saves today as the day of the free spin.</summary>
    public void SetFreeLuckDrawDay() => ArchiveData.GetInstance().SetLastFreeLuckDrawDay(GameCalendar.DateNumber(GameCalendar.Today));

    /// <summary>The spin button: free once a day, otherwise for a watched video, and never while a spin runs.</summary>
    public void OnClickLuckDrawBtn()
    {
        var window = LuckDrawPlane.instance;
        if (window is not null && !window.IsCanChangedOrClosedLuckDrawPlane) return;
        if (LuckDrawPlane.IsCanFreeLuckDrawToday())
        {
            SetFreeLuckDrawDay();
            StartLuckDraw();
            RefreshSpinButton(LuckDrawPlane.IsCanFreeLuckDrawToday());
            return;
        }
        var ads = Platform.AdPlacement.Current;
        if (ads.IsRewardLoaded())
        {
            ads.ShowRewardAd(watched =>
            {
                if (watched) StartLuckDraw();
            });
            return;
        }
        GameUtility.CreateDoMoveTips(LuckDrawPlane.NoFillTip);
    }

    /// <summary>Picks the result, hands the reward over at once and sets the wheel turning.</summary>
    public void StartLuckDraw()
    {
        if (_luckDrawItemList.Count == 0) return;
        var window = LuckDrawPlane.instance;
        window?.SetSpinning();
        _totalLuckDrawWeight = _luckDrawItemList.Where(static i => !i.IsOwnedWeapon).Sum(static i => Math.Max(i.drawWeight, 0));
        _chooseLuckDrawItemIndex = LuckDrawPick.GetLuckDrawItemIndex(_luckDrawItemList, GameRandom.Shared);
        _chosenPosition = Math.Max(_luckDrawItemList.FindIndex(i => i.itemIndex == _chooseLuckDrawItemIndex), 0);
        _currentluckDrawItem = _luckDrawItemList[_chosenPosition];
        Log.Info($"Lucky draw: item {_chooseLuckDrawItemIndex} of {_luckDrawItemList.Count} (total weight {_totalLuckDrawWeight}).");
        window?.RecieveDayReward(_currentluckDrawItem, false);
        _middleRotateSpeed = _normalRoteSpeed;
        SetIdle();
        _isNormalRotateSpeed = false;
        _isAddRotateSpeed = true;
        AudioManager.Reached()?.JustMuteGamingMusic(true);
    }

    private void StepWhileSpinning()
    {
        MoveOn(withSound: true);
        if (!_isMinRotateSpeed || _currentSelectedIndex != _chosenPosition) return;
        SetIdle();
        _isNormalRotateSpeed = false;
        var result = _luckDrawItemList[_chosenPosition];
        var window = LuckDrawPlane.instance;
        result.StartResultBlink(window?._luckDrawSuccessClip, item => window?.RecieveDayReward(item, true));
    }

    private void MoveOn(bool withSound)
    {
        _middleSelectedIndex = 0f;
        _currentSelectedIndex = (_currentSelectedIndex + 1) % _luckDrawItemList.Count;
        UpdateSelectedItemState(withSound);
    }

    private void UpdateSelectedItemState(bool withSound)
    {
        _lastSelecteditem?.SetHighlighted(false);
        _lastSelecteditem = _luckDrawItemList[_currentSelectedIndex];
        _lastSelecteditem.SetHighlighted(true);
        if (withSound && LuckDrawPlane.instance?._luckDrawClip is { } tick) LuckDrawPlane.PlayClip(tick);
    }
}

using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Lobby;

/// <summary>
/// One level of the chooser's grid: reads "map-level", looks reached or not, can be picked only once reached,
/// and makes its level the one the next battle plays when it is switched on.
/// </summary>
public sealed class MapLevelToggle : Behaviour
{
    public const string BackgroundName = "Image_BG";
    public const string LevelTextName = "Text_Level";
    public const string StarName = "Image_Star";

    /// <summary>The object name of level <paramref name="level"/>'s toggle, for scripts and tests.</summary>
    public static string ObjectName(int level) => "Level_" + level.ToString(CultureInfo.InvariantCulture);

    public Color _unlockLevelTxtColor = Color.White;
    public Color _lockedLevelTxtColor = Color.Gray;
    public Sprite? _unlockedBgSprite;
    public Sprite? _lockedBgSprite;
    public Sprite? _unlockedStarSprite;
    public Sprite? _lockedStarSprite;

    private int _mapLevelIndex;
    private Toggle? _mapToggle;
    private Image? _toggleBg;
    private Text? _mapLevel;
    private Image? _starImg;

    public int MapLevelIndex
    {
        get => _mapLevelIndex;
        set
        {
            _mapLevelIndex = value;
            GameObject.Name = ObjectName(value);
        }
    }

    public Toggle? MapToggle => _mapToggle;

    /// <summary>Switches the toggle; switching it on chooses its level.</summary>
    public bool isOn
    {
        set
        {
            if (_mapToggle is not null) _mapToggle.IsOn = value;
        }
    }

    protected override void Awake()
    {
        _mapToggle = GetComponent<Toggle>();
        _toggleBg = GameUtility.FindDeepChild<Image>(Transform, BackgroundName);
        _mapLevel = GameUtility.FindDeepChild<Text>(Transform, LevelTextName);
        _starImg = GameUtility.FindDeepChild<Image>(Transform, StarName);
        EventTriggerListener.OnToggleValueChangedListener(_mapToggle, OnToggleValueChanged, true);
    }

    /// <summary>
    /// Shows this level for a map whose progress is <paramref name="nowMapIndex"/> (the highest level reached):
    /// levels beyond it are greyed and cannot be picked. The label reads map number, "-", level number.
    /// </summary>
    public void SetMapNowLevel(int nowMapIndex, int mapLevel)
    {
        bool reached = _mapLevelIndex <= nowMapIndex;
        if (_mapLevel is not null)
        {
            _mapLevel.Color = reached ? _unlockLevelTxtColor : _lockedLevelTxtColor;
            _mapLevel.Content = mapLevel.ToString(CultureInfo.InvariantCulture) + "-" + _mapLevelIndex.ToString(CultureInfo.InvariantCulture);
        }
        if (_toggleBg is not null) _toggleBg.Sprite = reached ? _unlockedBgSprite : _lockedBgSprite;
        if (_starImg is not null) _starImg.Sprite = reached ? _unlockedStarSprite : _lockedStarSprite;
        if (_mapToggle is not null) _mapToggle.Interactable = reached;
    }

    public void OnToggleValueChanged(bool isOn)
    {
        if (isOn) GameConst.GetInstance().currentMapLevel = _mapLevelIndex;
    }
}

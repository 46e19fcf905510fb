/*
 * Links a click on a map to the lobby through two events. A click raises OnSelectedMapChanged with
 * the object's name, and each enabled button compares that name with its own, so a single event
 * both marks the new map and unmarks the old. The button that finds itself selected then raises
 * OnChooseMap with its key, number and lock state. OnUnlockMapByMoney repeats the lock check, so
 * the chosen map is announced again with its new state.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Lobby;

/// <summary>
/// One map of the chooser. Its object name is the map's key ("ChooseMapBtn1" …); a click makes it the chosen
/// map, and the chosen one tells the lobby its key, number and whether it is locked.
/// </summary>
public sealed class MapChooseBtn : Behaviour
{
    public const string MapNameName = "MapName";
    public const string SelectedName = "Image_Selected";

    /// <summary>
    /// Counts from 1 and is what the lock check goes by; the object's name is the key for storage
    /// and events.
    /// </summary>
    public int mapIndex = 1;
    public Image? lockedImg;

    private string _mapName = "";
    private bool _isLocked;
    private bool _isSelected;
    private Image? _mapNameImg;
    private Image? _selectedImg;
    private Button? _mapbtn;
    private Action<string>? _onSelectedMapChanged;
    private Action? _checkIsLocked;

    public string Mapname => _mapName;

    public bool IsLocked => _isLocked;

    public bool IsSelected => _isSelected;

    protected override void Awake()
    {
        _mapName = GameObject.Name;
        _mapNameImg = GameUtility.FindDeepChild<Image>(Transform, MapNameName);
        _selectedImg = GameUtility.FindDeepChild<Image>(Transform, SelectedName);
        _mapbtn = GetComponent<Button>();
        EventTriggerListener.OnClickAddListener(_mapbtn, OnClickMapBtn, true);
    }

    protected override void OnEnable()
    {
        var bus = EventDispatcher.GetInstance().GetEventManagerInstance;
        bus.AddEventListener(EventStringEnum.OnSelectedMapChanged, _onSelectedMapChanged ??= OnSelectedMapChanged);
        bus.AddEventListener(EventStringEnum.OnUnlockMapByMoney, _checkIsLocked ??= CheckIsLocked);
    }

    protected override void OnDisable()
    {
        var bus = EventDispatcher.GetInstance().GetEventManagerInstance;
        if (_onSelectedMapChanged is not null) bus.RemoveEventListener(EventStringEnum.OnSelectedMapChanged, _onSelectedMapChanged);
        if (_checkIsLocked is not null) bus.RemoveEventListener(EventStringEnum.OnUnlockMapByMoney, _checkIsLocked);
    }

    public void OnClickMapBtn() =>
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnSelectedMapChanged, _mapName);

    public void OnSelectedMapChanged(string mapName)
    {
        // Set before CheckIsLocked runs, because that method announces the map only when this flag
        // is true.
        _isSelected = mapName == _mapName;
        if (_selectedImg is not null) _selectedImg.GameObject.SetActive(_isSelected);
        CheckIsLocked();
    }

    public void CheckIsLocked()
    {
        // Asked afresh on every call, so the name image, the lock image and the announced state
        // agree. The two images are shown in turn, never together.
        _isLocked = GameConst.GetInstance().CheckIsLocked(mapIndex);
        if (_mapNameImg is not null) _mapNameImg.GameObject.SetActive(!_isLocked);
        if (lockedImg is not null) lockedImg.GameObject.SetActive(_isLocked);
        if (_isSelected)
            EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnChooseMap, _mapName, mapIndex, _isLocked);
    }
}

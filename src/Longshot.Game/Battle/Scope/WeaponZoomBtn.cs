using Longshot.Engine.Core;
using Longshot.Engine.Scheduling;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Windows;

namespace Longshot.Game.Battle.Scope;

/// <summary>
/// The zoom button of the battle controls: its icon shows while a sniper rifle is in hand, pulses for a moment
/// each time it shows, and a click opens or closes the scope. A rifle being put away hides it only if that
/// rifle is the one that showed it, so changing from one rifle to another leaves it shown whatever order the
/// two announcements come in.
/// </summary>
public sealed class WeaponZoomBtn : Behaviour
{
    public const string ObjectName = "Button_Zoom";
    public const string IconName = "Image_ZoomIcon";

    private Button? _zoomBtn;
    private TweenAnimation? _doScale;
    private Image? _zoomImgIcon;
    private bool _isCanZoom;
    private string _usedName = "";
    private Coroutine? _stopPulse;
    private readonly Action<bool, string?> _showZoomBtn;
    private readonly Action _pausePulse;

    /// <summary>The pulse plays for twice this many seconds after the button shows.</summary>
    public float animationDuration = 1f;

    public WeaponZoomBtn()
    {
        _showZoomBtn = (isShow, name) => ShowZoomBtn(isShow, name ?? "");
        _pausePulse = () =>
        {
            _stopPulse = null;
            _doScale?.Pause();
        };
    }

    /// <summary>A sniper rifle is in hand, so clicks are honoured.</summary>
    public bool IsCanZoom => _isCanZoom;

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void Awake()
    {
        _zoomBtn = GetComponent<Button>();
        _doScale = GetComponentInChildren<TweenAnimation>(includeInactive: true);
        _zoomImgIcon = _doScale?.GetComponent<Image>();
        EventTriggerListener.OnClickAddListener(_zoomBtn, OnClikZoomBtn, isNeedClickAudio: false);
    }

    protected override void OnEnable()
    {
        ShowZoomBtn(false, "");
        Bus.AddEventListener(EventStringEnum.OnAWMSelected, _showZoomBtn);
    }

    protected override void OnDisable() => Bus.RemoveEventListener(EventStringEnum.OnAWMSelected, _showZoomBtn);

    public void ShowZoomBtn(bool isShow, string name)
    {
        if (isShow) _usedName = name;
        else if (_usedName != "" && _usedName != name) return;

        _isCanZoom = isShow;
        if (GameManager.Instance is { } battle) battle.IsSniper = isShow;
        if (_zoomImgIcon is not null) _zoomImgIcon.Enabled = isShow;
        StopCoroutine(_stopPulse);
        _stopPulse = null;
        if (isShow)
        {
            _doScale?.Restart();
            _stopPulse = DelayedCall.DelayTimeCallBack(this, 2f * animationDuration, _pausePulse);
        }
        else if (_doScale is { Enabled: true })
        {
            _doScale.Pause();
        }
    }

    public void OnClikZoomBtn()
    {
        if (_isCanZoom) WeaponHandleControl.Instance?.OnAWMZoom();
    }
}

using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The zoom activity and what it does to the camera: while the zoom is on, the field of view moves to the
/// zoom field of view of the weapon in hand at that weapon's zoom speed, and back to
/// <see cref="DefaultFieldOfView"/> when it is off. Zoom has one step, on or off. Reloading, switching
/// weapons and dying end it.
/// </summary>
public sealed class ZoomController : PlayerPart
{
    private readonly Func<bool> _canZoom;
    private readonly Action _stopZoom;
    private Camera? _camera;
    private WeaponHandler? _handler;
    private PlayerEventHub? _boundHub;
    private float _lastZoomSpeed = FirstPersonWeapon.DefaultZoomSpeed;

    public ZoomController()
    {
        _canZoom = CanZoom;
        _stopZoom = () => _boundHub?.Zoom.Stop();
    }

    /// <summary>The field of view without zoom; taken from the camera when left at 0.</summary>
    public float DefaultFieldOfView { get; set; }

    /// <summary>The current field of view over the default one (1 without zoom).</summary>
    public float FieldOfViewRatio => _camera is not null && DefaultFieldOfView > 0f ? _camera.FieldOfView / DefaultFieldOfView : 1f;

    public float TargetFieldOfView
    {
        get
        {
            var weapon = _handler?.CurrentWeapon;
            bool zoomed = _boundHub?.Zoom.Active == true && weapon is { CanZoom: true };
            return zoomed ? weapon!.ZoomFieldOfView : DefaultFieldOfView;
        }
    }

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _handler = GetComponentInParent<WeaponHandler>();
        if (_camera is null) Log.Warning($"ZoomController on '{Name}' has no Camera; zoom changes nothing.");
        else if (DefaultFieldOfView <= 0f) DefaultFieldOfView = _camera.FieldOfView;
    }

    protected override void OnEnable()
    {
        _boundHub = Hub;
        if (_boundHub is null) return;
        _boundHub.Zoom.AddStartCondition(_canZoom);
        _boundHub.Reload.Started += _stopZoom;
        _boundHub.SwitchWeapon.Started += _stopZoom;
        _boundHub.Dead.Started += _stopZoom;
    }

    protected override void OnDisable()
    {
        if (_boundHub is null) return;
        _boundHub.Zoom.RemoveStartCondition(_canZoom);
        _boundHub.Reload.Started -= _stopZoom;
        _boundHub.SwitchWeapon.Started -= _stopZoom;
        _boundHub.Dead.Started -= _stopZoom;
        _boundHub.Zoom.Stop();
        _boundHub = null;
    }

    protected override void Update()
    {
        if (_camera is null) return;
        if (_handler?.CurrentWeapon is { CanZoom: true } weapon) _lastZoomSpeed = weapon.ZoomSpeed;
        float target = TargetFieldOfView;
        if (_camera.FieldOfView == target) return;
        _camera.FieldOfView = MathUtil.MoveTowards(_camera.FieldOfView, target, _lastZoomSpeed * World.Clock.DeltaTime);
    }

    private bool CanZoom()
    {
        var hub = _boundHub!;
        return !hub.Dead.Active && !hub.Reload.Active && !hub.SwitchWeapon.Active
            && _handler?.CurrentWeapon is { IsReady: true, CanZoom: true };
    }
}

using Longshot.Engine.Input;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Engine.Timing;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Hud;
using Longshot.Engine.UI.Events;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// Mouse, keyboard and gamepad for the first-person player, read from the engine's input (so a bot steers
/// the player by reporting to the same input). During play the cursor is captured for mouse look; Escape
/// frees it and a click on the game view (or a touch control) captures it again. W A S D (and the left stick)
/// walk, the mouse (and the right stick) looks, the left button (right trigger) fires, the right button (left
/// trigger) toggles the zoom of a sniper rifle, R (West) reloads, the wheel (bumpers, North) and 1 to 9 switch
/// weapons, G throws a grenade (and takes the weapon in hand again). The look is scaled by the player's look sensitivity, which holds the saved setting.
/// </summary>
public sealed class DesktopControls : PlayerInputBridge
{
    /// <summary>Degrees of turn per unit of the engine's "Mouse X"/"Mouse Y" at a look sensitivity of 1.</summary>
    public const float MouseLookScale = 5f;

    private const float TriggerThreshold = 0.5f;
    private const int WeaponKeyCount = 9;

    private readonly Func<string, float> _move;
    private readonly Func<string, float> _look;
    private readonly Func<string, bool> _button;
    private FirstPersonInput? _bound;
    private PlayerEventHub? _hub;
    private WeaponHandler? _handler;
    private QuickThrow? _quickThrow;
    private bool _fireHeldSinceCapture;
    private bool _zoomTriggerWasDown;
    private float? _timeScaleBeforePause;

    public DesktopControls()
    {
        _move = Move;
        _look = Look;
        _button = Button;
    }

    /// <summary>Degrees per second of a full right stick at a look sensitivity of 1.</summary>
    public float GamepadLookSpeed { get; set; } = 600f;

    /// <summary>Capture the cursor when the controls come on.</summary>
    public bool CaptureOnEnable { get; set; } = true;

    private static InputSystem Devices => World.Input;

    private bool Captured => Devices.CursorLocked;

    protected override void OnEnable()
    {
        _bound = FindPlayerInput();
        if (_bound is null) return;
        _hub = _bound.GetComponent<PlayerEventHub>();
        _handler = _bound.GetComponent<WeaponHandler>();
        _quickThrow = _bound.GetComponent<QuickThrow>();
        _bound.AddMoveAnswer(_move);
        _bound.AddLookAnswer(_look);
        _bound.AddButtonAnswer(_button);
        if (CaptureOnEnable && _bound.AllowGameplayInput) Capture();
    }

    protected override void OnDisable()
    {
        if (_bound is not null)
        {
            _bound.RemoveMoveAnswer(_move);
            _bound.RemoveLookAnswer(_look);
            _bound.RemoveButtonAnswer(_button);
        }
        _bound = null;
        Devices.CursorLocked = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Devices.CursorLocked = false;
            _timeScaleBeforePause ??= Time.TimeScale;
            Time.TimeScale = 0f;
            return;
        }
        if (_timeScaleBeforePause is { } scale) Time.TimeScale = scale;
        _timeScaleBeforePause = null;
    }

    protected override void Update()
    {
        if (_bound is null) return;
        var devices = Devices;
        if (!_bound.AllowGameplayInput)
        {
            devices.CursorLocked = false;
            return;
        }

        // The revival offer and the weapon choice are answered with the pointer.
        if (GamePlane.instance is { HoldsPointer: true }) devices.CursorLocked = false;
        else if (devices.GetKeyDown(KeyCode.Escape)) Pause();
        else if (!Captured && devices.GetMouseButtonDown(MouseButton.Left) && ClickLandsOnGameView()) Capture();
        if (!devices.GetMouseButton(MouseButton.Left)) _fireHeldSinceCapture = false;

        if (Captured) MouseCommands(devices);
        KeyCommands(devices);
        GamepadCommands(devices);
    }

    private static void Pause()
    {
        Devices.CursorLocked = false;
        if (UIGameController.instance?.GetCurrentUIType() is UIType.UnKnown) GamePlane.instance?.OnClickGamePauseBtn();
    }

    private void Capture()
    {
        Devices.CursorLocked = true;
        // The click that captured the cursor does not fire.
        _fireHeldSinceCapture = Devices.GetMouseButton(MouseButton.Left);
    }

    private static bool ClickLandsOnGameView()
    {
        var target = EventSystem.Current.CurrentRaycast().GameObject;
        return target is null || target.GetComponentInParent<TouchControl>() is not null;
    }

    private void MouseCommands(InputSystem devices)
    {
        if (devices.GetMouseButtonDown(MouseButton.Right)) ToggleZoom();
        float wheel = devices.MouseScrollDelta.Y;
        if (wheel < 0f) _hub?.SetNextWeapon.Try();
        else if (wheel > 0f) _hub?.SetPreviousWeapon.Try();
    }

    private void KeyCommands(InputSystem devices)
    {
        if (devices.GetKeyDown(KeyCode.R)) _hub?.Reload.TryStart();
        if (devices.GetKeyDown(KeyCode.G)) ThrowGrenade();
        for (int i = 0; i < WeaponKeyCount; i++)
        {
            if (devices.GetKeyDown(KeyCode.Alpha1 + i)) _handler?.TrySetCarriedWeapon(i);
        }
    }

    private void GamepadCommands(InputSystem devices)
    {
        if (devices.GetGamepadButtonDown(GamepadButton.West)) _hub?.Reload.TryStart();
        if (devices.GetGamepadButtonDown(GamepadButton.North) || devices.GetGamepadButtonDown(GamepadButton.RightBumper))
            _hub?.SetNextWeapon.Try();
        if (devices.GetGamepadButtonDown(GamepadButton.LeftBumper)) _hub?.SetPreviousWeapon.Try();
        bool zoomTrigger = devices.GetGamepadAxis(GamepadAxis.LeftTrigger) > TriggerThreshold;
        if (zoomTrigger && !_zoomTriggerWasDown) ToggleZoom();
        _zoomTriggerWasDown = zoomTrigger;
    }

    private void ThrowGrenade()
    {
        if (WeaponHandleControl.Instance?.GrenadeWeaponItem?.type is not { } grenade || ArchiveData.GetInstance().GetGrenadeNum() <= 0) return;
        _quickThrow?.Throw(grenade.DisplayName);
    }

    private void ToggleZoom()
    {
        if (_hub is null) return;
        if (_hub.Zoom.Active) _hub.Zoom.TryStop();
        else _hub.Zoom.TryStart();
    }

    private static float Move(string axis) => Devices.GetAxisRaw(axis);

    private float Look(string axis)
    {
        var devices = Devices;
        float value = Captured ? devices.GetAxisRaw(axis) * MouseLookScale : 0f;
        var stick = axis switch
        {
            FirstPersonInput.LookHorizontalAxis => GamepadAxis.RightX,
            FirstPersonInput.LookVerticalAxis => GamepadAxis.RightY,
            _ => (GamepadAxis?)null,
        };
        if (stick is { } padAxis) value += devices.GetGamepadAxis(padAxis) * GamepadLookSpeed * World.Clock.DeltaTime;
        return value;
    }

    private bool Button(string button)
    {
        if (button != FirstPersonInput.AttackButton) return false;
        var devices = Devices;
        bool mouse = Captured && !_fireHeldSinceCapture && devices.GetMouseButton(MouseButton.Left);
        return mouse || devices.GetGamepadAxis(GamepadAxis.RightTrigger) > TriggerThreshold;
    }
}

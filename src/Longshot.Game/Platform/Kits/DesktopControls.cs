using Longshot.Engine.Input;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Engine.Timing;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Hud;
using Longshot.Game.Windows.Settings;
using Longshot.Engine.UI.Events;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// Mouse, keyboard and gamepad for the first-person player, read from the engine's input (so a bot steers
/// the player by reporting to the same input). During play the cursor is captured for mouse look; Escape
/// frees it and a click on the game view (or a touch control) captures it again. Every action is read through
/// the player's key bindings (by default W A S D walk, the left button fires, the right button toggles the zoom
/// of a sniper rifle, R reloads, the wheel and 1 to 9 switch weapons, G throws a grenade, Escape pauses); the
/// left stick walks and the right stick looks. Mouse bindings count only while the cursor is captured. The look
/// is scaled by the player's look sensitivity (the saved setting), by the scope sensitivity while zoomed, and
/// may be inverted up and down.
/// </summary>
public sealed class DesktopControls : PlayerInputBridge
{
    /// <summary>Degrees of turn per unit of the engine's "Mouse X"/"Mouse Y" at a look sensitivity of 1.</summary>
    public const float MouseLookScale = 5f;

    private const int WeaponKeyCount = 9;

    private readonly Func<string, float> _move;
    private readonly Func<string, float> _look;
    private readonly Func<string, bool> _button;
    private FirstPersonInput? _bound;
    private PlayerEventHub? _hub;
    private WeaponHandler? _handler;
    private QuickThrow? _quickThrow;
    private bool _fireHeldSinceCapture;
    private readonly bool[] _padWasHeld = new bool[KeyBindings.Actions.Count];
    private readonly bool[] _padPressed = new bool[KeyBindings.Actions.Count];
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

    private static KeyBindings Bindings => KeyBindings.Current;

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

        ReadPad(devices);
        // The revival offer and the weapon choice are answered with the pointer.
        if (GamePlane.instance is { HoldsPointer: true }) devices.CursorLocked = false;
        else if (Pressed(InputAction.Pause)) Pause();
        else if (!Captured && devices.GetMouseButtonDown(MouseButton.Left) && ClickLandsOnGameView()) Capture();
        if (!Bindings.Key(InputAction.Fire).Held(devices)) _fireHeldSinceCapture = false;

        if (Pressed(InputAction.Zoom)) ToggleZoom();
        if (Pressed(InputAction.NextWeapon)) _hub?.SetNextWeapon.Try();
        if (Pressed(InputAction.PreviousWeapon)) _hub?.SetPreviousWeapon.Try();
        if (Pressed(InputAction.Reload)) _hub?.Reload.TryStart();
        if (Pressed(InputAction.Grenade)) ThrowGrenade();
        for (int i = 0; i < WeaponKeyCount; i++)
        {
            if (Pressed(InputAction.Weapon1 + i)) _handler?.TrySetCarriedWeapon(i);
        }
    }

    // A gamepad binding is pressed in the frame it comes down; a trigger has no such frame of its own.
    private void ReadPad(InputSystem devices)
    {
        var bindings = Bindings;
        for (int i = 0; i < _padWasHeld.Length; i++)
        {
            bool held = bindings.Pad((InputAction)i).Held(devices);
            _padPressed[i] = held && !_padWasHeld[i];
            _padWasHeld[i] = held;
        }
    }

    private bool Pressed(InputAction action) =>
        _padPressed[(int)action] || Counts(Bindings.Key(action)) && Bindings.Key(action).Pressed(Devices);

    private bool Held(InputAction action) => Counts(Bindings.Key(action)) && Bindings.Key(action).Held(Devices);

    private bool Counts(InputBinding binding) => !binding.UsesMouse || Captured;

    private static void Pause()
    {
        Devices.CursorLocked = false;
        if (UIGameController.instance?.GetCurrentUIType() is UIType.UnKnown) GamePlane.instance?.OnClickGamePauseBtn();
    }

    private void Capture()
    {
        Devices.CursorLocked = true;
        // The click that captured the cursor does not fire.
        _fireHeldSinceCapture = Bindings.Key(InputAction.Fire).Held(Devices);
    }

    private static bool ClickLandsOnGameView()
    {
        var target = EventSystem.Current.CurrentRaycast().GameObject;
        return target is null || target.GetComponentInParent<TouchControl>() is not null;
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

    private float Move(string axis)
    {
        var devices = Devices;
        float value = devices.GetVirtualAxis(axis);
        if (axis == FirstPersonInput.HorizontalAxis)
            value += Direction(InputAction.MoveRight, InputAction.MoveLeft) + devices.GetGamepadAxis(GamepadAxis.LeftX);
        else if (axis == FirstPersonInput.VerticalAxis)
            value += Direction(InputAction.MoveForward, InputAction.MoveBack) + devices.GetGamepadAxis(GamepadAxis.LeftY);
        return Math.Clamp(value, -1f, 1f);
    }

    private float Direction(InputAction positive, InputAction negative) => (Held(positive) ? 1f : 0f) - (Held(negative) ? 1f : 0f);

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
        if (stick is { } padAxis)
            value += devices.GetGamepadAxis(padAxis) * GamepadLookSpeed * LookPreferences.StickSensitivity * World.Clock.DeltaTime;
        if (_hub is { Zoom.Active: true }) value *= LookPreferences.ScopeSensitivity;
        if (axis == FirstPersonInput.LookVerticalAxis && LookPreferences.InvertLook) value = -value;
        return value;
    }

    private bool Button(string button)
    {
        if (button != FirstPersonInput.AttackButton) return false;
        return (Held(InputAction.Fire) && !_fireHeldSinceCapture) || Bindings.Pad(InputAction.Fire).Held(Devices);
    }
}

using System.Numerics;
using System.Text;
using Longshot.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GamepadAxis = Longshot.Engine.Input.GamepadAxis;
using GamepadButton = Longshot.Engine.Input.GamepadButton;
using MouseButton = Longshot.Engine.Input.MouseButton;

namespace Longshot.Engine.Raylib.Input;

/// <summary>
/// Reads keyboard, mouse and gamepad from raylib once a frame and reports them into the engine's input model.
/// Screen positions are flipped to the engine's bottom-left origin. While the game asks for a locked cursor
/// (mouse look) the cursor is hidden and captured and only its movement is reported.
/// </summary>
public sealed class RaylibInput
{
    private const float StickDeadZone = 0.15f;

    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    {
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    };

    private static readonly (MouseButton Button, Raylib_cs.MouseButton Raylib)[] MouseButtons =
    {
        (MouseButton.Left, Raylib_cs.MouseButton.Left),
        (MouseButton.Right, Raylib_cs.MouseButton.Right),
        (MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    };

    private readonly StringBuilder _typed = new();
    private readonly bool[] _pressed = new bool[(int)KeyboardKey.KeyboardMenu + 1];
    private readonly List<int> _pressedKeys = new(16);
    private readonly bool[] _buttonHeldLastFrame = new bool[MouseButtons.Length];
    private Vector2 _pointer;
    private bool _hasPointer;
    private readonly bool[] _heldLastFrame = new bool[KeyMap.All.Length];
    private bool _cursorLocked;

    // Capturing the cursor warps it to the window's centre; the jump shows up as movement for a frame or two.
    private const int FramesIgnoredAfterCapture = 2;
    private int _captureSettleFrames;

    public void Poll(InputSystem input)
    {
        ApplyCursorLock(input.CursorLocked);
        CollectPressedKeys();
        PollKeys(input);
        PollText(input);
        PollMouse(input);
        PollGamepad(input);
    }

    /// <summary>
    /// Whether <paramref name="key"/> went down since the last frame, a tap shorter than a frame included (raylib's
    /// own pressed state misses a key pressed and released between two frames).
    /// </summary>
    public bool WasPressed(KeyboardKey key) => (uint)key < (uint)_pressed.Length && _pressed[(int)key] || IsKeyPressed(key);

    // Raylib queues every key that went down since the last frame, however briefly.
    private void CollectPressedKeys()
    {
        foreach (var key in _pressedKeys) _pressed[key] = false;
        _pressedKeys.Clear();
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if ((uint)key >= (uint)_pressed.Length || _pressed[key]) continue;
            _pressed[key] = true;
            _pressedKeys.Add(key);
        }
    }

    private void ApplyCursorLock(bool locked)
    {
        if (locked == _cursorLocked) return;
        _cursorLocked = locked;
        if (locked)
        {
            DisableCursor();
            _captureSettleFrames = FramesIgnoredAfterCapture;
        }
        else EnableCursor();
    }

    private void PollKeys(InputSystem input)
    {
        var keys = KeyMap.All;
        for (int i = 0; i < keys.Length; i++)
        {
            var (key, raylibKey) = keys[i];
            bool down = IsKeyDown(raylibKey);
            // A tap shorter than a frame is reported as a press and a release.
            if (!down && !_heldLastFrame[i] && WasPressed(raylibKey)) input.TapKey(key);
            else if (down != _heldLastFrame[i]) input.ReportKey(key, down);
            _heldLastFrame[i] = down;
        }
    }

    private void PollText(InputSystem input)
    {
        _typed.Clear();
        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (Rune.IsValid(codepoint)) _typed.Append(char.ConvertFromUtf32(codepoint));
        }
        if (_typed.Length > 0) input.ReportText(_typed.ToString());
    }

    private void PollMouse(InputSystem input)
    {
        int height = GetRenderHeight();
        if (_cursorLocked)
        {
            var delta = GetMouseDelta();
            if (_captureSettleFrames > 0) _captureSettleFrames--;
            else if (delta != Vector2.Zero) input.ReportMouseMotion(new Vector2(delta.X, -delta.Y));
        }
        else
        {
            // Only movement is reported, so a script's injected pointer is not pulled back to a resting mouse.
            var raw = GetMousePosition();
            var position = new Vector2(raw.X, height - raw.Y);
            if (!_hasPointer || position != _pointer) input.ReportMousePosition(position);
            _pointer = position;
            _hasPointer = true;
        }

        for (int i = 0; i < MouseButtons.Length; i++)
        {
            var (button, raylibButton) = MouseButtons[i];
            bool down = IsMouseButtonDown(raylibButton);
            // Likewise only changes, and a click quicker than a frame still counts.
            if (!down && !_buttonHeldLastFrame[i] && IsMouseButtonPressed(raylibButton))
            {
                input.ReportMouseButton(button, true);
                input.ReportMouseButton(button, false);
            }
            else if (down != _buttonHeldLastFrame[i])
            {
                input.ReportMouseButton(button, down);
            }
            _buttonHeldLastFrame[i] = down;
        }

        var wheel = GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.ReportScroll(new Vector2(wheel.X, wheel.Y));
    }

    private static void PollGamepad(InputSystem input)
    {
        const int pad = 0;
        bool connected = IsGamepadAvailable(pad);
        input.GamepadConnected = connected;
        if (!connected) return;
        foreach (var (button, raylibButton) in PadButtons) input.ReportGamepadButton(button, IsGamepadButtonDown(pad, raylibButton));
        input.ReportGamepadAxis(GamepadAxis.LeftX, DeadZone(GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX)));
        input.ReportGamepadAxis(GamepadAxis.LeftY, -DeadZone(GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY)));
        input.ReportGamepadAxis(GamepadAxis.RightX, DeadZone(GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX)));
        input.ReportGamepadAxis(GamepadAxis.RightY, -DeadZone(GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY)));
        // Triggers rest at -1 and reach +1 fully pressed.
        input.ReportGamepadAxis(GamepadAxis.LeftTrigger, (GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        input.ReportGamepadAxis(GamepadAxis.RightTrigger, (GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
    }

    private static float DeadZone(float value) => MathF.Abs(value) < StickDeadZone ? 0f : value;
}

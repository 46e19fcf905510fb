using System.Numerics;
using System.Text;

namespace Longshot.Engine.Input;

/// <summary>
/// The input model. Devices (the backend) and injectors (tests, the autoplay bot) report what happened since
/// the last frame; <see cref="BeginFrame"/> turns that into this frame's state, which the game reads.
/// Screen positions are in pixels with the origin at the bottom-left.
/// </summary>
public sealed class InputSystem
{
    private const int KeyCount = (int)KeyCode.BackQuote + 1;
    private const int ButtonCount = 3;
    private const int PadButtonCount = (int)GamepadButton.DPadRight + 1;
    private const int PadAxisCount = (int)GamepadAxis.RightTrigger + 1;

    // Mouse movement in pixels that makes one unit of "Mouse X" / "Mouse Y".
    private const float PixelsPerMouseAxisUnit = 10f;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysUp = new bool[KeyCount];
    private readonly bool[] _pendingKeyHeld = new bool[KeyCount];
    private readonly bool[] _pendingKeyPressed = new bool[KeyCount];
    private readonly bool[] _pendingKeyReleased = new bool[KeyCount];

    private readonly bool[] _buttonsHeld = new bool[ButtonCount];
    private readonly bool[] _buttonsDown = new bool[ButtonCount];
    private readonly bool[] _buttonsUp = new bool[ButtonCount];
    private readonly bool[] _pendingButtonHeld = new bool[ButtonCount];
    private readonly bool[] _pendingButtonPressed = new bool[ButtonCount];
    private readonly bool[] _pendingButtonReleased = new bool[ButtonCount];

    private readonly bool[] _padHeld = new bool[PadButtonCount];
    private readonly bool[] _padDown = new bool[PadButtonCount];
    private readonly bool[] _pendingPadHeld = new bool[PadButtonCount];
    private readonly bool[] _pendingPadPressed = new bool[PadButtonCount];
    private readonly float[] _padAxes = new float[PadAxisCount];

    private readonly Dictionary<string, float> _virtualAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PendingTouch> _pendingTouches = new();
    private readonly List<Touch> _touches = new();
    private readonly StringBuilder _pendingText = new();

    private Vector2 _pendingMousePosition;
    private Vector2 _pendingMouseMotion;
    private Vector2 _pendingScroll;
    private Vector2 _lastMouseTouchPosition;
    private bool _mouseTouchActive;

    /// <summary>Whether the left mouse button also acts as finger 0, so touch controls answer the mouse.</summary>
    public bool MouseDrivesTouch { get; set; } = true;

    /// <summary>Asks the backend to hide and capture the cursor (mouse look); movement still arrives as delta.</summary>
    public bool CursorLocked { get; set; }

    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement this frame in pixels (+Y up).</summary>
    public Vector2 MouseDelta { get; private set; }

    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string InputString { get; private set; } = "";

    public bool AnyKeyDown { get; private set; }

    public bool GamepadConnected { get; set; }

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(KeyCode key) => _keysHeld[(int)key];

    public bool GetKeyDown(KeyCode key) => _keysDown[(int)key];

    public bool GetKeyUp(KeyCode key) => _keysUp[(int)key];

    public bool GetMouseButton(MouseButton button) => _buttonsHeld[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => _buttonsDown[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => _buttonsUp[(int)button];

    public bool GetGamepadButton(GamepadButton button) => _padHeld[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) => _padDown[(int)button];

    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>
    /// A named axis: "Horizontal" and "Vertical" from W A S D, the arrows and the left stick; "Mouse X" and
    /// "Mouse Y" from mouse movement and the right stick; plus any value set with <see cref="SetVirtualAxis"/>.
    /// </summary>
    public float GetAxisRaw(string name)
    {
        float value = GetVirtualAxis(name);
        switch (name)
        {
            case "Horizontal":
                value += Direction(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow) + _padAxes[(int)GamepadAxis.LeftX];
                return Math.Clamp(value, -1f, 1f);
            case "Vertical":
                value += Direction(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow) + _padAxes[(int)GamepadAxis.LeftY];
                return Math.Clamp(value, -1f, 1f);
            case "Mouse X":
                return value + MouseDelta.X / PixelsPerMouseAxisUnit;
            case "Mouse Y":
                return value + MouseDelta.Y / PixelsPerMouseAxisUnit;
            case "Mouse ScrollWheel":
                return value + MouseScrollDelta.Y;
            default:
                return value;
        }
    }

    /// <summary>Only the value set with <see cref="SetVirtualAxis"/>, without the devices.</summary>
    public float GetVirtualAxis(string name) => _virtualAxes.TryGetValue(name, out var injected) ? injected : 0f;

    // ---- reporting (devices and injectors) ----

    public void ReportKey(KeyCode key, bool down)
    {
        int i = (int)key;
        if (down && !_pendingKeyHeld[i]) _pendingKeyPressed[i] = true;
        if (!down && _pendingKeyHeld[i]) _pendingKeyReleased[i] = true;
        _pendingKeyHeld[i] = down;
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void TapKey(KeyCode key)
    {
        ReportKey(key, true);
        ReportKey(key, false);
    }

    public void ReportText(string text) => _pendingText.Append(text);

    public void ReportMousePosition(Vector2 position)
    {
        _pendingMouseMotion += position - _pendingMousePosition;
        _pendingMousePosition = position;
    }

    /// <summary>Relative movement, as a captured cursor reports it; the pointer position does not change.</summary>
    public void ReportMouseMotion(Vector2 delta) => _pendingMouseMotion += delta;

    public void ReportMouseButton(MouseButton button, bool down)
    {
        int i = (int)button;
        if (down && !_pendingButtonHeld[i]) _pendingButtonPressed[i] = true;
        if (!down && _pendingButtonHeld[i]) _pendingButtonReleased[i] = true;
        _pendingButtonHeld[i] = down;
    }

    public void ReportScroll(Vector2 delta) => _pendingScroll += delta;

    public void ReportGamepadButton(GamepadButton button, bool down)
    {
        int i = (int)button;
        if (down && !_pendingPadHeld[i]) _pendingPadPressed[i] = true;
        _pendingPadHeld[i] = down;
    }

    public void ReportGamepadAxis(GamepadAxis axis, float value) =>
        _padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Reports a finger at a position; a new id begins a touch, a known one moves it.</summary>
    public void ReportTouch(int fingerId, Vector2 position, bool down)
    {
        if (!_pendingTouches.TryGetValue(fingerId, out var touch))
        {
            if (!down) return;
            touch = new PendingTouch { Position = position, Began = true };
        }
        touch.Delta += position - touch.Position;
        touch.Position = position;
        if (!down) touch.Ended = true;
        _pendingTouches[fingerId] = touch;
    }

    /// <summary>Sets an axis value that adds to the devices' own (touch controls, the bot); it stays until changed.</summary>
    public void SetVirtualAxis(string name, float value) => _virtualAxes[name] = value;

    public void ClearVirtualAxes() => _virtualAxes.Clear();

    // ---- the frame ----

    /// <summary>Makes everything reported since the last call this frame's state.</summary>
    public void BeginFrame()
    {
        AnyKeyDown = false;
        for (int i = 0; i < KeyCount; i++)
        {
            _keysDown[i] = _pendingKeyPressed[i];
            _keysUp[i] = _pendingKeyReleased[i];
            _keysHeld[i] = _pendingKeyHeld[i] || _pendingKeyPressed[i] && !_pendingKeyReleased[i];
            AnyKeyDown |= _keysDown[i];
            _pendingKeyPressed[i] = false;
            _pendingKeyReleased[i] = false;
        }
        for (int i = 0; i < ButtonCount; i++)
        {
            _buttonsDown[i] = _pendingButtonPressed[i];
            _buttonsUp[i] = _pendingButtonReleased[i];
            _buttonsHeld[i] = _pendingButtonHeld[i];
            AnyKeyDown |= _buttonsDown[i];
            _pendingButtonPressed[i] = false;
            _pendingButtonReleased[i] = false;
        }
        for (int i = 0; i < PadButtonCount; i++)
        {
            _padDown[i] = _pendingPadPressed[i];
            _padHeld[i] = _pendingPadHeld[i];
            AnyKeyDown |= _padDown[i];
            _pendingPadPressed[i] = false;
        }

        MousePosition = _pendingMousePosition;
        MouseDelta = _pendingMouseMotion;
        MouseScrollDelta = _pendingScroll;
        _pendingMouseMotion = Vector2.Zero;
        _pendingScroll = Vector2.Zero;
        InputString = _pendingText.Length == 0 ? "" : _pendingText.ToString();
        _pendingText.Clear();

        BuildTouches();
    }

    private void BuildTouches()
    {
        _touches.Clear();
        if (MouseDrivesTouch) AddMouseTouch();
        foreach (var (id, pending) in _pendingTouches)
        {
            var phase = pending.Began ? TouchPhase.Began
                : pending.Ended ? TouchPhase.Ended
                : pending.Delta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            _touches.Add(new Touch(id, pending.Position, pending.Delta, phase));
        }
        // Forget ended touches; a touch that began and ended in one frame is reported as begun, then ended.
        foreach (var touch in _touches)
        {
            if (touch.FingerId == 0 && MouseDrivesTouch) continue;
            var pending = _pendingTouches[touch.FingerId];
            if (pending.Ended && !pending.Began) _pendingTouches.Remove(touch.FingerId);
            else _pendingTouches[touch.FingerId] = pending with { Began = false, Delta = Vector2.Zero };
        }
    }

    private void AddMouseTouch()
    {
        bool down = _buttonsDown[(int)MouseButton.Left];
        bool held = _buttonsHeld[(int)MouseButton.Left];
        bool up = _buttonsUp[(int)MouseButton.Left];
        var delta = MousePosition - _lastMouseTouchPosition;
        _lastMouseTouchPosition = MousePosition;
        if (down)
        {
            _mouseTouchActive = true;
            _touches.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
        }
        else if (_mouseTouchActive && (up || !held))
        {
            _mouseTouchActive = false;
            _touches.Add(new Touch(0, MousePosition, delta, TouchPhase.Ended));
        }
        else if (_mouseTouchActive)
        {
            _touches.Add(new Touch(0, MousePosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
    }

    private float Direction(KeyCode positive, KeyCode positiveAlt, KeyCode negative, KeyCode negativeAlt)
    {
        float value = 0f;
        if (_keysHeld[(int)positive] || _keysHeld[(int)positiveAlt]) value += 1f;
        if (_keysHeld[(int)negative] || _keysHeld[(int)negativeAlt]) value -= 1f;
        return value;
    }

    private record struct PendingTouch
    {
        public Vector2 Position;
        public Vector2 Delta;
        public bool Began;
        public bool Ended;
    }
}

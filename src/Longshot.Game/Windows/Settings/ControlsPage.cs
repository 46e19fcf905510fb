/*
 * Edits LookPreferences through sliders and a toggle, and rebinds actions by capturing the next
 * input. Awake wires the controls; a click on an action's button calls WaitForBinding, which sets
 * _waitingFor. From the next frame on, Update polls the input and hands what it finds to
 * KeyBindings.TryBind, and Finish or GiveUp ends the wait. The captions hold no state of their
 * own: Refresh rewrites them from KeyBindings and LookPreferences.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Timing;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// The controls page of the settings window: the scope and stick sensitivities, inverted look, and a button per
/// action showing its binding, for the keyboard and mouse or (after the device switch) the gamepad. A click on
/// an action's button waits for the next key, mouse button, wheel turn or gamepad button and binds it, unless
/// another action holds it; Escape gives up waiting (except for the pause action, which takes it).
/// </summary>
public sealed class ControlsPage : SettingPage
{
    public const string ScopeSliderName = "Slider_ScopeSensitivity";
    public const string ScopeValueName = "Text_ScopeValue";
    public const string StickSliderName = "Slider_StickSensitivity";
    public const string StickValueName = "Text_StickValue";
    public const string InvertButtonName = "Button_InvertLook";
    public const string DeviceButtonName = "Button_BindDevice";
    public const string ResetButtonName = "Button_ResetBindings";
    public const string MessageTextName = "Text_BindMessage";
    public const string BindButtonPrefix = "Button_Bind_";

    /// <summary>
    /// None is left out because it names no key, and OfKey would turn it into the unbound binding.
    /// </summary>
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
    private static readonly MouseButton[] AllMouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] Triggers = { GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger };

    /// <summary>
    /// Indexed by (int)action, which fits because InputAction's values run from 0 without gaps. An
    /// entry may be null, as BindButton can return no caption.
    /// </summary>
    private readonly Text?[] _bindCaptions = new Text?[KeyBindings.Actions.Count];
    private Slider? _scope;
    private Slider? _stick;
    private Text? _scopeValue;
    private Text? _stickValue;
    private Text? _invertCaption;
    private Text? _deviceCaption;
    private Text? _message;
    /// <summary>
    /// Selects both the bindings the captions show and the devices Update listens to. OnEnable
    /// leaves it alone, so the choice outlives closing and reopening the page.
    /// </summary>
    private bool _gamepad;
    private InputAction? _waitingFor;
    /// <summary>
    /// The frame in which the wait began; input counts only in later frames.
    /// </summary>
    private int _waitFrom;
    /// <summary>
    /// Set by Finish and GiveUp to the frame they run in, which keeps HoldsKeys true until that
    /// frame is over. Without it, the Escape that ends a wait could also be answered by the window.
    /// </summary>
    private int _waitEndedFrame = -1;

    /// <summary>True while keys go to binding (and in the frame the wait ends), so the window does not answer them.</summary>
    public bool HoldsKeys => _waitingFor is not null || _waitEndedFrame == Time.FrameCount;

    public bool BindsGamepad => _gamepad;

    public InputAction? WaitingFor => _waitingFor;

    protected override void Awake()
    {
        _scope = BindSlider(ScopeSliderName, v => LookPreferences.ScopeSensitivity = v);
        _stick = BindSlider(StickSliderName, v => LookPreferences.StickSensitivity = v);
        _scopeValue = Find<Text>(ScopeValueName);
        _stickValue = Find<Text>(StickValueName);
        _invertCaption = BindButton(InvertButtonName, () => LookPreferences.InvertLook = !LookPreferences.InvertLook);
        _deviceCaption = BindButton(DeviceButtonName, () => _gamepad = !_gamepad);
        BindButton(ResetButtonName, ResetToDefaults);
        _message = Find<Text>(MessageTextName);
        foreach (var action in KeyBindings.Actions)
        {
            var chosen = action;
            _bindCaptions[(int)action] = BindButton(BindButtonPrefix + action, () => WaitForBinding(chosen));
        }
    }

    protected override void OnEnable()
    {
        _waitingFor = null;
        if (_scope is not null) _scope.Value = LookPreferences.ScopeSensitivity;
        if (_stick is not null) _stick.Value = LookPreferences.StickSensitivity;
        Say("");
        Refresh();
    }

    protected override void OnDisable() => _waitingFor = null;

    protected override void Update()
    {
        // A click in frame 100 sets _waitFrom to 100, so the first frame read is 101.
        if (_waitingFor is not { } action || Time.FrameCount <= _waitFrom) return;
        var input = World.Input;
        if (_gamepad)
        {
            // The pad is checked first, so a pad button pressed in the same frame as Escape is
            // bound. Escape gives up for the pause action too in this mode, since a key cannot be
            // a pad binding.
            if (PressedPad(input) is { } pad) Finish(KeyBindings.Current.TryBind(action, pad, out var holder), holder);
            else if (input.GetKeyDown(KeyCode.Escape)) GiveUp();
            return;
        }
        // For the pause action, Escape falls through and is read below like any other key.
        if (input.GetKeyDown(KeyCode.Escape) && action != InputAction.Pause)
        {
            GiveUp();
            return;
        }
        if (PressedKeyOrButton(input) is { } binding) Finish(KeyBindings.Current.TryBind(action, binding, out var holder), holder);
    }

    /// <summary>Starts waiting for the binding of <paramref name="action"/>, as a click on its button does.</summary>
    public void WaitForBinding(InputAction action)
    {
        // One action waits at a time; a call during another wait replaces it.
        _waitingFor = action;
        // The click that asked is not the answer.
        _waitFrom = Time.FrameCount;
        Say(SettingTexts.WithAction("Setting_BindPress", action));
    }

    public void ResetToDefaults()
    {
        _waitingFor = null;
        // Resets the keyboard and mouse bindings and the gamepad's together, whichever device the
        // page is showing.
        KeyBindings.Current.ResetToDefaults();
        Say(SettingTexts.Of("Setting_BindReset"));
    }

    public string MessageText => _message?.Content ?? "";

    private void Finish(KeyBindings.Outcome outcome, InputAction holder)
    {
        // Every outcome ends the wait, so after a clash the player has to click the action's
        // button again.
        _waitingFor = null;
        _waitEndedFrame = Time.FrameCount;
        // Only a clash reads holder: for the other outcomes TryBind returns the action itself
        // there.
        Say(outcome switch
        {
            KeyBindings.Outcome.Clash => SettingTexts.WithAction("Setting_BindClash", holder),
            KeyBindings.Outcome.KeysOnly => SettingTexts.Of("Setting_BindKeysOnly"),
            _ => "",
        });
        Refresh();
    }

    private void GiveUp()
    {
        _waitingFor = null;
        _waitEndedFrame = Time.FrameCount;
        Say("");
    }

    private static InputBinding? PressedKeyOrButton(InputSystem input)
    {
        // Keys come before mouse buttons and those before the wheel, so when several go off in one
        // frame the first in this order is bound.
        foreach (var key in AllKeys)
        {
            if (input.GetKeyDown(key)) return InputBinding.OfKey(key);
        }
        foreach (var button in AllMouseButtons)
        {
            if (input.GetMouseButtonDown(button)) return InputBinding.OfMouse(button);
        }
        float wheel = input.MouseScrollDelta.Y;
        // No turn gives null and the wait goes on; a Y of 1 binds wheel up and -1 wheel down.
        return wheel == 0f ? null : InputBinding.OfWheel(wheel > 0f);
    }

    private static PadBinding? PressedPad(InputSystem input)
    {
        foreach (var button in AllPadButtons)
        {
            if (input.GetGamepadButtonDown(button)) return PadBinding.OfButton(button);
        }
        foreach (var trigger in Triggers)
        {
            // A trigger is an axis with no down event here, so it counts as pressed once its value
            // is above the threshold.
            if (input.GetGamepadAxis(trigger) > PadBinding.TriggerThreshold) return PadBinding.OfTrigger(trigger);
        }
        return null;
    }

    protected override void Refresh()
    {
        var bindings = KeyBindings.Current;
        foreach (var action in KeyBindings.Actions)
        {
            // An unbound action has a binding too, None, which on the keyboard side shows as a
            // dash.
            Show(_bindCaptions[(int)action], _gamepad ? bindings.Pad(action).DisplayName : bindings.Key(action).DisplayName);
        }
        Show(_invertCaption, SettingTexts.OnOff(LookPreferences.InvertLook));
        Show(_deviceCaption, SettingTexts.Of(_gamepad ? "Setting_Gamepad" : "Setting_KeyboardMouse"));
        Show(_scopeValue, Percent(LookPreferences.ScopeSensitivity));
        Show(_stickValue, Percent(LookPreferences.StickSensitivity));
    }

    // In hundredths, as the look sensitivity shows.
    private static string Percent(float scale) => ((int)MathF.Round(scale * 100f)).ToString(CultureInfo.InvariantCulture);

    private Slider? BindSlider(string name, Action<float> save)
    {
        var slider = Find<Slider>(name);
        if (slider is null) return null;
        // The range is set before the listener is added, so setting it cannot save a value.
        slider.MinValue = LookPreferences.MinimumScale;
        slider.MaxValue = LookPreferences.MaximumScale;
        slider.OnValueChanged.AddListener(v =>
        {
            // Saving comes first because Refresh reads the value back from LookPreferences to
            // write the percentage.
            save(v);
            Refresh();
        });
        return slider;
    }


    private void Say(string text) => Show(_message, text);
}

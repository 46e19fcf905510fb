using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.Preferences;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// The player's keys, mouse buttons and gamepad buttons for every action, kept in the preference store one row
/// per action ("Desk_Bind_Fire" = "Key:F", "Desk_Pad_Fire" = "Trigger:RightTrigger"). No two actions share a
/// binding; a row that cannot be read gives that action its default, with a log line.
/// </summary>
public sealed class KeyBindings
{
    public const string KeyPrefix = "Desk_Bind_";
    public const string PadPrefix = "Desk_Pad_";

    public enum Outcome
    {
        Bound,
        Clash,
        KeysOnly,
    }

    public static readonly IReadOnlyList<InputAction> Actions = Enum.GetValues<InputAction>();

    private static readonly InputBinding[] DefaultKeys = BuildDefaultKeys();
    private static readonly PadBinding[] DefaultPad = BuildDefaultPad();

    private readonly InputBinding[] _keys = (InputBinding[])DefaultKeys.Clone();
    private readonly PadBinding[] _pad = (PadBinding[])DefaultPad.Clone();

    public KeyBindings() => Load();

    /// <summary>The current world's bindings, read from the store on first use.</summary>
    public static KeyBindings Current => World.Current.Services.Get<KeyBindings>();

    public InputBinding Key(InputAction action) => _keys[(int)action];

    public PadBinding Pad(InputAction action) => _pad[(int)action];

    public static InputBinding DefaultKey(InputAction action) => DefaultKeys[(int)action];

    public static PadBinding DefaultPadBinding(InputAction action) => DefaultPad[(int)action];

    /// <summary>Binds <paramref name="action"/> to <paramref name="binding"/> unless another action holds it.</summary>
    public Outcome TryBind(InputAction action, InputBinding binding, out InputAction holder)
    {
        holder = action;
        // The screenshot is taken by the window, which listens to keys only.
        if (action == InputAction.Screenshot && binding.UsesMouse) return Outcome.KeysOnly;
        if (binding != InputBinding.None && IndexOf(_keys, binding, action) is { } other)
        {
            holder = other;
            return Outcome.Clash;
        }
        _keys[(int)action] = binding;
        PlayerPrefs.SetString(KeyPrefix + action, binding.ToString());
        if (action == InputAction.Screenshot) ApplyScreenshotKey();
        return Outcome.Bound;
    }

    /// <inheritdoc cref="TryBind(InputAction, InputBinding, out InputAction)"/>
    public Outcome TryBind(InputAction action, PadBinding binding, out InputAction holder)
    {
        holder = action;
        if (binding != PadBinding.None && IndexOf(_pad, binding, action) is { } other)
        {
            holder = other;
            return Outcome.Clash;
        }
        _pad[(int)action] = binding;
        PlayerPrefs.SetString(PadPrefix + action, binding.ToString());
        return Outcome.Bound;
    }

    /// <summary>Every action back to its default key and gamepad button; the store's rows go with them.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in Actions)
        {
            _keys[(int)action] = DefaultKey(action);
            _pad[(int)action] = DefaultPadBinding(action);
            PlayerPrefs.DeleteKey(KeyPrefix + action);
            PlayerPrefs.DeleteKey(PadPrefix + action);
        }
        ApplyScreenshotKey();
    }

    /// <summary>Gives the window the screenshot key, if there is a window.</summary>
    public void ApplyScreenshotKey()
    {
        if (World.Current.Services.Find<IGameWindow>() is not { } window) return;
        var binding = Key(InputAction.Screenshot);
        window.ScreenshotKey = binding.Kind == InputBinding.Source.Key ? binding.Key : KeyCode.None;
    }

    private void Load()
    {
        foreach (var action in Actions)
        {
            LoadRow(_keys, KeyPrefix + action, action, static (string? t, out InputBinding b) => InputBinding.TryParse(t, out b));
            LoadRow(_pad, PadPrefix + action, action, static (string? t, out PadBinding b) => PadBinding.TryParse(t, out b));
        }
        UnbindClashes(_keys, KeyPrefix);
        UnbindClashes(_pad, PadPrefix);
    }

    private delegate bool Parser<T>(string? text, out T binding);

    private static void LoadRow<T>(T[] bindings, string key, InputAction action, Parser<T> parse) where T : struct
    {
        if (!PlayerPrefs.HasKey(key)) return;
        string text = PlayerPrefs.GetString(key);
        if (parse(text, out var binding)) bindings[(int)action] = binding;
        else Log.Warning($"key binding {key} = \"{text}\" cannot be read; {action} keeps its default, {bindings[(int)action]}");
    }

    // Only a damaged store can hold one binding twice (its default came back beside a row that took it).
    private static void UnbindClashes<T>(T[] bindings, string prefix) where T : struct
    {
        for (int i = 0; i < bindings.Length; i++)
        {
            if (bindings[i].Equals(default(T)) || IndexOf(bindings, bindings[i], (InputAction)i) is not { } other || (int)other > i) continue;
            Log.Warning($"key binding {prefix}{(InputAction)i} = {bindings[i]} is {other}'s already; {(InputAction)i} is left unbound");
            bindings[i] = default;
        }
    }

    private static InputAction? IndexOf<T>(T[] bindings, T binding, InputAction except) where T : struct
    {
        for (int i = 0; i < bindings.Length; i++)
        {
            if (i != (int)except && bindings[i].Equals(binding)) return (InputAction)i;
        }
        return null;
    }

    private static InputBinding[] BuildDefaultKeys()
    {
        var keys = new InputBinding[Actions.Count];
        keys[(int)InputAction.MoveForward] = InputBinding.OfKey(KeyCode.W);
        keys[(int)InputAction.MoveBack] = InputBinding.OfKey(KeyCode.S);
        keys[(int)InputAction.MoveLeft] = InputBinding.OfKey(KeyCode.A);
        keys[(int)InputAction.MoveRight] = InputBinding.OfKey(KeyCode.D);
        keys[(int)InputAction.Fire] = InputBinding.OfMouse(MouseButton.Left);
        keys[(int)InputAction.Zoom] = InputBinding.OfMouse(MouseButton.Right);
        keys[(int)InputAction.Reload] = InputBinding.OfKey(KeyCode.R);
        keys[(int)InputAction.Grenade] = InputBinding.OfKey(KeyCode.G);
        keys[(int)InputAction.NextWeapon] = InputBinding.OfWheel(up: false);
        keys[(int)InputAction.PreviousWeapon] = InputBinding.OfWheel(up: true);
        for (int i = 0; i < 9; i++) keys[(int)InputAction.Weapon1 + i] = InputBinding.OfKey(KeyCode.Alpha1 + i);
        keys[(int)InputAction.Pause] = InputBinding.OfKey(KeyCode.Escape);
        keys[(int)InputAction.Screenshot] = InputBinding.OfKey(IGameWindow.DefaultScreenshotKey);
        return keys;
    }

    // Walking is the left stick's; the weapon numbers have no buttons to spare.
    private static PadBinding[] BuildDefaultPad()
    {
        var pad = new PadBinding[Actions.Count];
        pad[(int)InputAction.Fire] = PadBinding.OfTrigger(GamepadAxis.RightTrigger);
        pad[(int)InputAction.Zoom] = PadBinding.OfTrigger(GamepadAxis.LeftTrigger);
        pad[(int)InputAction.Reload] = PadBinding.OfButton(GamepadButton.West);
        pad[(int)InputAction.Grenade] = PadBinding.OfButton(GamepadButton.East);
        pad[(int)InputAction.NextWeapon] = PadBinding.OfButton(GamepadButton.RightBumper);
        pad[(int)InputAction.PreviousWeapon] = PadBinding.OfButton(GamepadButton.LeftBumper);
        pad[(int)InputAction.Pause] = PadBinding.OfButton(GamepadButton.Start);
        return pad;
    }
}

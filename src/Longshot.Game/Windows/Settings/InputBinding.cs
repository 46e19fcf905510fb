using System.Diagnostics.CodeAnalysis;
using Longshot.Engine.Input;

namespace Longshot.Game.Windows.Settings;

/// <summary>What sets off an action on the keyboard and mouse: a key, a mouse button, or a turn of the wheel.</summary>
public readonly record struct InputBinding
{
    public enum Source
    {
        None,
        Key,
        Mouse,
        WheelUp,
        WheelDown,
    }

    private const char Separator = ':';
    private const string WheelName = "Wheel";

    public Source Kind { get; private init; }

    public KeyCode Key { get; private init; }

    public MouseButton Button { get; private init; }

    public static InputBinding None => default;

    public static InputBinding OfKey(KeyCode key) => key == KeyCode.None ? None : new() { Kind = Source.Key, Key = key };

    public static InputBinding OfMouse(MouseButton button) => new() { Kind = Source.Mouse, Button = button };

    public static InputBinding OfWheel(bool up) => new() { Kind = up ? Source.WheelUp : Source.WheelDown };

    /// <summary>Mouse buttons and the wheel only count while the pointer is captured for play.</summary>
    public bool UsesMouse => Kind is Source.Mouse or Source.WheelUp or Source.WheelDown;

    /// <summary>Down now, or pressed this frame: a tap that came and went within one frame still counts once.</summary>
    public bool Held(InputSystem input) => Kind switch
    {
        Source.Key => input.GetKey(Key) || input.GetKeyDown(Key),
        Source.Mouse => input.GetMouseButton(Button) || input.GetMouseButtonDown(Button),
        _ => Pressed(input),
    };

    public bool Pressed(InputSystem input) => Kind switch
    {
        Source.Key => input.GetKeyDown(Key),
        Source.Mouse => input.GetMouseButtonDown(Button),
        Source.WheelUp => input.MouseScrollDelta.Y > 0f,
        Source.WheelDown => input.MouseScrollDelta.Y < 0f,
        _ => false,
    };

    /// <summary>The form kept in the preference store: "Key:F", "Mouse:Left", "Wheel:Up", "None".</summary>
    public override string ToString() => Kind switch
    {
        Source.Key => $"{Source.Key}{Separator}{Key}",
        Source.Mouse => $"{Source.Mouse}{Separator}{Button}",
        Source.WheelUp => $"{WheelName}{Separator}Up",
        Source.WheelDown => $"{WheelName}{Separator}Down",
        _ => nameof(Source.None),
    };

    /// <summary>The name shown to the player: "F", "Mouse Left", "Wheel Up".</summary>
    public string DisplayName => Kind switch
    {
        Source.Key => KeyNames.Of(Key),
        Source.Mouse => $"Mouse {Button}",
        Source.WheelUp => "Wheel Up",
        Source.WheelDown => "Wheel Down",
        _ => "—",
    };

    public static bool TryParse(string? text, out InputBinding binding)
    {
        binding = None;
        if (text == nameof(Source.None)) return true;
        if (!TrySplit(text, out var kind, out var value)) return false;
        switch (kind)
        {
            case nameof(Source.Key) when Enum.TryParse<KeyCode>(value, out var key) && Enum.IsDefined(key) && key != KeyCode.None:
                binding = OfKey(key);
                return true;
            case nameof(Source.Mouse) when Enum.TryParse<MouseButton>(value, out var button) && Enum.IsDefined(button):
                binding = OfMouse(button);
                return true;
            case WheelName when value is "Up" or "Down":
                binding = OfWheel(value == "Up");
                return true;
            default:
                return false;
        }
    }

    internal static bool TrySplit(string? text, [NotNullWhen(true)] out string? kind, [NotNullWhen(true)] out string? value)
    {
        kind = value = null;
        int at = text?.IndexOf(Separator) ?? -1;
        if (at <= 0 || at == text!.Length - 1) return false;
        kind = text[..at];
        value = text[(at + 1)..];
        // Numbers name no key here: "Key:5" would parse as an enum value.
        return !char.IsDigit(value[0]) && value[0] != '-';
    }
}

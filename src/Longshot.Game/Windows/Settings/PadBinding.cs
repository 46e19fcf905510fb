/*
 * Describes one gamepad input as an immutable value that can be polled, saved as text and read
 * back. Kind decides which of Button and Trigger counts, and the private setters leave OfButton,
 * OfTrigger and None as the ways to build a meaningful value. TryParse reverses ToString, so the
 * enum member names are part of the saved format.
 */
using Longshot.Engine.Input;

namespace Longshot.Game.Windows.Settings;

/// <summary>What sets off an action on a gamepad: a button, or a trigger pulled past half way.</summary>
public readonly record struct PadBinding
{
    public enum Source
    {
        /// <summary>
        /// Must stay the zero member: the None binding is default, whose Kind is zero.
        /// </summary>
        None,
        Button,
        Trigger,
    }

    public const float TriggerThreshold = 0.5f;

    public Source Kind { get; private init; }

    public GamepadButton Button { get; private init; }

    public GamepadAxis Trigger { get; private init; }

    public static PadBinding None => default;

    public static PadBinding OfButton(GamepadButton button) => new() { Kind = Source.Button, Button = button };

    public static PadBinding OfTrigger(GamepadAxis trigger) => new() { Kind = Source.Trigger, Trigger = trigger };

    /// <summary>
    /// The comparison is strict, so a trigger at exactly 0.5 is not held.
    /// </summary>
    public bool Held(InputSystem input) => Kind switch
    {
        Source.Button => input.GetGamepadButton(Button),
        Source.Trigger => input.GetGamepadAxis(Trigger) > TriggerThreshold,
        _ => false,
    };

    /// <summary>The form kept in the preference store: "Button:West", "Trigger:RightTrigger", "None".</summary>
    public override string ToString() => Kind switch
    {
        Source.Button => $"{Source.Button}:{Button}",
        Source.Trigger => $"{Source.Trigger}:{Trigger}",
        _ => nameof(Source.None),
    };

    public string DisplayName => Kind switch
    {
        Source.Button => Button.ToString(),
        Source.Trigger => Trigger.ToString(),
        _ => "—",
    };

    /// <summary>
    /// On false the binding is None too, so only the result tells a stored "None" from unreadable
    /// text.
    /// </summary>
    public static bool TryParse(string? text, out PadBinding binding)
    {
        binding = None;
        if (text == nameof(Source.None)) return true;
        if (!InputBinding.TrySplit(text, out var kind, out var value)) return false;
        switch (kind)
        {
            // Enum.TryParse also accepts numbers, so IsDefined turns away one that matches no
            // button.
            case nameof(Source.Button) when Enum.TryParse<GamepadButton>(value, out var button) && Enum.IsDefined(button):
                binding = OfButton(button);
                return true;
            // Other axis names are refused here, which also keeps Enum.Parse from throwing.
            case nameof(Source.Trigger) when value is nameof(GamepadAxis.LeftTrigger) or nameof(GamepadAxis.RightTrigger):
                binding = OfTrigger(Enum.Parse<GamepadAxis>(value));
                return true;
            default:
                return false;
        }
    }
}

using Longshot.Engine.UI;

namespace Longshot.Kits.TouchControls;

/// <summary>
/// The pictures of the touch controls. The kit draws a plain set; the game swaps in its own through
/// <see cref="Current"/>, which controls built afterwards use.
/// </summary>
public sealed class TouchControlSkin
{
    private static TouchControlSkin? _current;

    public required Sprite JoystickBase { get; init; }

    public required Sprite JoystickThumb { get; init; }

    public required Sprite Button { get; init; }

    /// <summary>The look pad's picture; none leaves the pad an invisible area.</summary>
    public Sprite? Pad { get; init; }

    public static TouchControlSkin Current
    {
        get => _current ??= DefaultTouchSkin.Create();
        set => _current = value;
    }
}

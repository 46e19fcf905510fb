using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Kits.TouchControls;

/// <summary>
/// The pictures of the touch controls. The kit draws a plain set; the game swaps in its own through
/// <see cref="Current"/>, which controls built afterwards use.
/// </summary>
public sealed class TouchControlSkin
{
    public required Sprite JoystickBase { get; init; }

    public required Sprite JoystickThumb { get; init; }

    public required Sprite Button { get; init; }

    /// <summary>The look pad's picture; none leaves the pad an invisible area.</summary>
    public Sprite? Pad { get; init; }

    /// <summary>The current world's skin; the kit's plain one until the game sets its own.</summary>
    public static TouchControlSkin Current
    {
        get => World.Current.Services.Get<TouchControlSkin>(DefaultTouchSkin.Create);
        set => World.Current.Services.Set(value);
    }
}

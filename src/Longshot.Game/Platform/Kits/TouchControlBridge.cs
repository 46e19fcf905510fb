using Longshot.Engine.Core;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>On an on-screen control of the touch kit: the battle's view of its activation (with its visibility) and swipe-out.</summary>
public sealed class TouchControlBridge : Behaviour, ITouchControl
{
    private TouchControl? _control;

    private TouchControl? Control => _control ??= GetComponent<TouchControl>();

    public bool Activated
    {
        get => Control?.Activated ?? false;
        set
        {
            if (Control is not { } control) return;
            // A control that takes no touches is not drawn either: left on screen it looks like a frozen game.
            control.Activated = value;
            control.Visible = value;
        }
    }

    public bool AllowSwipeOut
    {
        get => Control?.AllowSwipeOut ?? false;
        set
        {
            if (Control is { } control) control.AllowSwipeOut = value;
        }
    }
}

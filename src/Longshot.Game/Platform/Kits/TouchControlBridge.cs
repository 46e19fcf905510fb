using Longshot.Engine.Core;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>On an on-screen control of the touch kit: the battle's view of its activation and swipe-out.</summary>
public sealed class TouchControlBridge : Behaviour, ITouchControl
{
    private TouchControl? _control;

    private TouchControl? Control => _control ??= GetComponent<TouchControl>();

    public bool Activated
    {
        get => Control?.Activated ?? false;
        set
        {
            if (Control is { } control) control.Activated = value;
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

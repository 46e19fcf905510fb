using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>On an on-screen control of the touch kit: the battle's view of its activation and swipe-out.</summary>
public sealed class TouchControlBridge : Behaviour, ITouchControl
{
    private TouchControl? _control;

    private TouchControl? Control => _control ??= GetComponent<TouchControl>();

    // The battle's look pad also takes fingers handed over by buttons that turn the view.
    protected override void OnEnable()
    {
        if (Control is TouchPad pad) ETCButtonIntoLookPad.BattleLookPad = () => EngineObject.Exists(pad) && pad.IsActiveAndEnabled ? pad : null;
    }

    protected override void OnDisable()
    {
        if (Control is TouchPad) ETCButtonIntoLookPad.BattleLookPad = static () => null;
    }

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

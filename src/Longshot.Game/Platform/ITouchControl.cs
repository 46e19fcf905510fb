namespace Longshot.Game.Platform;

/// <summary>An on-screen control of the touch kit (joystick, look pad, button), found on its object by name.</summary>
public interface ITouchControl
{
    /// <summary>False hides the control and stops it publishing.</summary>
    bool Activated { get; set; }

    /// <summary>A touch that began on the control keeps driving it after sliding off its area.</summary>
    bool AllowSwipeOut { get; set; }
}

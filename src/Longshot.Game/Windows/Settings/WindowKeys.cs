using Longshot.Engine.Input;
using Longshot.Engine.Timing;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// Escape and Enter for a dialog, as a desktop player expects them. A press in the frame the dialog was shown
/// is the press that opened it, so it is not answered again.
/// </summary>
public sealed class WindowKeys
{
    public const KeyCode CancelKey = KeyCode.Escape;
    public const KeyCode ConfirmKey = KeyCode.Return;

    private int _shownFrame = -1;

    /// <summary>Call when the dialog is shown.</summary>
    public void Shown() => _shownFrame = Time.FrameCount;

    public bool CancelPressed() => Pressed(CancelKey);

    public bool ConfirmPressed() => Pressed(ConfirmKey);

    private bool Pressed(KeyCode key) => Time.FrameCount != _shownFrame && Input.GetKeyDown(key);
}

using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Timing;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// Quits the game when the back key goes down twice within half a second (engine game time); the lobby's window
/// controller runs it once a frame.
/// </summary>
public sealed class DoubleBackQuit
{
    /// <summary>The key that plays the phone's back button.</summary>
    public const KeyCode BackKey = KeyCode.Escape;

    /// <summary>How long the game waits after the second back press before it quits.</summary>
    public const float QuitDelaySeconds = 0.1f;

    private readonly float _countDown = 0.5f;
    private bool _isFirstClick;
    private float _endTime;

    /// <summary>Reads the back key for this frame; <paramref name="mayGoBack"/> false ignores it.</summary>
    public void Update(Behaviour owner, bool mayGoBack)
    {
        float now = Time.TimeSinceStart;
        if (Input.GetKeyDown(BackKey) && mayGoBack)
        {
            if (_isFirstClick)
            {
                DelayedCall.DelayTimeCallBack(owner, QuitDelaySeconds, Application.Quit);
            }
            else
            {
                _isFirstClick = true;
                _endTime = now + _countDown;
            }
        }
        if (_isFirstClick && now >= _endTime) _isFirstClick = false;
    }
}

namespace Longshot.Game.Windows.Hud;

/// <summary>
/// The revival offer's rules: the continuation the player's damage handler hands over, called exactly once,
/// and the countdown of steps of <see cref="StepSeconds"/> that drains the offer's ring from full to empty.
/// </summary>
public sealed class RevivalOffer
{
    /// <summary>Game seconds between two countdown steps.</summary>
    public const float StepSeconds = 0.01f;

    /// <summary>Length of the countdown.</summary>
    public float _revivalSliderTime = 5f;

    private Action<bool>? _revivalCallBack;
    private int _steps;

    // Time left of the countdown.
    private float _revivalSlideMiddleNum;

    /// <summary>The ring's fill: the time left over the whole countdown, from 1 down to 0.</summary>
    public float Fill => 1f - (_revivalSliderTime - _revivalSlideMiddleNum) / _revivalSliderTime;

    /// <summary>Keeps <paramref name="callBack"/> and starts the countdown from the full length.</summary>
    public void Open(Action<bool> callBack)
    {
        _revivalCallBack = callBack;
        _steps = 0;
        _revivalSlideMiddleNum = _revivalSliderTime;
    }

    /// <summary>One step of the countdown; true while time is left.</summary>
    public bool Step()
    {
        // Counted in whole steps, so 500 steps of 0.01 s end a 5 s countdown exactly.
        _steps++;
        _revivalSlideMiddleNum = _revivalSliderTime - _steps * StepSeconds;
        return _revivalSlideMiddleNum > 0f;
    }

    /// <summary>Calls the kept continuation, if any, with <paramref name="revived"/>, and forgets it.</summary>
    public void Close(bool revived)
    {
        var callBack = _revivalCallBack;
        _revivalCallBack = null;
        callBack?.Invoke(revived);
    }
}

namespace Longshot.Game.Windows.Hud;

/// <summary>The red flash of a hit: it stays a short while after the last hit, and a new hit starts the wait again.</summary>
public sealed class HurtFlash
{
    /// <summary>Seconds the flash stays after a hit.</summary>
    public float _hurtShowTime = 0.3f;

    private float _middleHurtTime;
    private bool _isShowHurtImage;

    public void Show()
    {
        _isShowHurtImage = true;
        _middleHurtTime = _hurtShowTime;
    }

    /// <summary>One frame of the flash; true on the frame it is over and must be hidden.</summary>
    public bool Step(float deltaTime)
    {
        if (!_isShowHurtImage) return false;
        bool over = _middleHurtTime <= 0f;
        if (over) _isShowHurtImage = false;
        _middleHurtTime -= deltaTime;
        return over;
    }
}

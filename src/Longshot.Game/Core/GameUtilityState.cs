namespace Longshot.Game.Core;

/// <summary>What the static helpers of <see cref="GameUtility"/> keep for one world.</summary>
public sealed class GameUtilityState
{
    private int _lastClockSeconds;
    private string? _lastClockText;

    public Func<bool> BattleControllerExists { get; set; } = static () => false;

    /// <summary>"mm:ss" for <paramref name="seconds"/> (not below 0); the battle clock asks for the same second many frames in a row.</summary>
    public string ClockText(int seconds)
    {
        if (_lastClockText is null || seconds != _lastClockSeconds)
        {
            _lastClockText = $"{seconds / 60:00}:{seconds % 60:00}";
            _lastClockSeconds = seconds;
        }
        return _lastClockText;
    }
}

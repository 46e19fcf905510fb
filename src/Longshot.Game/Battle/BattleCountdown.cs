namespace Longshot.Game.Battle;

/// <summary>
/// The level's clock: whole seconds left, counted down from game time gathered frame by frame, at most one
/// second per frame. Game time stands still while the time scale is 0, and so does the clock.
/// </summary>
public sealed class BattleCountdown
{
    public const int LevelSeconds = 600;

    public int TotalGameTime { get; } = LevelSeconds;

    public int TimeLeft { get; set; } = LevelSeconds;

    /// <summary>Frame time gathered toward the next whole second.</summary>
    public float TimeTicket { get; private set; }

    public bool IsUp => TimeLeft <= 0;

    /// <summary>Adds a frame of <paramref name="deltaTime"/> seconds; a full second gathered takes one off.</summary>
    public void Count(float deltaTime)
    {
        TimeTicket += deltaTime;
        if (TimeTicket < 1f) return;
        TimeTicket -= 1f;
        TimeLeft--;
    }
}

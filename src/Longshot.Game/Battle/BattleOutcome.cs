using Longshot.Game.Core;
namespace Longshot.Game.Battle;

/// <summary>
/// The battle's result: the last one given is kept, and the first win or fail marks the end, which the
/// controller then schedules once. A draw is kept but ends nothing.
/// </summary>
public sealed class BattleOutcome
{
    public GameResult Result { get; private set; } = GameResult.Win;

    /// <summary>The end has been handled: the result window is on its way.</summary>
    public bool IsGameEnd { get; private set; }

    /// <summary>Stores <paramref name="result"/>; true only for the first win or fail.</summary>
    public bool Store(GameResult result)
    {
        Result = result;
        if (result == GameResult.Draw || IsGameEnd) return false;
        IsGameEnd = true;
        return true;
    }

    /// <summary>
    /// The end test's verdict: a win once every enemy is in and dead (looked at first, so a player who dies in
    /// the same frame as the last enemy still wins), a fail when the player is dead, otherwise none.
    /// </summary>
    public static GameResult? Judge(EnemyRoster roster, bool playerDead)
    {
        if (roster.AllDefeated) return GameResult.Win;
        if (playerDead) return GameResult.Fail;
        return null;
    }
}

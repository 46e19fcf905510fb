namespace Longshot.Game.Platform;

/// <summary>
/// What the battle asks of the screens around it: sounds of the sound manager, the level the start-up object
/// remembers, the kill reward of the HUD and the result window. The game's set-up puts the real one in
/// <see cref="BattleShell.Current"/>; without it a battle still plays and ends.
/// </summary>
public interface IBattleShell
{
    /// <summary>Plays one of the sound manager's one-shot sounds by its name ("Let_Us_Go").</summary>
    void PlayEffect(string soundName);

    /// <summary>Remembers the level being played, for the result window's "next level".</summary>
    void SetCurrentLevel(int level);

    /// <summary>Shows the coins a kill earned.</summary>
    void ShowKillReward(int coins);

    /// <summary>Opens the result window with the outcome and the seconds left.</summary>
    void OpenResultWindow(bool isSuccess, int gameTime);
}

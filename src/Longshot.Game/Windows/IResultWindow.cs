namespace Longshot.Game.Windows;

/// <summary>The window that closes a battle, as the shell hands it the outcome once the battle's end wait is over.</summary>
public interface IResultWindow
{
    /// <summary>Shows the result and pays the reward; <paramref name="gameTime"/> is the battle's time left in whole seconds.</summary>
    void SetGameEndValue(bool isSuccess, int gameTime);
}

using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Platform;

namespace Longshot.Game.Shell;

/// <summary>
/// The battle's screens as the shell provides them: the sound manager's one-shots, the start-up object's
/// current level, the battle HUD's coin popups and the battle's window stack for the result window. Without the
/// result window's template, the result is only written to the log.
/// </summary>
public sealed class ShellBattleScreens : IBattleShell
{
    public void PlayEffect(string soundName)
    {
        if (!Enum.TryParse<SoundType>(soundName, out var sound))
        {
            Log.Warning($"The battle asked for an unknown sound \"{soundName}\".");
            return;
        }
        AudioManager.Reached()?.PlayEffect(sound);
    }

    public void SetCurrentLevel(int level)
    {
        if (LoadingOnces.Instance is { } start) start.currentLevel = level;
    }

    public void ShowKillReward(int coins) => IKillRewardDisplay.Current?.ShowKillReward(coins);

    /// <summary>Pushes the result window and hands it the outcome; the battle calls this once its end wait is over.</summary>
    public void OpenResultWindow(bool isSuccess, int gameTime)
    {
        Log.Info($"Battle over: {(isSuccess ? "won" : "lost")} with {gameTime} s left.");
        if (!UIWindowManager.HasTemplate(UIType.Settlement)) return;
        UIGameController.instance?.Push(UIType.Settlement);
        if (UIWindowManager.GetInstance().FindWindow(UIType.Settlement) is IResultWindow window) window.SetGameEndValue(isSuccess, gameTime);
    }
}

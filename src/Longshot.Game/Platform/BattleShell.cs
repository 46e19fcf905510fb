using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Platform;

/// <summary>The screens the battle talks to; a quiet stand-in until the game's set-up gives the real ones.</summary>
public static class BattleShell
{
    /// <summary>The current world's screens; a quiet stand-in until the set-up gives the real ones.</summary>
    public static IBattleShell Current
    {
        get => World.Current.Services.Get<IBattleShell>(static () => new Quiet());
        set => World.Current.Services.Set(value);
    }

    private sealed class Quiet : IBattleShell
    {
        public void PlayEffect(string soundName)
        {
        }

        public void SetCurrentLevel(int level)
        {
        }

        public void ShowKillReward(int coins)
        {
        }

        public void OpenResultWindow(bool isSuccess, int gameTime) =>
            Log.Info($"Battle over: {(isSuccess ? "won" : "lost")} with {gameTime} s left (no result window).");
    }
}

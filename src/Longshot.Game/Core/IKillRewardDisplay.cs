namespace Longshot.Game.Core;

/// <summary>What shows the coins a kill earned: the battle HUD, while there is one.</summary>
public interface IKillRewardDisplay
{
    void ShowKillReward(int rewardNum);

    /// <summary>The current world's display, when a battle HUD is up.</summary>
    static IKillRewardDisplay? Current => Longshot.Engine.Core.World.Current.Services.Find<IKillRewardDisplay>();
}

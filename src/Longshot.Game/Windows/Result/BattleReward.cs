namespace Longshot.Game.Windows.Result;

/// <summary>The coins a battle pays: a headshot kill pays the headshot rate only, every other kill the kill rate.</summary>
public static class BattleReward
{
    public static int For(int kills, int headshots, int killRate, int headshotRate) =>
        headshots * headshotRate + (kills - headshots) * killRate;
}

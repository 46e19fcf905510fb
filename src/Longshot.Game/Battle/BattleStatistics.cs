using Longshot.Engine.Core;

namespace Longshot.Game.Battle;

/// <summary>What happened in the battle of this world, for summaries: shots fired on each side, grenades and blast kills, revivals offered and taken.</summary>
public sealed class BattleStatistics : WorldSystem
{
    public int PlayerShots { get; private set; }

    public int EnemyShots { get; private set; }

    public int GrenadesThrown { get; private set; }

    /// <summary>Soldiers killed by a grenade, a barrel or a charge.</summary>
    public int ExplosionKills { get; private set; }
    /// <summary>Times the HUD offered a revival for a rewarded video.</summary>
    public int RevivalsOffered { get; private set; }

    /// <summary>Times the player watched the video and was revived.</summary>
    public int RevivalsTaken { get; private set; }

    public static BattleStatistics Current => World.Current.GetSystem<BattleStatistics>();

    public void CountPlayerShot() => PlayerShots++;

    public void CountEnemyShot() => EnemyShots++;

    public void CountGrenadeThrown() => GrenadesThrown++;

    public void CountExplosionKill() => ExplosionKills++;
    public void CountRevivalOffered() => RevivalsOffered++;

    public void CountRevivalTaken() => RevivalsTaken++;

    public void Reset()
    {
        PlayerShots = 0;
        EnemyShots = 0;
        GrenadesThrown = 0;
        ExplosionKills = 0;
        RevivalsOffered = 0;
        RevivalsTaken = 0;
    }
}

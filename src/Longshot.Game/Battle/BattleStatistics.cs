using Longshot.Engine.Core;

namespace Longshot.Game.Battle;

/// <summary>What happened in the battle of this world, for summaries: shots fired on each side, grenades and blast kills.</summary>
public sealed class BattleStatistics : WorldSystem
{
    public int PlayerShots { get; private set; }

    public int EnemyShots { get; private set; }

    public int GrenadesThrown { get; private set; }

    /// <summary>Soldiers killed by a grenade, a barrel or a charge.</summary>
    public int ExplosionKills { get; private set; }

    public static BattleStatistics Current => World.Current.GetSystem<BattleStatistics>();

    public void CountPlayerShot() => PlayerShots++;

    public void CountEnemyShot() => EnemyShots++;

    public void CountGrenadeThrown() => GrenadesThrown++;

    public void CountExplosionKill() => ExplosionKills++;

    public void Reset()
    {
        PlayerShots = 0;
        EnemyShots = 0;
        GrenadesThrown = 0;
        ExplosionKills = 0;
    }
}

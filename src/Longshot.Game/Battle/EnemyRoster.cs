namespace Longshot.Game.Battle;

/// <summary>
/// The battle's enemy counts: how many the level has, how many were brought in, how many died, how many may be
/// alive at once. It decides how many to bring in next; the controller does the placing.
/// Kept: <see cref="EnemyLiveCount"/> = <see cref="AlreadySpawnEnemyCount"/> − <see cref="EnemyDeathCount"/>.
/// </summary>
public sealed class EnemyRoster
{
    public int EnemiesCount { get; set; } = 8;

    public int EnemyDeathCount { get; private set; }

    public int EnemyLiveCount { get; set; }

    public int AlreadySpawnEnemyCount { get; private set; }

    public int EachPerEnemy { get; set; } = LevelDifficulty.ManyAliveAtOnce;

    /// <summary>Enemies still to be killed.</summary>
    public int EnemiesLeft => EnemiesCount - EnemyDeathCount;

    /// <summary>Every enemy of the level has been brought in and has died.</summary>
    public bool AllDefeated => EnemyDeathCount >= AlreadySpawnEnemyCount && AlreadySpawnEnemyCount >= EnemiesCount;

    public void Apply(LevelDifficulty difficulty)
    {
        EnemiesCount = difficulty.EnemiesCount;
        EachPerEnemy = difficulty.EachPerEnemy;
    }

    /// <summary>How many to bring in now: as many as there is room for, but no more than the level has left.</summary>
    public int SpawnCountNow()
    {
        int remaining = EnemiesCount - AlreadySpawnEnemyCount;
        int room = EachPerEnemy - EnemyLiveCount;
        return Math.Max(0, Math.Min(room, remaining));
    }

    public void RecordSpawned(int count)
    {
        EnemyLiveCount += count;
        AlreadySpawnEnemyCount += count;
    }

    /// <summary>Counts a death; true when a replacement should come in at once.</summary>
    public bool RecordDeath()
    {
        EnemyDeathCount++;
        EnemyLiveCount--;
        return EnemyLiveCount < EachPerEnemy && AlreadySpawnEnemyCount < EnemiesCount;
    }
}

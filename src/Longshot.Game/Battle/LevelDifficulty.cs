namespace Longshot.Game.Battle;

/// <summary>
/// How many enemies a level has, how much health each gets and how many may be alive at once. The difficulty
/// depends on the level number alone: two more enemies per level up to the cap, and health that rises by 2 per
/// level and falls back at every multiple of ten.
/// </summary>
public readonly record struct LevelDifficulty(int EnemiesCount, float EnemyHealth, int EachPerEnemy)
{
    /// <summary>Enemies alive at once on the early levels and on devices that ask for fewer.</summary>
    public const int FewAliveAtOnce = 3;

    /// <summary>Enemies alive at once from level 10 on.</summary>
    public const int ManyAliveAtOnce = 5;

    /// <summary>The first level that may have more enemies alive at once.</summary>
    public const int CrowdedFromLevel = 10;

    /// <param name="level">The level within its map, from 1.</param>
    /// <param name="isLowEnemyNum">The device asked for fewer enemies alive at once.</param>
    /// <param name="enemyMaxCount">The most enemies any level has.</param>
    public static LevelDifficulty For(int level, bool isLowEnemyNum, int enemyMaxCount)
    {
        int baseCount = level == 1 ? 2 : level + 2;
        int enemiesCount = Math.Min(baseCount, enemyMaxCount);
        int health = level / 10 * 8 + 4 + level % 10 * 2;
        int eachPerEnemy;
        if (level < CrowdedFromLevel)
        {
            eachPerEnemy = FewAliveAtOnce;
            enemiesCount = Math.Min(enemiesCount, 12);
        }
        else
        {
            eachPerEnemy = isLowEnemyNum ? FewAliveAtOnce : ManyAliveAtOnce;
        }
        return new LevelDifficulty(enemiesCount, health, eachPerEnemy);
    }
}

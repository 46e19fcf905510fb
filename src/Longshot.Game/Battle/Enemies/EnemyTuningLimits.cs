using Longshot.Game.Core;

namespace Longshot.Game.Battle.Enemies;

/// <summary>
/// The sane range of every number of the enemy tuning table. A bullet of 10^30 damage would wrap the player's
/// health around; a factor of 10^9 would make a level unplayable without a word.
/// </summary>
public static class EnemyTuningLimits
{
    public static readonly SaneRange Damage = new(0, 100);
    public static readonly SaneRange Range = new(1, 2_000);
    public static readonly SaneRange FromLevel = new(1, 1_000);
    public static readonly SaneRange DamageScale = new(0, 10);
    public static readonly SaneRange Factor = new(0.05f, 10);
    public static readonly SaneRange MinTargetDistance = new(0, 500);
}

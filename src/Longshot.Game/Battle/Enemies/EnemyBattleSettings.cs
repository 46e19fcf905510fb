namespace Longshot.Game.Battle.Enemies;

/// <summary>
/// What a level makes of an enemy's gun: the harm of each pellet that reaches the player and how far it
/// carries, and factors on the gun's own spread, cadence, pauses and the soldier's aiming error.
/// </summary>
public sealed record EnemyBattleSettings
{
    /// <summary>Health the player loses per pellet.</summary>
    public float Damage { get; init; } = 4f;

    /// <summary>Metres a bullet carries.</summary>
    public float Range { get; init; } = 220f;

    public float InaccuracyScale { get; init; } = 1f;

    public float FireRateScale { get; init; } = 1f;

    public float BurstPauseScale { get; init; } = 1f;

    public float AimErrorScale { get; init; } = 1f;
}

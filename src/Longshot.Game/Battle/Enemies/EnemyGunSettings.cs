namespace Longshot.Game.Battle.Enemies;

/// <summary>How an enemy's gun behaves in one level: the harm of each pellet, how often and how well it fires.</summary>
public sealed record EnemyGunSettings
{
    /// <summary>Health the player loses per pellet that reaches him.</summary>
    public float Damage { get; init; } = 4f;

    public int Pellets { get; init; } = 1;

    /// <summary>Metres a bullet carries.</summary>
    public float Range { get; init; } = 200f;

    /// <summary>Shots per second within a burst.</summary>
    public float FireRate { get; init; } = 4f;

    public int BurstMin { get; init; } = 2;

    public int BurstMax { get; init; } = 4;

    public float BurstPauseMin { get; init; } = 1.2f;

    public float BurstPauseMax { get; init; } = 2.4f;

    /// <summary>Largest random turn of a bullet in pitch and yaw, in degrees.</summary>
    public float Inaccuracy { get; init; } = 3f;

    /// <summary>Beyond this angle off the muzzle, in degrees, a shot goes along the muzzle.</summary>
    public float MaxFiringAngle { get; init; } = 20f;

    public bool IsShotGun => Pellets > 1;
}

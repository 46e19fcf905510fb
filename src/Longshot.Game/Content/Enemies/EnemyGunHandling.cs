namespace Longshot.Game.Content.Enemies;

/// <summary>How an enemy variant's gun fires: its cadence, magazine and spread.</summary>
public sealed class EnemyGunHandling
{
    /// <summary>Shots per second within a burst.</summary>
    public float FireRate { get; init; } = 7f;
    public int BurstMin { get; init; } = 3;
    public int BurstMax { get; init; } = 5;
    public float BurstPauseMin { get; init; } = 0.7f;
    public float BurstPauseMax { get; init; } = 1.5f;
    public int Magazine { get; init; } = 30;
    public float ReloadSeconds { get; init; } = 2.5f;
    public int Pellets { get; init; } = 1;

    /// <summary>Degrees each pellet may stray in pitch and in yaw.</summary>
    public float Inaccuracy { get; init; } = 1.4f;

    /// <summary>A target further off the muzzle than this many degrees is not aimed at.</summary>
    public float MaxFiringAngle { get; init; } = 20f;

    public float ShotVolume { get; init; } = 0.9f;

    internal string? Problem()
    {
        if (!(FireRate > 0f)) return "fireRate must be above 0";
        if (BurstMin < 1 || BurstMax < BurstMin) return "bursts need burstMin of at least 1 and burstMax of at least burstMin";
        if (BurstPauseMin < 0f || BurstPauseMax < BurstPauseMin) return "burst pauses need 0 <= burstPauseMin <= burstPauseMax";
        if (Magazine < 1) return "magazine must be at least 1";
        if (ReloadSeconds < 0f) return "reloadSeconds cannot be negative";
        if (Pellets < 0) return "pellets cannot be negative";
        if (Inaccuracy < 0f || MaxFiringAngle < 0f) return "inaccuracy and maxFiringAngle cannot be negative";
        if (ShotVolume < 0f || ShotVolume > 1f) return "shotVolume must lie in 0..1";
        return null;
    }
}

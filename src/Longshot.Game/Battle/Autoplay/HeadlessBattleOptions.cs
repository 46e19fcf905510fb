using Longshot.Engine.App;

namespace Longshot.Game.Battle.Autoplay;

/// <summary>What a battle run without a window plays: the map, the level, the seed, and who plays it.</summary>
public sealed record HeadlessBattleOptions
{
    public int Map { get; init; } = 1;

    public int Level { get; init; } = 1;

    public int Seed { get; init; }

    /// <summary>The bot plays; without it nobody touches the controls and the battle runs to its end.</summary>
    public bool Autoplay { get; init; } = true;

    /// <summary>Where to write the report as JSON; none writes nothing.</summary>
    public string? ReportPath { get; init; }

    /// <summary>The device asks for fewer enemies alive at once (what start-up saves for newer phones).</summary>
    public bool LowEnemyNum { get; init; }

    /// <summary>The enemies aim with the high-quality setting.</summary>
    public bool HighAIQuality { get; init; }

    /// <summary>Game seconds after which the run stops even if the battle has not ended.</summary>
    public float MaxSeconds { get; init; } = 660f;

    /// <summary>The app's environment (data folder, device description) the battle's world runs in; none: one found out from the process.</summary>
    public AppEnvironment? Environment { get; init; }

    /// <summary>Length of one fixed step.</summary>
    public float Step { get; init; } = 1f / 60f;
}

namespace Longshot.Game.Autoplay;

/// <summary>How well the bot plays: how fast it reacts, how steady its aim is, how quick its hand.</summary>
public sealed class BotSkill
{
    /// <summary>Seconds from seeing a new target to the first shot at it, drawn between these.</summary>
    public float ReactionMin { get; init; } = 0.45f;

    public float ReactionMax { get; init; } = 0.9f;

    /// <summary>Spread of the aim's error in degrees (one standard deviation) through a scope.</summary>
    public float ScopedAimError { get; init; } = 0.2f;

    /// <summary>Spread of the aim's error in degrees without a scope.</summary>
    public float HipAimError { get; init; } = 0.6f;

    /// <summary>A shot goes once the view is this close to the wanted point, in degrees.</summary>
    public float FireTolerance { get; init; } = 0.1f;

    /// <summary>Extra pause after a weapon is ready again before the next shot, in seconds.</summary>
    public float ShotPause { get; init; } = 0.35f;

    /// <summary>Share of scoped shots aimed at the head rather than the chest.</summary>
    public float HeadAimShare { get; init; } = 0.3f;

    public float MaxTurnSpeed { get; init; } = 220f;

    /// <summary>Seconds without a soldier in sight before the bot moves to find a better view.</summary>
    public float PatienceSeconds { get; init; } = 6f;

    public static BotSkill Decent { get; } = new();
}

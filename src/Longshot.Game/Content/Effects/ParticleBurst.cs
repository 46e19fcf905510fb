using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Effects;

/// <summary>One burst of particles in an effect: how many, how they fly and how they look over their life.</summary>
internal sealed record ParticleBurst
{
    public required string Name { get; init; }

    public int Count { get; init; } = 10;

    public float MinSpeed { get; init; } = 1f;

    public float MaxSpeed { get; init; } = 3f;

    public float MinLifetime { get; init; } = 0.4f;

    public float MaxLifetime { get; init; } = 0.8f;

    public float StartSize { get; init; } = 0.05f;

    public float EndSize { get; init; } = 0.02f;

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);

    public float Gravity { get; init; }

    /// <summary>Half-angle of the cone they leave in, in degrees.</summary>
    public float Spread { get; init; } = 35f;

    /// <summary>Fire and sparks: drawn over smoke and dust rather than sorted among them.</summary>
    public bool Glows { get; init; }

    /// <summary>True to fly back along the effect's forward axis (away from a struck surface) instead of along it.</summary>
    public bool Backward { get; init; } = true;
}

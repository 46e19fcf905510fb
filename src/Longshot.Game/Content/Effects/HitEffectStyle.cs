using Longshot.Engine.Mathematics;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Effects;

/// <summary>How a struck surface answers a bullet: the bursts it throws out and whether a hole is left on it.</summary>
internal sealed record HitEffectStyle(HitEffect Effect, ParticleBurst[] Bursts, bool LeavesHole)
{
    public static HitEffectStyle For(HitEffect effect) => effect switch
    {
        HitEffect.Effect_Blood => Blood,
        HitEffect.Effect_Wood => Wood,
        HitEffect.Effect_Iron => Iron,
        HitEffect.Effect_IceWall => Ice,
        _ => Ground,
    };

    // Blood takes the bullet's own turn, so it sprays on along the shot and mists back toward the shooter.
    private static readonly HitEffectStyle Blood = new(HitEffect.Effect_Blood, new[]
    {
        new ParticleBurst
        {
            Name = "Spray", Count = 16, MinSpeed = 1.5f, MaxSpeed = 4f, MinLifetime = 0.3f, MaxLifetime = 0.6f,
            StartSize = 0.07f, EndSize = 0.04f, StartColor = new Color(0.55f, 0.02f, 0.02f), EndColor = new Color(0.35f, 0f, 0f, 0f),
            Gravity = 1f, Spread = 30f, Backward = false,
        },
        new ParticleBurst
        {
            Name = "Mist", Count = 10, MinSpeed = 0.3f, MaxSpeed = 1.2f, MinLifetime = 0.4f, MaxLifetime = 0.8f,
            StartSize = 0.2f, EndSize = 0.7f, StartColor = new Color(0.6f, 0.05f, 0.04f, 0.75f), EndColor = new Color(0.45f, 0.02f, 0.02f, 0f),
            Spread = 70f,
        },
    }, LeavesHole: false);

    private static readonly HitEffectStyle Wood = new(HitEffect.Effect_Wood, new[]
    {
        new ParticleBurst
        {
            Name = "Splinters", Count = 14, MinSpeed = 2f, MaxSpeed = 5f, MinLifetime = 0.4f, MaxLifetime = 0.9f,
            StartSize = 0.08f, EndSize = 0.05f, StartColor = new Color(0.62f, 0.45f, 0.27f), EndColor = new Color(0.5f, 0.36f, 0.22f, 0f),
            Gravity = 1f, Spread = 40f,
        },
        new ParticleBurst
        {
            Name = "Dust", Count = 8, MinSpeed = 0.3f, MaxSpeed = 1.2f, MinLifetime = 0.9f, MaxLifetime = 1.5f,
            StartSize = 0.2f, EndSize = 0.9f, StartColor = new Color(0.7f, 0.58f, 0.42f, 0.6f), EndColor = new Color(0.7f, 0.6f, 0.45f, 0f),
            Gravity = -0.02f, Spread = 30f,
        },
    }, LeavesHole: true);

    private static readonly HitEffectStyle Iron = new(HitEffect.Effect_Iron, new[]
    {
        new ParticleBurst
        {
            Name = "Sparks", Count = 22, MinSpeed = 3f, MaxSpeed = 9f, MinLifetime = 0.2f, MaxLifetime = 0.5f,
            StartSize = 0.09f, EndSize = 0.03f, StartColor = new Color(1f, 0.92f, 0.55f), EndColor = new Color(1f, 0.45f, 0.1f, 0f),
            Gravity = 0.8f, Spread = 55f,
        },
        new ParticleBurst
        {
            Name = "Smoke", Count = 6, MinSpeed = 0.2f, MaxSpeed = 0.8f, MinLifetime = 0.7f, MaxLifetime = 1.2f,
            StartSize = 0.15f, EndSize = 0.7f, StartColor = new Color(0.45f, 0.45f, 0.45f, 0.5f), EndColor = new Color(0.5f, 0.5f, 0.5f, 0f),
            Gravity = -0.03f, Spread = 25f,
        },
    }, LeavesHole: true);

    private static readonly HitEffectStyle Ground = new(HitEffect.Effect_Ground, new[]
    {
        new ParticleBurst
        {
            Name = "Dust", Count = 14, MinSpeed = 0.6f, MaxSpeed = 2.4f, MinLifetime = 1.1f, MaxLifetime = 1.9f,
            StartSize = 0.3f, EndSize = 1.4f, StartColor = new Color(0.74f, 0.64f, 0.48f, 0.8f), EndColor = new Color(0.76f, 0.68f, 0.54f, 0f),
            Gravity = -0.02f, Spread = 35f,
        },
        new ParticleBurst
        {
            Name = "Grit", Count = 10, MinSpeed = 2f, MaxSpeed = 4.5f, MinLifetime = 0.4f, MaxLifetime = 0.8f,
            StartSize = 0.06f, EndSize = 0.045f, StartColor = new Color(0.5f, 0.42f, 0.32f), EndColor = new Color(0.45f, 0.38f, 0.3f, 0f),
            Gravity = 1f, Spread = 40f,
        },
    }, LeavesHole: true);

    private static readonly HitEffectStyle Ice = new(HitEffect.Effect_IceWall, new[]
    {
        new ParticleBurst
        {
            Name = "Shards", Count = 16, MinSpeed = 2f, MaxSpeed = 5.5f, MinLifetime = 0.4f, MaxLifetime = 0.9f,
            StartSize = 0.07f, EndSize = 0.035f, StartColor = new Color(0.86f, 0.95f, 1f), EndColor = new Color(0.8f, 0.92f, 1f, 0f),
            Gravity = 1f, Spread = 45f,
        },
        new ParticleBurst
        {
            Name = "Frost", Count = 9, MinSpeed = 0.3f, MaxSpeed = 1.1f, MinLifetime = 0.8f, MaxLifetime = 1.4f,
            StartSize = 0.22f, EndSize = 0.9f, StartColor = new Color(0.9f, 0.96f, 1f, 0.65f), EndColor = new Color(0.92f, 0.97f, 1f, 0f),
            Gravity = -0.01f, Spread = 30f,
        },
    }, LeavesHole: true);
}

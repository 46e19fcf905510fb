namespace Longshot.Game.Content.Sounds;

/// <summary>What a bullet can strike, each with its own impact sound.</summary>
public enum ImpactSurface
{
    Wood,
    Metal,
    Ground,
    Flesh,
    Ice,
}

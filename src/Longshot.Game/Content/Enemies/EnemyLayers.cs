namespace Longshot.Game.Content.Enemies;

/// <summary>The scene layers the enemy soldiers live on, and the masks their eyes and cover use.</summary>
public static class EnemyLayers
{
    public const int BodyPart = 10;
    public const int Enemy = 25;

    /// <summary>What blocks a soldier's view, or is seen: what an enemy bullet can hit (the local player included).</summary>
    public const int SightMask = unchecked((int)0xD0FFF3EB);

    /// <summary>What a soldier can hide behind: the same, without the player.</summary>
    public const int CoverMask = SightMask & ~(1 << 30);
}

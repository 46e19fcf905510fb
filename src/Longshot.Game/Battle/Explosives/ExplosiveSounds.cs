namespace Longshot.Game.Battle.Explosives;

/// <summary>The sound manager's one-shot sounds of the explosives.</summary>
public static class ExplosiveSounds
{
    public const string Explosion = "Explosion_One_Shot";
}

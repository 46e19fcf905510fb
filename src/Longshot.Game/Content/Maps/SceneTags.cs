namespace Longshot.Game.Content.Maps;

/// <summary>The tags of a battle scene: those that tell a bullet what it struck, and the places the battle looks for.</summary>
public static class SceneTags
{
    public const string Wood = "Wood";
    public const string Iron = "Iron";
    public const string IceWall = "IceWall";
    public const string Barrel = "Barrel";

    public const string Spawn = "Spawn";
    public const string PlayerPosition = "PlayerPosition";
    public const string C4Point = "C4Point";
    public const string Player = "Player";
}

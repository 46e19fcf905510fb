namespace Longshot.Game.Content.Art.Maps;

/// <summary>The four battle maps, in the order of the map buttons.</summary>
public enum MapScene
{
    DesertTown = 1,
    SnowBase = 2,
    HarbourYard = 3,
    ForestVillage = 4,
}

namespace Longshot.Game.Content.Maps;

/// <summary>The battle maps in the order the game numbers them ("Scene1" is map 1).</summary>
public static class BattleMaps
{
    public static IReadOnlyList<BattleMap> All { get; } = new[]
    {
        Scene1Builder.Map,
        Scene2Builder.Map,
        Scene3Builder.Map,
        Scene4Builder.Map,
    };
}

using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Scene1;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// Map 1, "Scene1": a desert town seen from the roofs along its south edge. Builds the scenery, the places
/// the battle uses and the empty objects it fills in, then lets the battle add its components.
/// </summary>
public static class Scene1Builder
{
    public const string SceneName = "Scene1";

    /// <summary>The map as the battle registers it.</summary>
    public static BattleMap Map { get; } = new(SceneName, Scenery, Places, AmbientClips);

    private static IReadOnlyList<GameObject> Scenery(Transform environment)
    {
        Scene1Look.Apply(environment);
        Scene1Ground.Build(environment);
        Scene1Town.Build(environment);
        return Scene1Props.Build(environment);
    }

    private static MapPlaces Places(Transform markers) =>
        new(Scene1Markers.CreateSpawnPoints(markers), Scene1Markers.CreatePlayerPositions(markers), Scene1Markers.CreateC4Points(markers));

    /// <summary>Clips that fit the scene's random ambient one-shots: distant gunfire and a far blast.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene1Sounds.Distant;
}

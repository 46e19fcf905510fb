using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Scene3;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// Map 3, "Scene3": a harbour container yard seen from a warehouse roof, a yard crane and a container stack
/// along its south side. Builds the scenery, the places the battle uses and the empty objects it fills in,
/// then lets the battle add its components.
/// </summary>
public static class Scene3Builder
{
    public const string SceneName = "Scene3";

    /// <summary>The map as the battle registers it.</summary>
    public static BattleMap Map { get; } = new(SceneName, Scenery, Places, AmbientClips);

    private static IReadOnlyList<GameObject> Scenery(Transform environment)
    {
        Scene3Look.Apply(environment);
        Scene3Ground.Build(environment);
        Scene3Sea.Build(environment);
        Scene3Yard.Build(environment);
        return Scene3Props.Build(environment);
    }

    private static MapPlaces Places(Transform markers) =>
        new(Scene3Markers.CreateSpawnPoints(markers), Scene3Markers.CreatePlayerPositions(markers), Scene3Markers.CreateC4Points(markers));

    /// <summary>Clips that fit the scene's random ambient one-shots: gulls, a ship's horn and distant gunfire.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene3Sounds.OneShots;
}

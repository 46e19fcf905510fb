using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Scene4;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// Map 4, "Scene4": a forest village in a wooded valley, seen from the church tower, a barn loft and a hunter's
/// stand along its south edge. Builds the scenery, the places the battle uses and the empty objects it fills in,
/// then lets the battle add its components.
/// </summary>
public static class Scene4Builder
{
    public const string SceneName = "Scene4";

    /// <summary>The map as the battle registers it.</summary>
    public static BattleMap Map { get; } = new(SceneName, Scenery, Places, AmbientClips);

    private static IReadOnlyList<GameObject> Scenery(Transform environment)
    {
        Scene4Look.Apply(environment);
        Scene4Ground.Build(environment);
        Scene4Village.Build(environment);
        Scene4Trees.Build(environment, Scene4Village.FiringPosts.Select(f => f.Lookout));
        return Scene4Props.Build(environment);
    }

    private static MapPlaces Places(Transform markers) =>
        new(Scene4Markers.CreateSpawnPoints(markers), Scene4Markers.CreatePlayerPositions(markers), Scene4Markers.CreateC4Points(markers));

    /// <summary>Clips that fit the scene's random ambient one-shots: birdsong, a woodpecker, a cuckoo and distant gunfire.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene4Sounds.Ambient;
}

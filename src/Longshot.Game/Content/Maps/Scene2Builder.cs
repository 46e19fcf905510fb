using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Scene2;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// Map 2, "Scene2": a snow base in a mountain valley, seen from its command block and watchtowers on the south
/// edge. Builds the scenery, the places the battle uses and the empty objects it fills in, then lets the battle
/// add its components.
/// </summary>
public static class Scene2Builder
{
    public const string SceneName = "Scene2";

    /// <summary>The map as the battle registers it.</summary>
    public static BattleMap Map { get; } = new(SceneName, Scenery, Places, AmbientClips);

    private static IReadOnlyList<GameObject> Scenery(Transform environment)
    {
        var seenFrom = new Viewpoints(Scene2Base.FiringPosts.Select(p => p.Lookout + new Vector3(0f, 1.6f, 0f)));
        Scene2Look.Apply(environment);
        Scene2Ground.Build(environment);
        Scene2Base.Build(environment, seenFrom);
        return Scene2Props.Build(environment, seenFrom);
    }

    private static MapPlaces Places(Transform markers) =>
        new(Scene2Markers.CreateSpawnPoints(markers), Scene2Markers.CreatePlayerPositions(markers), Scene2Markers.CreateC4Points(markers));

    /// <summary>Clips that fit the scene's random ambient one-shots: far gunfire, a blast and the base's siren.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene2Sounds.Distant;
}

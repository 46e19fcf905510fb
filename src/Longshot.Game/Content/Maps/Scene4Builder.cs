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
    public static BattleMap Map { get; } = new(SceneName, Build, AmbientClips);

    /// <summary>
    /// Builds the scene into the active scene. Everything, <paramref name="addBattle"/> included, is built in one
    /// build scope: no behaviour wakes until the whole scene stands.
    /// </summary>
    public static SceneAnchors Build(Action<SceneAnchors>? addBattle = null)
    {
        var world = World.Current;
        using (world.BeginBuild())
        {
            Layers.Register();
            var environment = new GameObject("Environment") { IsStatic = true };
            Scene4Look.Apply(environment.Transform);
            Scene4Ground.Build(environment.Transform);
            Scene4Village.Build(environment.Transform);
            Scene4Trees.Build(environment.Transform, Scene4Village.FiringPosts.Select(f => f.Lookout));
            var barrels = Scene4Props.Build(environment.Transform);

            var markers = new GameObject("Markers").Transform;
            var spawns = Scene4Markers.CreateSpawnPoints(markers);
            var positions = Scene4Markers.CreatePlayerPositions(markers);
            var c4Points = Scene4Markers.CreateC4Points(markers);

            var anchors = SceneAnchors.Create(environment, spawns, positions, c4Points, barrels);
            addBattle?.Invoke(anchors);
            return anchors;
        }
    }

    /// <summary>Clips that fit the scene's random ambient one-shots: birdsong, a woodpecker, a cuckoo and distant gunfire.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene4Sounds.Ambient;
}

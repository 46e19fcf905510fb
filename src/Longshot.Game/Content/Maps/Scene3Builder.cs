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
            Scene3Look.Apply(environment.Transform);
            Scene3Ground.Build(environment.Transform);
            Scene3Sea.Build(environment.Transform);
            Scene3Yard.Build(environment.Transform);
            var barrels = Scene3Props.Build(environment.Transform);

            var markers = new GameObject("Markers").Transform;
            var spawns = Scene3Markers.CreateSpawnPoints(markers);
            var positions = Scene3Markers.CreatePlayerPositions(markers);
            var c4Points = Scene3Markers.CreateC4Points(markers);

            var anchors = SceneAnchors.Create(environment, spawns, positions, c4Points, barrels);
            addBattle?.Invoke(anchors);
            return anchors;
        }
    }

    /// <summary>Clips that fit the scene's random ambient one-shots: gulls, a ship's horn and distant gunfire.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene3Sounds.OneShots;
}

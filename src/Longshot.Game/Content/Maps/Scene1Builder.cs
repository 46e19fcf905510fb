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
            Scene1Look.Apply(environment.Transform);
            Scene1Ground.Build(environment.Transform);
            Scene1Town.Build(environment.Transform);
            var barrels = Scene1Props.Build(environment.Transform);

            var markers = new GameObject("Markers").Transform;
            var spawns = Scene1Markers.CreateSpawnPoints(markers);
            var positions = Scene1Markers.CreatePlayerPositions(markers);
            var c4Points = Scene1Markers.CreateC4Points(markers);

            var anchors = SceneAnchors.Create(environment, spawns, positions, c4Points, barrels);
            addBattle?.Invoke(anchors);
            return anchors;
        }
    }

    /// <summary>Clips that fit the scene's random ambient one-shots: distant gunfire and a far blast.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene1Sounds.Distant;
}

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
            var seenFrom = new Viewpoints(Scene2Base.FiringPosts.Select(p => p.Lookout + new Vector3(0f, 1.6f, 0f)));
            Scene2Look.Apply(environment.Transform);
            Scene2Ground.Build(environment.Transform);
            Scene2Base.Build(environment.Transform, seenFrom);
            var barrels = Scene2Props.Build(environment.Transform, seenFrom);

            var markers = new GameObject("Markers").Transform;
            var spawns = Scene2Markers.CreateSpawnPoints(markers);
            var positions = Scene2Markers.CreatePlayerPositions(markers);
            var c4Points = Scene2Markers.CreateC4Points(markers);

            var anchors = SceneAnchors.Create(environment, spawns, positions, c4Points, barrels);
            addBattle?.Invoke(anchors);
            return anchors;
        }
    }

    /// <summary>Clips that fit the scene's random ambient one-shots: far gunfire, a blast and the base's siren.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene2Sounds.Distant;
}

using System.Diagnostics;
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scenes;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// One battle map: its scene name, what builds its scenery (under the static "Environment" root, answering the
/// explosive barrels it placed), what marks its places (under "Markers"), and the clips that fit its random
/// ambient one-shots. <see cref="Build"/> makes a battle scene of them the same way for every map.
/// </summary>
public sealed record BattleMap(
    string SceneName,
    Func<Transform, IReadOnlyList<GameObject>> BuildScenery,
    Func<Transform, MapPlaces> MarkPlaces,
    Func<IReadOnlyList<AudioClip>> AmbientClips)
{
    /// <summary>Registers the scene by its name; <paramref name="addBattle"/> runs at the end of every load.</summary>
    public void Register(SceneManager scenes, Action<SceneAnchors>? addBattle = null) =>
        scenes.Register(SceneName, () => Build(addBattle));

    /// <summary>
    /// Builds the scene into the active scene: scenery, places, the anchors, then <paramref name="addBattle"/>, all
    /// in one build scope, so no behaviour wakes until the whole scene stands.
    /// </summary>
    public SceneAnchors Build(Action<SceneAnchors>? addBattle = null)
    {
        using (World.Current.BeginBuild())
        {
            Layers.Register();
            var environment = new GameObject("Environment") { IsStatic = true };
            var barrels = BuildScenery(environment.Transform);
            var places = MarkPlaces(new GameObject("Markers").Transform);
            long stripStart = Stopwatch.GetTimestamp();
            int unseen = UnseenFaces.Strip(environment.Transform, places.PlayerPositions.Select(EyeOn).ToArray());
            Log.Info($"{unseen} triangles no firing position sees taken out of the scenery in {Stopwatch.GetElapsedTime(stripStart).TotalMilliseconds:0} ms.");
            var anchors = SceneAnchors.Create(environment, places.SpawnPoints, places.PlayerPositions, places.C4Points, barrels);
            addBattle?.Invoke(anchors);
            return anchors;
        }
    }

    private static Vector3 EyeOn(Transform position) => position.Position + new Vector3(0f, FirstPersonRig.EyeHeight, 0f);
}

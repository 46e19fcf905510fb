using Longshot.Engine.Audio;
using Longshot.Engine.Scenes;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// One battle map: its scene name, the builder that puts its scenery and anchors into the active scene (running
/// the battle's hook inside the same build scope), and the clips that fit its random ambient one-shots.
/// </summary>
public sealed record BattleMap(
    string SceneName,
    Func<Action<SceneAnchors>?, SceneAnchors> Build,
    Func<IReadOnlyList<AudioClip>> AmbientClips)
{
    /// <summary>Registers the scene by its name; <paramref name="addBattle"/> runs at the end of every load.</summary>
    public void Register(SceneManager scenes, Action<SceneAnchors>? addBattle = null) =>
        scenes.Register(SceneName, () => Build(addBattle));
}

using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Builders = Longshot.Engine.Authoring.Build;
using Longshot.Engine.Core;
using Longshot.Engine.Pooling;
using Longshot.Engine.Scenes;
using Longshot.Engine.UI;
using Longshot.Game.Content.Maps.Scene1;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// Map 1, "Scene1": a desert town seen from the roofs along its south edge. Builds the scenery, the places
/// the battle uses and the empty objects it fills in, then lets the battle add its components.
/// </summary>
public static class Scene1Builder
{
    public const string SceneName = "Scene1";

    /// <summary>Registers the scene by its name; <paramref name="addBattle"/> runs at the end of every load.</summary>
    public static void Register(SceneManager scenes, Action<SceneAnchors>? addBattle = null) =>
        scenes.Register(SceneName, () => Build(addBattle));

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

            var anchors = CreateAnchors(environment, spawns, positions, c4Points, barrels);
            addBattle?.Invoke(anchors);
            return anchors;
        }
    }

    /// <summary>Clips that fit the scene's random ambient one-shots: distant gunfire and a far blast.</summary>
    public static IReadOnlyList<AudioClip> AmbientClips() => Scene1Sounds.Distant;

    private static SceneAnchors CreateAnchors(GameObject environment, List<Transform> spawns, List<Transform> positions,
        List<Transform> c4Points, List<GameObject> barrels)
    {
        var player = new GameObject(SceneTags.Player) { Tag = SceneTags.Player, Layer = Layers.LocalPlayer };
        player.Transform.Position = positions[0].Position;
        player.Transform.Rotation = positions[0].Rotation;

        var touch = Canvas("TouchControls", sortingOrder: 10);
        var walk = Builders.Ui("WalkController", Anchor.BottomLeft, new Vector2(60f, 40f), new Vector2(300f, 300f)).Create(touch.Transform);
        var look = Builders.UiStretched("LookPad", left: 667f).Create(touch.Transform);
        var attack = Builders.Ui("Attack", Anchor.BottomRight, new Vector2(-80f, 90f), new Vector2(180f, 180f)).Create(touch.Transform);
        walk.Layer = look.Layer = attack.Layer = touch.Layer;

        var ui = Canvas("UIGame", sortingOrder: 20);
        var main = Builders.UiStretched("UIRootMain").Create(ui.Transform);
        main.Layer = ui.Layer;

        var ambient = new GameObject("EnvironmentSound").AddComponent<AudioSource>();

        return new SceneAnchors
        {
            GameManager = new GameObject("GameManager"),
            Player = player,
            SpawnPool = new GameObject("Spawn Pool").AddComponent<SpawnPool>(),
            TouchCanvas = touch,
            WalkController = walk,
            LookPad = look,
            Attack = attack,
            UIRoot = ui,
            UIRootMain = main,
            AmbientSound = ambient,
            Environment = environment,
            SpawnPoints = spawns,
            PlayerPositions = positions,
            C4Points = c4Points,
            Barrels = barrels,
        };
    }

    private static GameObject Canvas(string name, int sortingOrder) =>
        Builders.Object(name)
            .Layer(Layers.UI)
            .With<Canvas>(c => c.SortingOrder = sortingOrder)
            .With<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f)
            .Create();
}

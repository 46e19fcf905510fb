using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Pooling;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Maps;

/// <summary>
/// The named objects a battle scene leaves for the battle to fill in, and the places it marked. A map
/// builder hands this to its battle hook once the scenery stands.
/// </summary>
public sealed class SceneAnchors
{
    /// <summary>"GameManager": an empty root for the battle controller.</summary>
    public required GameObject GameManager { get; init; }

    /// <summary>"Player", tagged "Player", on the local player's layer, standing at the first firing position.</summary>
    public required GameObject Player { get; init; }

    /// <summary>"Spawn Pool": the scene's object pool.</summary>
    public required SpawnPool SpawnPool { get; init; }

    /// <summary>"TouchControls": the overlay canvas the on-screen controls live on.</summary>
    public required GameObject TouchCanvas { get; init; }

    /// <summary>"WalkController": the movement joystick's rectangle, bottom left.</summary>
    public required GameObject WalkController { get; init; }

    /// <summary>"LookPad": the look pad's rectangle over the right half of the screen.</summary>
    public required GameObject LookPad { get; init; }

    /// <summary>"Attack": the fire button's rectangle, bottom right.</summary>
    public required GameObject Attack { get; init; }

    /// <summary>"UIGame": the battle's window canvas, parent of <see cref="UIRootMain"/>.</summary>
    public required GameObject UIRoot { get; init; }

    /// <summary>"UIRootMain": the stretched rectangle the battle's windows are stacked under.</summary>
    public required GameObject UIRootMain { get; init; }

    /// <summary>"EnvironmentSound": a flat audio source for random ambient one-shots.</summary>
    public required AudioSource AmbientSound { get; init; }

    /// <summary>"Environment": the root of the static scenery.</summary>
    public required GameObject Environment { get; init; }

    /// <summary>The points tagged "Spawn", in the order they were made.</summary>
    public required IReadOnlyList<Transform> SpawnPoints { get; init; }

    /// <summary>The firing positions tagged "PlayerPosition"; each faces the town.</summary>
    public required IReadOnlyList<Transform> PlayerPositions { get; init; }

    /// <summary>The places tagged "C4Point" where a charge may appear.</summary>
    public required IReadOnlyList<Transform> C4Points { get; init; }

    /// <summary>The explosive drums tagged "Barrel".</summary>
    public required IReadOnlyList<GameObject> Barrels { get; init; }

    /// <summary>
    /// Makes the empty objects every battle scene leaves for the battle: the player standing at the first firing
    /// position, the pool, the touch and window canvases, the ambient sound, and the controller's root.
    /// </summary>
    public static SceneAnchors Create(GameObject environment, IReadOnlyList<Transform> spawns, IReadOnlyList<Transform> positions,
        IReadOnlyList<Transform> c4Points, IReadOnlyList<GameObject> barrels)
    {
        var player = new GameObject(SceneTags.Player) { Tag = SceneTags.Player, Layer = Layers.LocalPlayer };
        player.Transform.Position = positions[0].Position;
        player.Transform.Rotation = positions[0].Rotation;

        var touch = Canvas("TouchControls", sortingOrder: 10);
        var walk = Build.Ui("WalkController", Anchor.BottomLeft, new Vector2(60f, 40f), new Vector2(300f, 300f)).Create(touch.Transform);
        var look = Build.UiStretched("LookPad", left: 667f).Create(touch.Transform);
        var attack = Build.Ui("Attack", Anchor.BottomRight, new Vector2(-80f, 90f), new Vector2(180f, 180f)).Create(touch.Transform);
        walk.Layer = look.Layer = attack.Layer = touch.Layer;

        var ui = Canvas("UIGame", sortingOrder: 20);
        var main = Build.UiStretched("UIRootMain").Create(ui.Transform);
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
        Build.Object(name)
            .Layer(Layers.UI)
            .With<Canvas>(c => c.SortingOrder = sortingOrder)
            .With<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f)
            .Create();
}

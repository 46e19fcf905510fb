using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Pooling;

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
}

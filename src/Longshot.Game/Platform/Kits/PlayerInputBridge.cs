using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// A component that feeds the first-person player's input. It works on <see cref="Input"/> when set, else on
/// the input of the player it sits on, else on that of the scene object named "Player".
/// </summary>
public abstract class PlayerInputBridge : Behaviour
{
    public const string PlayerObjectName = "Player";

    private bool _warned;

    public FirstPersonInput? Input { get; set; }

    protected FirstPersonInput? FindPlayerInput()
    {
        if (Input is { Destroyed: false }) return Input;
        Input = GetComponentInParent<FirstPersonInput>()
            ?? GameObject.Find(PlayerObjectName)?.GetComponent<FirstPersonInput>();
        if (Input is null && !_warned)
        {
            _warned = true;
            Log.Warning($"{GetType().Name} on '{Name}' found no first-person player input; it does nothing.");
        }
        return Input;
    }
}

using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>Answers the player's movement axes ("Horizontal", "Vertical") from the touch controls while enabled.</summary>
public sealed class InputController : PlayerInputBridge
{
    private readonly Func<string, float> _getMove = GetMove;
    private FirstPersonInput? _bound;

    /// <summary>The touch controls' current value of the axis.</summary>
    public static float GetMove(string id) => TouchInput.GetAxis(id);

    protected override void OnEnable()
    {
        _bound = FindPlayerInput();
        _bound?.AddMoveAnswer(_getMove);
    }

    protected override void OnDisable()
    {
        _bound?.RemoveMoveAnswer(_getMove);
        _bound = null;
    }
}

using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>Answers the player's look axes ("Mouse X", "Mouse Y") from the touch controls while enabled.</summary>
public sealed class LookController : PlayerInputBridge
{
    private readonly Func<string, float> _getLook = GetLook;
    private FirstPersonInput? _bound;

    /// <summary>The touch controls' current value of the axis.</summary>
    public static float GetLook(string id) => TouchInput.GetAxis(id);

    protected override void OnEnable()
    {
        _bound = FindPlayerInput();
        _bound?.AddLookAnswer(_getLook);
    }

    protected override void OnDisable()
    {
        _bound?.RemoveLookAnswer(_getLook);
        _bound = null;
    }
}

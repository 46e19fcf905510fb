using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// Answers the player's held buttons from the touch buttons of the same name while enabled, so holding the
/// on-screen "Attack" button fires.
/// </summary>
public sealed class ButtonController : PlayerInputBridge
{
    private readonly Func<string, bool> _getButton = GetButton;
    private FirstPersonInput? _bound;

    /// <summary>Whether the touch button named <paramref name="id"/> is held.</summary>
    public static bool GetButton(string id) => TouchInput.GetButton(id);

    protected override void OnEnable()
    {
        _bound = FindPlayerInput();
        _bound?.AddButtonAnswer(_getButton);
    }

    protected override void OnDisable()
    {
        _bound?.RemoveButtonAnswer(_getButton);
        _bound = null;
    }
}

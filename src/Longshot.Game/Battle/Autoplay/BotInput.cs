using System.Numerics;
using Longshot.Engine.Input;

namespace Longshot.Game.Battle.Autoplay;

/// <summary>
/// The bot's hands on the keyboard and mouse: everything goes through the world's input as a device would
/// report it. Taps are pressed on one frame and let go on the next.
/// </summary>
public sealed class BotInput
{
    private readonly InputSystem _input;
    private KeyCode _tappedKey = KeyCode.None;
    private bool _tappedFire;
    private bool _fireHeld;
    private bool _zoomHeld;

    public BotInput(InputSystem input) => _input = input;

    public bool FireHeld => _fireHeld || _tappedFire;

    /// <summary>Lets go of the taps of the last frame; call once at the start of each of the bot's frames.</summary>
    public void ReleaseTaps()
    {
        if (_tappedKey != KeyCode.None) _input.ReportKey(_tappedKey, false);
        _tappedKey = KeyCode.None;
        if (_tappedFire && !_fireHeld) _input.ReportMouseButton(MouseButton.Left, false);
        _tappedFire = false;
    }

    /// <summary>Moves the mouse by <paramref name="pixels"/>.</summary>
    public void Look(Vector2 pixels) => _input.ReportMouseMotion(pixels);

    public void TapKey(KeyCode key)
    {
        if (_tappedKey != KeyCode.None) return;
        _tappedKey = key;
        _input.ReportKey(key, true);
    }

    public void TapFire()
    {
        if (_tappedFire || _fireHeld) return;
        _tappedFire = true;
        _input.ReportMouseButton(MouseButton.Left, true);
    }

    public void HoldFire(bool held)
    {
        if (held == _fireHeld) return;
        _fireHeld = held;
        if (!_tappedFire) _input.ReportMouseButton(MouseButton.Left, held);
    }

    public void HoldZoom(bool held)
    {
        if (held == _zoomHeld) return;
        _zoomHeld = held;
        _input.ReportMouseButton(MouseButton.Right, held);
    }

    public void ReleaseAll()
    {
        ReleaseTaps();
        HoldFire(false);
        HoldZoom(false);
    }
}

using System.Numerics;
using Longshot.Engine.Input;

namespace Longshot.Game.Autoplay;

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
    private bool _tappedZoom;
    private KeyCode _walkForward = KeyCode.None;
    private KeyCode _walkSide = KeyCode.None;

    public BotInput(InputSystem input) => _input = input;

    public bool FireHeld => _fireHeld || _tappedFire;

    /// <summary>Lets go of the taps of the last frame; call once at the start of each of the bot's frames.</summary>
    public void ReleaseTaps()
    {
        if (_tappedKey != KeyCode.None) _input.ReportKey(_tappedKey, false);
        _tappedKey = KeyCode.None;
        if (_tappedFire && !_fireHeld) _input.ReportMouseButton(MouseButton.Left, false);
        _tappedFire = false;
        if (_tappedZoom) _input.ReportMouseButton(MouseButton.Right, false);
        _tappedZoom = false;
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

    public void TapZoom()
    {
        if (_tappedZoom) return;
        _tappedZoom = true;
        _input.ReportMouseButton(MouseButton.Right, true);
    }

    /// <summary>
    /// Walks toward <paramref name="direction"/> (flat, in the world) with W A S D as seen from a view whose
    /// forward and right are given; a zero direction stands still.
    /// </summary>
    public void Walk(Vector3 direction, Vector3 viewForward, Vector3 viewRight)
    {
        float ahead = Vector3.Dot(direction, Flat(viewForward));
        float aside = Vector3.Dot(direction, Flat(viewRight));
        Hold(ref _walkForward, ahead > 0.35f ? KeyCode.W : ahead < -0.35f ? KeyCode.S : KeyCode.None);
        Hold(ref _walkSide, aside > 0.35f ? KeyCode.D : aside < -0.35f ? KeyCode.A : KeyCode.None);
    }

    public void ReleaseAll()
    {
        ReleaseTaps();
        HoldFire(false);
        Walk(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX);
    }

    private void Hold(ref KeyCode held, KeyCode wanted)
    {
        if (held == wanted) return;
        if (held != KeyCode.None) _input.ReportKey(held, false);
        held = wanted;
        if (held != KeyCode.None) _input.ReportKey(held, true);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}

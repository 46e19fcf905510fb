using System.Numerics;
using Longshot.Engine.Input;

namespace Longshot.Engine.Scripting;

/// <summary>
/// A click as a person makes it, one part a frame: move over the point, press, release. Scripts and tests
/// both click through this, so they exercise the event system the way the mouse does.
/// </summary>
public sealed class ClickSequence
{
    private readonly Vector2 _point;
    private int _phase;

    public ClickSequence(Vector2 screenPoint) => _point = screenPoint;

    public bool IsDone => _phase >= 3;

    /// <summary>Reports this frame's part of the click into the input.</summary>
    public void Advance(InputSystem input)
    {
        switch (_phase++)
        {
            case 0:
                input.ReportMousePosition(_point);
                break;
            case 1:
                input.ReportMousePosition(_point);
                input.ReportMouseButton(MouseButton.Left, true);
                break;
            case 2:
                input.ReportMouseButton(MouseButton.Left, false);
                break;
        }
    }
}

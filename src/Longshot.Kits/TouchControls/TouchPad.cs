using System.Numerics;
using Longshot.Engine.UI.Events;

namespace Longshot.Kits.TouchControls;

/// <summary>
/// An area to swipe on for looking about: the finger's movement this frame, in reference canvas units times
/// <see cref="AxisSpeed"/>, is published as "Mouse X" (right) and "Mouse Y" (up); a resting finger gives 0.
/// Its pointer handlers are public so that another control can hand a finger over to it.
/// </summary>
public sealed class TouchPad : TouchControl, IBeginDragHandler, IDragHandler
{
    private Vector2 _frameDelta;
    private int _deltaFrame = -1;

    public string HorizontalAxis { get; set; } = "Mouse X";

    public string VerticalAxis { get; set; } = "Mouse Y";

    /// <summary>Axis units per canvas unit of finger movement.</summary>
    public float AxisSpeed { get; set; } = 0.7f;

    /// <summary>This frame's finger movement in canvas units.</summary>
    public Vector2 FrameDelta => _deltaFrame == CurrentFrame ? _frameDelta : Vector2.Zero;

    /// <summary>A drag that reaches the pad without a press first (handed over mid-way) is taken up.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Activated && !IsTouched) Claim(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Follows(eventData)) return;
        int frame = CurrentFrame;
        if (_deltaFrame != frame)
        {
            _deltaFrame = frame;
            _frameDelta = Vector2.Zero;
        }
        _frameDelta += ToCanvasUnits(eventData.Delta);
    }

    public override bool TryGetAxis(string axis, out float value)
    {
        if (axis == HorizontalAxis) value = FrameDelta.X * AxisSpeed;
        else if (axis == VerticalAxis) value = FrameDelta.Y * AxisSpeed;
        else return base.TryGetAxis(axis, out value);
        return true;
    }

    protected override void OnTouchBegan(PointerEventData eventData) => _deltaFrame = -1;
}

using System.Numerics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Events;

namespace Longshot.Kits.TouchControls;

/// <summary>
/// A thumb stick: the knob follows the finger within <see cref="Radius"/> of the centre, and the offset is
/// published as two axes in [-1, 1] ("Horizontal" to the right, "Vertical" up), with a dead zone in the
/// middle. The knob springs back and the axes drop to 0 when the finger lifts.
/// </summary>
public sealed class TouchJoystick : TouchControl, IDragHandler
{
    public const string ThumbName = "Thumb";

    public TouchJoystick() => AllowSwipeOut = true;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>Share of the radius around the centre that reads as 0.</summary>
    public float DeadZone { get; set; } = 0.12f;

    /// <summary>How far the knob travels, in canvas units; half the control's width when 0.</summary>
    public float Radius { get; set; }

    /// <summary>The knob; the child named "Thumb" unless set.</summary>
    public RectTransform? Thumb { get; set; }

    /// <summary>The stick's value now, each axis in [-1, 1].</summary>
    public Vector2 Value { get; private set; }

    public void OnDrag(PointerEventData eventData)
    {
        if (Follows(eventData)) Track(eventData.Position);
    }

    public override bool TryGetAxis(string axis, out float value)
    {
        if (axis == HorizontalAxis) value = Value.X;
        else if (axis == VerticalAxis) value = Value.Y;
        else return base.TryGetAxis(axis, out value);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        Thumb ??= Transform.Find(ThumbName)?.GetComponent<RectTransform>();
    }

    protected override void OnTouchBegan(PointerEventData eventData) => Track(eventData.Position);

    protected override void OnTouchEnded()
    {
        Value = Vector2.Zero;
        if (Thumb is not null) Thumb.AnchoredPosition = Vector2.Zero;
    }

    private void Track(Vector2 screenPosition)
    {
        var rect = Rect;
        if (rect?.RootCanvas is not { } canvas || !rect.CanvasToLocal(canvas.ScreenToCanvas(screenPosition), out var local)) return;
        float radius = Radius > 0f ? Radius : rect.Rect.Width * 0.5f;
        if (radius <= 0f) return;
        var offset = (local - rect.Rect.Center) / radius;
        float length = offset.Length();
        if (length > 1f)
        {
            offset /= length;
            length = 1f;
        }
        if (Thumb is not null) Thumb.AnchoredPosition = offset * radius;
        // Past the dead zone the value rises from 0 again, so small pushes still give fine control.
        float deadZone = Math.Clamp(DeadZone, 0f, 0.95f);
        Value = length <= deadZone ? Vector2.Zero : offset / length * ((length - deadZone) / (1f - deadZone));
    }
}

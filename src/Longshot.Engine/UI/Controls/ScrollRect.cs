using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI.Events;

namespace Longshot.Engine.UI.Controls;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging or with the wheel, kept within the content's
/// bounds, with a little inertia after a flick.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private Vector2 _lastContentPosition;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>How fast a flick slows down (fraction of speed kept per second).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 30f;

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 at the left/bottom end, 1 at the right/top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (range, offset) = Measure();
            return new Vector2(
                range.X <= 0 ? 0 : Math.Clamp(-offset.X / range.X, 0, 1),
                range.Y <= 0 ? 0 : Math.Clamp(1f - offset.Y / range.Y, 0, 1));
        }
        set
        {
            if (Content is null) return;
            var (range, offset) = Measure();
            var target = new Vector2(-Math.Clamp(value.X, 0, 1) * range.X, (1f - Math.Clamp(value.Y, 0, 1)) * range.Y);
            Content.AnchoredPosition += target - offset;
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        if (Content is not null) _lastContentPosition = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var canvas = GameObject.GetComponent<RectTransform>()?.RootCanvas;
        if (canvas is null) return;
        MoveBy(eventData.Delta / canvas.ScaleFactor);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData) =>
        MoveBy(new Vector2(0f, -eventData.ScrollDelta.Y * ScrollSensitivity));

    protected override void LateUpdate()
    {
        float dt = GameObject.World.Clock.UnscaledDeltaTime;
        if (_dragging)
        {
            TrackDragSpeed(dt);
            return;
        }
        if (!Inertia || _velocity == Vector2.Zero) return;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
        MoveBy(_velocity * dt);
    }

    /// <summary>
    /// Follows how fast the held list moves, frame by frame, so a pointer that stops before it lets go leaves
    /// no speed behind.
    /// </summary>
    private void TrackDragSpeed(float dt)
    {
        if (Content is null || dt <= 0f) return;
        var position = Content.AnchoredPosition;
        _velocity = Vector2.Lerp(_velocity, (position - _lastContentPosition) / dt, MathF.Min(1f, dt * 10f));
        _lastContentPosition = position;
    }

    private void MoveBy(Vector2 delta)
    {
        if (Content is null) return;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = before + delta;
        Clamp();
        if (Content.AnchoredPosition != before) OnValueChanged.Invoke(NormalizedPosition);
        else _velocity = Vector2.Zero;
    }

    /// <summary>Keeps the content covering the viewport (no gap at either end).</summary>
    private void Clamp()
    {
        if (Content is null) return;
        var (range, offset) = Measure();
        var clamped = new Vector2(Math.Clamp(offset.X, -range.X, 0f), Math.Clamp(offset.Y, 0f, range.Y));
        if (clamped != offset) Content.AnchoredPosition += clamped - offset;
    }

    /// <summary>How far the content can move on each axis, and how far it has moved (x ≤ 0 left, y ≥ 0 up).</summary>
    private (Vector2 Range, Vector2 Offset) Measure()
    {
        var view = Viewport ?? GameObject.GetComponent<RectTransform>();
        if (Content is null || view is null) return (Vector2.Zero, Vector2.Zero);
        var viewRect = view.CanvasRect;
        var contentRect = Content.CanvasRect;
        var range = Vector2.Max(Vector2.Zero, contentRect.Size - viewRect.Size);
        return (range, ContentOffset());
    }

    /// <summary>The content's top-left corner relative to the viewport's top-left, in canvas units.</summary>
    private Vector2 ContentOffset()
    {
        var view = Viewport ?? GameObject.GetComponent<RectTransform>();
        if (Content is null || view is null) return Vector2.Zero;
        var viewRect = view.CanvasRect;
        var contentRect = Content.CanvasRect;
        return new Vector2(contentRect.X - viewRect.X, contentRect.YMax - viewRect.YMax);
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Events;

namespace Longshot.Kits.TouchControls;

/// <summary>
/// An on-screen control driven by one finger at a time (or the mouse while the cursor is free). It sits on a
/// UI object whose image catches the pointer. A touch that slides off the control ends there unless
/// <see cref="AllowSwipeOut"/> is on, in which case it keeps driving the control until the finger lifts.
/// Enabled controls can be found by <see cref="ControlName"/> through <see cref="TouchInput"/>.
/// </summary>
public abstract class TouchControl : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private readonly List<(Graphic Graphic, float Alpha)> _graphics = new();
    private string? _controlName;
    private bool _activated = true;
    private bool _visible = true;
    private int? _pointerId;
    private RectTransform? _rect;

    /// <summary>The name the control is found by; the object's name unless set.</summary>
    public string ControlName
    {
        get => _controlName ?? Name;
        set => _controlName = value;
    }

    /// <summary>While off the control ignores touches, lets go of the one it had and publishes nothing.</summary>
    public bool Activated
    {
        get => _activated;
        set
        {
            _activated = value;
            if (!value) Release();
        }
    }

    public bool AllowSwipeOut { get; set; }

    /// <summary>Shows or hides the control's pictures; a hidden control still answers touches.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            foreach (var (graphic, alpha) in _graphics) graphic.Alpha = value ? alpha : 0f;
        }
    }

    public bool IsTouched => _pointerId is not null;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_activated || _pointerId is not null) return;
        Claim(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_pointerId == eventData.PointerId) Release();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_pointerId == eventData.PointerId && !AllowSwipeOut) Release();
    }

    /// <summary>Lets go of the current touch, if any.</summary>
    public void Release()
    {
        if (_pointerId is null) return;
        _pointerId = null;
        OnTouchEnded();
    }

    /// <summary>The control's value of <paramref name="axis"/>; false when it does not publish that axis.</summary>
    public virtual bool TryGetAxis(string axis, out float value)
    {
        value = 0f;
        return false;
    }

    protected abstract void OnTouchBegan(PointerEventData eventData);

    protected virtual void OnTouchEnded()
    {
    }

    protected void Claim(PointerEventData eventData)
    {
        _pointerId = eventData.PointerId;
        // Follow the finger from its first pixel of movement.
        eventData.UseDragThreshold = false;
        OnTouchBegan(eventData);
    }

    protected RectTransform? Rect => _rect;

    /// <summary>The frame under way, or the last one when read between frames.</summary>
    protected static int CurrentFrame
    {
        get
        {
            var clock = World.Current.Clock;
            return clock.InFrame ? clock.FrameCount : clock.FrameCount - 1;
        }
    }

    /// <summary>Whether this event belongs to the touch the control is following.</summary>
    protected bool Follows(PointerEventData eventData) => _activated && _pointerId == eventData.PointerId;

    /// <summary>A screen movement in pixels as reference canvas units.</summary>
    protected Vector2 ToCanvasUnits(Vector2 screenDelta)
    {
        float scale = _rect?.RootCanvas?.ScaleFactor ?? 1f;
        return scale > 0f ? screenDelta / scale : screenDelta;
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        foreach (var graphic in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            _graphics.Add((graphic, graphic.Alpha));
            if (!_visible) graphic.Alpha = 0f;
        }
    }

    protected override void OnEnable() => World.GetSystem<TouchControlRegistry>().Register(this);

    protected override void OnDisable()
    {
        Release();
        World.GetSystem<TouchControlRegistry>().Unregister(this);
    }
}

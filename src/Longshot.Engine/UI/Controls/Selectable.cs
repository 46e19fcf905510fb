using Longshot.Engine.Core;
using Longshot.Engine.UI.Events;

namespace Longshot.Engine.UI.Controls;

/// <summary>
/// Base of the controls the pointer works (buttons, toggles, sliders, input fields): interactable or not,
/// with a colour transition on its target graphic for normal, highlighted, pressed and disabled.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTransition();
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the one on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether the control answers now: interactable itself and not locked by a canvas group.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsPressed => _pressed;

    public bool IsHighlighted => _hovered;

    protected override void OnEnable() => ApplyTransition();

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        ApplyTransition();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyTransition();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyTransition();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyTransition();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTransition();
    }

    private void ApplyTransition()
    {
        var graphic = TargetGraphic ?? (Awoken ? GameObject.GetComponent<Graphic>() : null);
        if (graphic is null) return;
        graphic.TransitionTint = !IsInteractable() ? Colors.Disabled
            : _pressed ? Colors.Pressed
            : _hovered ? Colors.Highlighted
            : Colors.Normal;
    }
}

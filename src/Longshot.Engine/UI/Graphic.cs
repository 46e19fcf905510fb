using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.UI;

/// <summary>Something drawn on a canvas (an image, a text...). Raycast targets catch the pointer.</summary>
public abstract class Graphic : Behaviour, IFadeable
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a selectable's transition multiplies in (normal, highlighted, pressed...).</summary>
    public Color TransitionTint { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Alpha as a fade tween sees it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the canvas-space point hits this graphic's shape.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => RectTransform.ContainsCanvasPoint(canvasPoint);

    /// <summary>The size the graphic would like (an image's picture, a text's extent); zero when it has none.</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    protected override void Awake() => _ = RectTransform;
}

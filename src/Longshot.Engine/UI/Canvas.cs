using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rectangle covers the screen in canvas units (pixels divided by the scale
/// factor a <see cref="CanvasScaler"/> sets). Canvases draw in sort order; later ones are on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly Comparison<Canvas> DrawOrder = (a, b) =>
    {
        int byMode = ((int)a.RenderMode).CompareTo((int)b.RenderMode);
        if (byMode != 0) return -byMode; // camera-drawn canvases go under overlay ones
        int bySort = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySort != 0 ? bySort : a.EnableSequence.CompareTo(b.EnableSequence);
    };


    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    public int SortingOrder { get; set; }

    /// <summary>The camera a camera-drawn canvas follows; an object so the UI needs no rendering types.</summary>
    public Component? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; set; } = 1f;

    internal int EnableSequence { get; private set; }

    /// <summary>True for a canvas that is not inside another canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            }
            return true;
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var screen = GameObject.World.Screen;
            float scale = ScaleFactor > 0f ? ScaleFactor : 1f;
            return new Vector2(screen.Width / scale, screen.Height / scale);
        }
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Canvas units to screen pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / (ScaleFactor > 0f ? ScaleFactor : 1f);

    internal static void SortForDrawing(List<Canvas> canvases) => canvases.Sort(DrawOrder);

    protected override void Awake()
    {
        if (GameObject.GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        var ui = GameObject.World.GetSystem<UISystem>();
        EnableSequence = ui.NextEnableSequence();
        ui.Register(this);
    }

    protected override void OnDisable() => GameObject.World.GetSystem<UISystem>().Unregister(this);
}

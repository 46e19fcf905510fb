using System.Numerics;
using Longshot.Engine.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.UI.Events;
using Longshot.Engine.UI.Layout;

namespace Longshot.Engine.UI;

/// <summary>
/// Keeps the enabled canvases, scales and lays them out, routes the pointers (before Update) and builds the
/// list of graphics to draw in order (after LateUpdate). The lists are reused from frame to frame.
/// </summary>
public sealed class UISystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<UIDrawItem> _drawList = new();
    private EventSystem? _events;
    private int _canvasEnables;

    public EventSystem Events => _events ??= new EventSystem(this);

    /// <summary>Every graphic to draw this frame, back to front.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => _drawList;

    /// <summary>Enabled root canvases in draw order.</summary>
    public ListView<Canvas> Canvases => new(_sorted);

    /// <summary>Every enabled canvas, nested ones too, as of now rather than of the last layout.</summary>
    internal IReadOnlyList<Canvas> EnabledCanvases => _canvases;

    /// <summary>
    /// Whether the canvases are laid out and listed for drawing again after LateUpdate. A run that draws nothing
    /// turns it off and keeps only the layout before Update, which the pointer events need.
    /// </summary>
    public bool ListsForDrawing { get; set; } = true;

    /// <summary>Text measurement for layout and preferred sizes; the backend gives real font metrics.</summary>
    public Typography.ITextMeasurer TextMeasurer { get; set; } = new Typography.MonospaceTextMeasurer();

    /// <summary>Numbers canvas enables in order, so canvases of the same sort order draw in the order they came.</summary>
    internal int NextEnableSequence() => ++_canvasEnables;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Scales, lays out and lists everything now; tests call it to read rectangles without a frame.</summary>
    public void Refresh()
    {
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsRoot) _sorted.Add(canvas);
        }
        Canvas.SortForDrawing(_sorted);
        foreach (var canvas in _sorted)
        {
            canvas.GameObject.GetComponent<CanvasScaler>()?.Apply();
            LayoutSolver.Layout(canvas.RectTransform);
        }
        BuildDrawList();
    }

    protected internal override void EarlyUpdate()
    {
        Refresh();
        Events.Process(World.Input);
    }

    protected internal override void LateUpdate()
    {
        if (ListsForDrawing) Refresh();
    }

    private void BuildDrawList()
    {
        _drawList.Clear();
        foreach (var canvas in _sorted)
        {
            var root = canvas.RectTransform;
            Collect(canvas, root, root.CanvasMatrix(), 1f, null);
        }
    }

    private void Collect(Canvas canvas, RectTransform node, Matrix3x2 matrix, float alpha, Rect? clip)
    {
        var obj = node.GameObject;
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled) alpha *= group.Alpha;
        if (alpha <= 0f) return;

        var mask = obj.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled) clip = Intersect(clip, Bounds(node.Rect, matrix));

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                _drawList.Add(new UIDrawItem(graphic, canvas, matrix, alpha, clip));
        }

        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect is null) continue;
            Collect(canvas, rect, rect.LocalMatrix() * matrix, alpha, clip);
        }
    }

    private static Rect Bounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is null) return b;
        var min = Vector2.Max(a.Value.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Value.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}

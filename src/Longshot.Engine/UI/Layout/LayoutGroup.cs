using Longshot.Engine.UI;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI.Layout;

/// <summary>Places its active children (those not ignoring layout) inside its rectangle.</summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Sets the children's positions and sizes.</summary>
    internal void Arrange(RectTransform self) => Arrange(self, CollectChildren(self));

    /// <summary>The size the group needs for its children along an axis (0 = x, 1 = y).</summary>
    internal float PreferredSize(RectTransform self, int axis) => PreferredSize(self, CollectChildren(self), axis);

    protected abstract void Arrange(RectTransform self, List<RectTransform> children);

    protected abstract float PreferredSize(RectTransform self, List<RectTransform> children, int axis);

    /// <summary>
    /// Puts a child at <paramref name="position"/> from the group's left (axis 0) or top (axis 1) edge with
    /// <paramref name="size"/>, anchoring it to that corner.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0f;
            sizeDelta.X = size;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1f;
            sizeDelta.Y = size;
        }
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = sizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0) anchored.X = position + size * pivot.X;
        else anchored.Y = -position - size * (1f - pivot.Y);
        child.AnchoredPosition = anchored;
    }

    protected static float CurrentSize(RectTransform rect, int axis) => axis == 0 ? rect.Size.X : rect.Size.Y;

    /// <summary>Where a block of <paramref name="used"/> starts in <paramref name="available"/> for an alignment fraction.</summary>
    protected static float AlignedStart(float available, float used, float fraction) => (available - used) * fraction;

    private List<RectTransform> CollectChildren(RectTransform self)
    {
        _children.Clear();
        foreach (var child in self.Transform.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is null) continue;
            var element = child.GameObject.GetComponent<LayoutElement>();
            if (element is { Enabled: true, IgnoreLayout: true }) continue;
            _children.Add(rect);
        }
        return _children;
    }
}

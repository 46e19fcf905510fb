namespace Longshot.Engine.UI.Layout;

/// <summary>
/// Lays out a UI tree top-down: a node first fits its own size to its content (content size fitter), then
/// places its children (layout group), then its children do the same.
/// </summary>
public static class LayoutSolver
{
    public static void Layout(RectTransform node)
    {
        var obj = node.GameObject;
        node.SyncPosition();
        var fitter = obj.GetComponent<ContentSizeFitter>();
        if (fitter is { Enabled: true }) fitter.Fit(node);
        var group = obj.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) group.Arrange(node);

        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect is not null) Layout(rect);
        }
    }

    /// <summary>
    /// The preferred size of a rectangle along an axis (0 = x, 1 = y): a layout element's value, else the
    /// larger of its layout group's and its graphics' wishes.
    /// </summary>
    public static float PreferredSize(RectTransform rect, int axis)
    {
        var obj = rect.GameObject;
        var element = obj.GetComponent<LayoutElement>();
        if (element is { Enabled: true })
        {
            float set = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (set >= 0f) return set;
        }
        float size = 0f;
        var group = obj.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) size = group.PreferredSize(rect, axis);
        foreach (var component in obj.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                var wish = graphic.PreferredSize;
                size = Math.Max(size, axis == 0 ? wish.X : wish.Y);
            }
        }
        return size;
    }
}

namespace Longshot.Engine.UI.Layout;

/// <summary>Lines its children up in a row or a column with spacing, optionally sizing them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Whether the group sets its children's width/height (to their preferred size) or leaves it.</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>Whether controlled children share out the free space.</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected abstract int MainAxis { get; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        int main = MainAxis;
        int cross = 1 - main;
        var size = self.Size;
        float innerMain = (main == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        float innerCross = (cross == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        bool controlMain = main == 0 ? ChildControlWidth : ChildControlHeight;
        bool controlCross = cross == 0 ? ChildControlWidth : ChildControlHeight;
        bool expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandCross = cross == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

        float used = 0f;
        foreach (var child in children) used += MainSize(child, controlMain);
        used += Spacing * Math.Max(0, children.Count - 1);
        float extra = controlMain && expandMain && children.Count > 0 ? Math.Max(0f, innerMain - used) / children.Count : 0f;
        if (extra > 0f) used = innerMain;

        float alignMain = main == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        float alignCross = cross == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        float cursor = (main == 0 ? Padding.Left : Padding.Top) + AlignedStart(innerMain, used, alignMain);
        foreach (var child in children)
        {
            float mainSize = MainSize(child, controlMain) + extra;
            SetChildAlongAxis(child, main, cursor, mainSize);
            cursor += mainSize + Spacing;

            float crossSize = controlCross
                ? (expandCross ? innerCross : Math.Min(innerCross, LayoutSolver.PreferredSize(child, cross)))
                : CurrentSize(child, cross);
            float crossStart = (cross == 0 ? Padding.Left : Padding.Top) + AlignedStart(innerCross, crossSize, alignCross);
            SetChildAlongAxis(child, cross, crossStart, crossSize);
        }
    }

    protected override float PreferredSize(RectTransform self, List<RectTransform> children, int axis)
    {
        int main = MainAxis;
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float total = 0f;
        foreach (var child in children)
        {
            float s = control ? LayoutSolver.PreferredSize(child, axis) : CurrentSize(child, axis);
            total = axis == main ? total + s : Math.Max(total, s);
        }
        if (axis == main) total += Spacing * Math.Max(0, children.Count - 1);
        return total + padding;
    }

    private float MainSize(RectTransform child, bool control) =>
        control ? LayoutSolver.PreferredSize(child, MainAxis) : CurrentSize(child, MainAxis);
}

using System.Numerics;

namespace Longshot.Engine.UI.Layout;

/// <summary>Places its children in cells of one size, row by row (or column by column).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum ConstraintKind
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public Corner StartCorner { get; set; } = Corner.UpperLeft;

    public Axis StartAxis { get; set; } = Axis.Horizontal;

    public ConstraintKind Constraint { get; set; } = ConstraintKind.Flexible;

    public int ConstraintCount { get; set; } = 2;

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        if (children.Count == 0) return;
        var (columns, rows) = Shape(self, children.Count);
        var used = new Vector2(
            columns * CellSize.X + (columns - 1) * Spacing.X,
            rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var size = self.Size;
        float startX = Padding.Left + AlignedStart(size.X - Padding.Horizontal, used.X, ChildAlignment.Horizontal());
        float startY = Padding.Top + AlignedStart(size.Y - Padding.Vertical, used.Y, ChildAlignment.FromTop());
        bool rightToLeft = StartCorner is Corner.UpperRight or Corner.LowerRight;
        bool bottomUp = StartCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < children.Count; i++)
        {
            int column = StartAxis == Axis.Horizontal ? i % columns : i / rows;
            int row = StartAxis == Axis.Horizontal ? i / columns : i % rows;
            if (rightToLeft) column = columns - 1 - column;
            if (bottomUp) row = rows - 1 - row;
            SetChildAlongAxis(children[i], 0, startX + column * (CellSize.X + Spacing.X), CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    protected override float PreferredSize(RectTransform self, List<RectTransform> children, int axis)
    {
        var (columns, rows) = Shape(self, Math.Max(1, children.Count));
        return axis == 0
            ? Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    private (int Columns, int Rows) Shape(RectTransform self, int count)
    {
        int columns;
        int rows;
        switch (Constraint)
        {
            case ConstraintKind.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                rows = (count + columns - 1) / columns;
                break;
            case ConstraintKind.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                columns = (count + rows - 1) / rows;
                break;
            default:
                float width = self.Size.X - Padding.Horizontal;
                columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                columns = Math.Min(columns, count);
                rows = (count + columns - 1) / columns;
                break;
        }
        return (columns, Math.Max(1, rows));
    }
}

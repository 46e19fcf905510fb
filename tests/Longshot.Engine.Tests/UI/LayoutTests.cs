using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Layout;

namespace Longshot.Engine.Tests.UI;

public class LayoutTests
{
    private static void Near(Rect expected, Rect actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 0.01f && Vector2.Distance(expected.Size, actual.Size) < 0.01f,
            $"expected {expected}, got {actual}");

    public static TheoryData<int, int, float, float, Vector2> ScalerCases => new()
    {
        // screen, match, scale factor, canvas size
        { 1334, 750, 0f, 1f, new Vector2(1334, 750) },
        { 1920, 1080, 0f, 1920f / 1334f, new Vector2(1334, 750.4f) },
        { 1024, 768, 0f, 1024f / 1334f, new Vector2(1334, 1000.4f) },
        { 1920, 1080, 1f, 1.44f, new Vector2(1333.3f, 750) },
        { 1024, 768, 1f, 1.024f, new Vector2(1000, 750) },
    };

    [Theory]
    [MemberData(nameof(ScalerCases))]
    public void The_scaler_follows_width_or_height(int width, int height, float match, float scale, Vector2 size)
    {
        var f = new UIFixture(width, height);
        var canvas = f.Canvas(match);
        f.UI.Refresh();
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.True(Vector2.Distance(size, canvas.CanvasSize) < 0.5f, $"canvas {canvas.CanvasSize}");
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Anchors_and_pivots_hold_corners_and_stretches_at_every_window_size(int width, int height)
    {
        var f = new UIFixture(width, height);
        var canvas = f.Canvas(match: 0f);
        // top-right badge 100x50, 10 units in from the corner
        var badge = f.Rect("badge", canvas, Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50));
        // a bar stretched along the bottom, 40 high, 20 in from each side
        var bar = f.Rect("bar", canvas, Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 0), new(-40, 40));
        // a child centred in the bar, 50% of its width
        var fill = f.Rect("fill", bar, new(0.25f, 0), new(0.75f, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        f.UI.Refresh();
        var size = canvas.CanvasSize;
        Near(new Rect(size.X - 110, size.Y - 60, 100, 50), badge.CanvasRect);
        Near(new Rect(20, 0, size.X - 40, 40), bar.CanvasRect);
        Near(new Rect(20 + (size.X - 40) * 0.25f, 0, (size.X - 40) * 0.5f, 40), fill.CanvasRect);
    }

    [Fact]
    public void Transform_scale_and_rotation_move_the_rectangle_about_its_pivot()
    {
        var f = new UIFixture();
        var canvas = f.Canvas();
        var r = f.Centered("r", canvas, new(100, 0), new(100, 40));
        r.Transform.LocalScale = new Vector3(2, 2, 1);
        f.UI.Refresh();
        Near(new Rect(667 + 100 - 100, 375 - 40, 200, 80), r.CanvasRect);
        r.Transform.LocalScale = Vector3.One;
        r.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(new Rect(767 - 20, 375 - 50, 40, 100), r.CanvasRect);
    }

    [Fact]
    public void Grid_and_row_groups_place_children_and_fitters_take_their_size()
    {
        var f = new UIFixture();
        var canvas = f.Canvas();
        var grid = f.Rect("grid", canvas, new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(330, 0), graphic: false);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        layout.Padding = new Padding(5, 5, 5, 5);
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => f.Centered($"cell{i}", grid, Vector2.Zero, new(10, 10))).ToArray();

        var row = f.Rect("row", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(300, 40), graphic: false);
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 10;
        h.ChildAlignment = TextAnchor.MiddleCenter;
        var items = Enumerable.Range(0, 2).Select(i => f.Centered($"item{i}", row, Vector2.Zero, new(50, 20))).ToArray();
        f.UI.Refresh();

        Assert.Equal(5 + 50 + 5 + 50 + 5, grid.Size.Y, 2); // two rows
        Near(new Rect(5, 750 - 5 - 50, 100, 50), cells[0].CanvasRect);
        Near(new Rect(5 + 2 * 110, 750 - 5 - 50, 100, 50), cells[2].CanvasRect);
        Near(new Rect(5 + 110, 750 - 5 - 50 - 55, 100, 50), cells[4].CanvasRect);
        Near(new Rect(95, 10, 50, 20), items[0].CanvasRect);
        Near(new Rect(155, 10, 50, 20), items[1].CanvasRect);
    }
}

using System.Numerics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Engine.Tests.UI;

/// <summary>A 200 × 200 view on the middle of the screen over a list 600 high: 400 units of vertical travel.</summary>
public class ScrollRectTests
{
    private static readonly Vector2 Middle = new(667, 375);

    private readonly UIFixture _f = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<Vector2> _changes = new();

    public ScrollRectTests()
    {
        var view = _f.Centered("view", _f.Canvas(), Vector2.Zero, new(200, 200));
        _content = _f.Rect("content", view, new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(200, 600));
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.OnValueChanged.AddListener(_changes.Add);
        _f.MouseTo(Middle);
    }

    private float Offset => _content.AnchoredPosition.Y;

    private void Wheel(float notches)
    {
        _f.T.World.Input.ReportScroll(new Vector2(0, notches));
        _f.T.Frames(1);
    }

    /// <summary>Presses in the middle, moves the pointer up by <paramref name="step"/> a frame, and leaves it held.</summary>
    private void DragUp(float step, int frames)
    {
        _f.MouseTo(Middle, true);
        for (int i = 1; i <= frames; i++) _f.MouseTo(Middle + new Vector2(0, step * i));
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity_and_the_position_reads_and_writes_within_the_ends()
    {
        Assert.Equal(new Vector2(0, 1), _scroll.NormalizedPosition);

        Wheel(-1);
        Assert.Equal(30f, Offset, 3);
        Assert.Equal(1f - 30f / 400f, _scroll.NormalizedPosition.Y, 4);
        Assert.Equal(_scroll.NormalizedPosition, Assert.Single(_changes));

        Wheel(5);
        Assert.Equal(0f, Offset, 3);
        Wheel(-100);
        Assert.Equal(400f, Offset, 3);
        Assert.Equal(0f, _scroll.NormalizedPosition.Y, 4);

        _scroll.NormalizedPosition = new Vector2(0, 0.25f);
        Assert.Equal(300f, Offset, 3);
        _scroll.NormalizedPosition = new Vector2(0, 2f);
        Assert.Equal(0f, Offset, 3);
        Assert.Equal(0f, _content.AnchoredPosition.X);
    }

    [Fact]
    public void A_drag_moves_the_list_with_the_pointer_on_its_scrolling_axis_and_never_past_an_end()
    {
        DragUp(12f, 1);
        float start = Offset;
        _f.MouseTo(Middle + new Vector2(40, 62));
        Assert.Equal(start + 50f, Offset, 3);
        Assert.Equal(0f, _content.AnchoredPosition.X);

        _f.MouseTo(Middle + new Vector2(0, 900));
        Assert.Equal(400f, Offset, 3);
        _f.MouseTo(Middle + new Vector2(0, -900));
        Assert.Equal(0f, Offset, 3);
        _f.MouseTo(Middle + new Vector2(0, -900), false);
    }

    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0.5f, false)]
    public void A_flick_glides_on_and_slows_to_a_stop_only_with_inertia_and_a_released_moving_pointer(
        bool inertia, float heldStillSeconds, bool glides)
    {
        _scroll.Inertia = inertia;
        DragUp(4f, 6);
        _f.T.Seconds(heldStillSeconds);
        float released = Offset;
        _f.MouseTo(Middle + new Vector2(0, 24), false);

        _f.T.Frames(1);
        float firstStep = Offset - released;
        _f.T.Seconds(3f);
        float glide = Offset - released;
        _f.T.Frames(1);

        Assert.Equal(glides, glide > 1f);
        if (glides)
        {
            Assert.InRange(glide, firstStep * 2f, 400f - released);
            Assert.Equal(released + glide, Offset, 3);
        }
    }
}

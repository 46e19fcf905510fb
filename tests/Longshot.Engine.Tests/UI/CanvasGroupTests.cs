using System.Numerics;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Engine.Tests.UI;

public class CanvasGroupTests
{
    private static readonly Vector2 Middle = new(667, 375);

    private readonly UIFixture _f = new();

    private float DrawnAlpha(RectTransform rect)
    {
        _f.UI.Refresh();
        var items = _f.UI.DrawList.Where(i => i.Graphic.GameObject == rect.GameObject).ToList();
        return items.Count == 0 ? 0f : Assert.Single(items).Alpha;
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_through_enabled_groups_only_and_a_faded_out_branch_is_not_drawn()
    {
        var canvas = _f.Canvas();
        var window = _f.Centered("window", canvas, Vector2.Zero, new(300, 300));
        var panel = _f.Centered("panel", window, Vector2.Zero, new(200, 200));
        var label = _f.Centered("label", panel, Vector2.Zero, new(50, 50));
        var outer = window.GameObject.AddComponent<CanvasGroup>();
        var inner = panel.GameObject.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        inner.Alpha = 0.4f;

        Assert.Equal((0.5f, 0.2f, 0.2f), (DrawnAlpha(window), DrawnAlpha(panel), DrawnAlpha(label)));

        inner.Enabled = false;
        Assert.Equal(0.5f, DrawnAlpha(label));

        outer.Alpha = 3f;
        Assert.Equal((1f, 1f), (outer.Alpha, DrawnAlpha(label)));

        inner.Enabled = true;
        inner.Alpha = 0f;
        Assert.Equal((1f, 0f, 0f), (DrawnAlpha(window), DrawnAlpha(panel), DrawnAlpha(label)));
    }

    /// <summary>A button inside a group, over a backdrop button; which one a click in the middle reaches.</summary>
    [Theory]
    [InlineData(true, true, true, "button")]
    [InlineData(false, true, true, "")]
    [InlineData(true, false, true, "backdrop")]
    [InlineData(false, false, false, "button")]
    public void A_group_that_is_not_interactable_stops_its_controls_and_one_that_lets_raycasts_through_passes_the_click_on(
        bool interactable, bool blocksRaycasts, bool groupEnabled, string clicked)
    {
        var canvas = _f.Canvas();
        var backdrop = _f.Centered("backdrop", canvas, Vector2.Zero, new(400, 400)).GameObject.AddComponent<Button>();
        var window = _f.Centered("window", canvas, Vector2.Zero, new(300, 300), graphic: false);
        var button = _f.Centered("button", window, Vector2.Zero, new(100, 100)).GameObject.AddComponent<Button>();
        var group = window.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
        group.Enabled = groupEnabled;
        var clicks = new List<string>();
        backdrop.OnClick.AddListener(() => clicks.Add("backdrop"));
        button.OnClick.AddListener(() => clicks.Add("button"));

        _f.Click(Middle);

        Assert.Equal(clicked, string.Concat(clicks));
        Assert.Equal(interactable || !groupEnabled, button.IsInteractable());
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Events;

namespace Longshot.Engine.Tests.UI;

public class EventRoutingTests
{
    private readonly UIFixture _f = new();
    private readonly List<string> _events = new();

    private sealed class Probe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; set; } = new();

        public void OnPointerEnter(PointerEventData e) => Events.Add($"{Name}.enter");
        public void OnPointerExit(PointerEventData e) => Events.Add($"{Name}.exit");
        public void OnPointerDown(PointerEventData e) => Events.Add($"{Name}.down");
        public void OnPointerUp(PointerEventData e) => Events.Add($"{Name}.up");
        public void OnPointerClick(PointerEventData e) => Events.Add($"{Name}.click");
        public void OnBeginDrag(PointerEventData e) => Events.Add($"{Name}.begin");
        public void OnDrag(PointerEventData e) => Events.Add($"{Name}.drag{e.Delta.X}");
        public void OnEndDrag(PointerEventData e) => Events.Add($"{Name}.end");
    }

    private Probe Add(RectTransform rect)
    {
        var probe = rect.GameObject.AddComponent<Probe>();
        probe.Events = _events;
        return probe;
    }

    [Fact]
    public void The_top_most_target_gets_the_events_and_bubbles_to_the_handling_parent()
    {
        var canvas = _f.Canvas();
        var under = _f.Centered("under", canvas, Vector2.Zero, new(200, 200));
        var over = _f.Centered("over", canvas, Vector2.Zero, new(100, 100));
        var label = _f.Centered("label", over, Vector2.Zero, new(50, 50)); // no handler: bubbles to "over"
        Add(under);
        Add(over);

        _f.Click(new Vector2(667, 375));
        Assert.Equal(new[] { "over.enter", "over.down", "over.up", "over.click" }, _events);
        Assert.Same(label.GameObject, EventSystem.Current.CurrentRaycast().GameObject);

        _events.Clear();
        _f.MouseTo(new Vector2(667 + 80, 375));
        Assert.Equal(new[] { "over.exit", "under.enter" }, _events);
    }

    [Fact]
    public void A_graphic_that_is_not_a_raycast_target_lets_the_pointer_through()
    {
        var canvas = _f.Canvas();
        Add(_f.Centered("under", canvas, Vector2.Zero, new(200, 200)));
        var over = _f.Centered("over", canvas, Vector2.Zero, new(100, 100));
        Add(over);
        over.GameObject.GetComponent<Box>()!.RaycastTarget = false;
        _f.Click(new Vector2(667, 375));
        Assert.Equal(new[] { "under.enter", "under.down", "under.up", "under.click" }, _events);
    }

    [Fact]
    public void A_drag_starts_only_past_the_threshold_and_then_no_click_follows_on_another_target()
    {
        var canvas = _f.Canvas();
        var pad = _f.Centered("pad", canvas, Vector2.Zero, new(400, 400));
        Add(pad);
        var start = new Vector2(667, 375);
        _f.MouseTo(start, true);
        _f.MouseTo(start + new Vector2(6, 0));
        Assert.DoesNotContain("pad.begin", _events);
        _f.MouseTo(start + new Vector2(12, 0));
        _f.MouseTo(start + new Vector2(12, 0), false);
        Assert.Equal(new[] { "pad.enter", "pad.down", "pad.begin", "pad.drag6", "pad.up", "pad.click", "pad.end" }, _events);
    }

    [Fact]
    public void Buttons_click_only_when_interactable_and_toggle_groups_keep_one_on()
    {
        var canvas = _f.Canvas();
        var buttonRect = _f.Centered("button", canvas, new(-300, 0), new(100, 50));
        var button = buttonRect.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _f.Click(new Vector2(367, 375));
        button.Interactable = false;
        _f.Click(new Vector2(367, 375));
        Assert.Equal(1, clicks);

        var group = new GameObject("group").AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = _f.Centered($"t{i}", canvas, new(i * 120, 0), new(100, 50)).GameObject.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToArray();
        toggles[0].IsOn = true;
        _f.Click(new Vector2(667 + 120, 375));
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        _f.Click(new Vector2(667 + 120, 375)); // clicking the one that is on keeps it on
        Assert.True(toggles[1].IsOn);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var canvas = _f.Canvas();
        var rect = _f.Centered("slider", canvas, Vector2.Zero, new(200, 20));
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.MinValue = 0.05f;
        slider.MaxValue = 1f;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        _f.MouseTo(new Vector2(667 + 50, 375), true);
        Assert.Equal(0.05f + 0.95f * 0.75f, slider.Value, 3);
        _f.MouseTo(new Vector2(667 + 500, 375));
        _f.MouseTo(new Vector2(667 + 500, 375), false);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(2, seen.Count);
    }
}

public class InputFieldTests
{
    private readonly UIFixture _f = new();

    [Fact]
    public void A_clicked_field_takes_any_unicode_up_to_its_limit_and_edits_with_keys()
    {
        var canvas = _f.Canvas();
        var field = _f.Centered("field", canvas, Vector2.Zero, new(300, 40)).GameObject.AddComponent<Longshot.Engine.UI.Controls.InputField>();
        field.CharacterLimit = 6;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        var input = _f.T.World.Input;

        input.ReportText("ignored");
        _f.T.Frames(1);
        Assert.Equal("", field.Content);

        _f.Click(new Vector2(667, 375));
        Assert.True(field.IsFocused);
        input.ReportText("Jõ狙😀ab");
        _f.T.Frames(1);
        Assert.Equal("Jõ狙😀ab", field.Content);
        input.ReportText("c");
        _f.T.Frames(1);
        Assert.Equal("Jõ狙😀ab", field.Content);

        input.TapKey(Longshot.Engine.Input.KeyCode.LeftArrow);
        _f.T.Frames(1);
        input.TapKey(Longshot.Engine.Input.KeyCode.LeftArrow);
        _f.T.Frames(1);
        input.TapKey(Longshot.Engine.Input.KeyCode.Backspace);
        _f.T.Frames(1);
        Assert.Equal("Jõ狙ab", field.Content);
        input.TapKey(Longshot.Engine.Input.KeyCode.Return);
        _f.T.Frames(1);
        Assert.False(field.IsFocused);
        Assert.Equal("Jõ狙ab", changes[^1]);
    }
}

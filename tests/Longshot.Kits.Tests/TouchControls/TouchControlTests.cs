using System.Numerics;
using Longshot.Kits.TouchControls;
using static Longshot.Tests.Kits.TouchFixture;

namespace Longshot.Kits.Tests.TouchControls;

public class TouchControlTests
{
    private readonly TouchFixture _f = new();

    [Fact]
    public void The_controls_are_found_by_name_and_read_nothing_untouched()
    {
        Assert.NotNull(_f.Stick);
        Assert.NotNull(_f.Pad);
        Assert.NotNull(_f.Attack);
        Assert.Null(TouchInput.Find("Jump"));
        foreach (var axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y" }) Assert.Equal(0f, TouchInput.GetAxis(axis));
        Assert.False(TouchInput.GetButton("Attack"));
    }

    [Theory]
    // finger offset from the stick's centre (canvas units, radius 100) -> expected axes
    [InlineData(50f, 0f, 0.432f, 0f)]
    [InlineData(0f, -200f, 0f, -1f)]
    [InlineData(5f, 5f, 0f, 0f)] // inside the dead zone
    [InlineData(-70.7f, 70.7f, -0.707f, 0.707f)]
    public void The_joystick_publishes_the_finger_offset_as_walking_axes(float dx, float dy, float horizontal, float vertical)
    {
        _f.Finger(1, StickCentre);
        _f.Finger(1, StickCentre + new Vector2(dx, dy));

        Assert.Equal(horizontal, TouchInput.GetAxis("Horizontal"), 2);
        Assert.Equal(vertical, TouchInput.GetAxis("Vertical"), 2);
        Assert.True(_f.Stick.Thumb!.AnchoredPosition.Length() <= 100.01f);

        _f.Finger(1, StickCentre + new Vector2(dx, dy), down: false);
        Assert.Equal(Vector2.Zero, _f.Stick.Value);
        Assert.Equal(Vector2.Zero, _f.Stick.Thumb.AnchoredPosition);
    }

    [Fact]
    public void The_look_pad_publishes_this_frame_finger_movement_and_nothing_while_it_rests()
    {
        var start = new Vector2(900f, 500f);
        _f.Finger(2, start);
        _f.Finger(2, start + new Vector2(30f, -10f));
        Assert.Equal(30f * 0.7f, TouchInput.GetAxis("Mouse X"), 3);
        Assert.Equal(-10f * 0.7f, TouchInput.GetAxis("Mouse Y"), 3);

        _f.Finger(2, start + new Vector2(30f, -10f));
        Assert.Equal(0f, TouchInput.GetAxis("Mouse X"));
    }

    [Fact]
    public void Two_fingers_drive_the_stick_and_the_pad_at_once()
    {
        _f.T.World.Input.ReportTouch(1, StickCentre, true);
        _f.T.World.Input.ReportTouch(2, new Vector2(900f, 500f), true);
        _f.T.Frames(1);
        _f.T.World.Input.ReportTouch(1, StickCentre + new Vector2(100f, 0f), true);
        _f.T.World.Input.ReportTouch(2, new Vector2(910f, 500f), true);
        _f.T.Frames(1);

        Assert.Equal(1f, TouchInput.GetAxis("Horizontal"), 3);
        Assert.Equal(7f, TouchInput.GetAxis("Mouse X"), 3);
    }

    [Fact]
    public void A_button_is_down_for_one_frame_held_until_the_finger_lifts_then_up_for_one_frame()
    {
        int pressed = 0, released = 0;
        _f.Attack.Pressed += () => pressed++;
        _f.Attack.Released += () => released++;

        _f.Finger(3, AttackCentre);
        Assert.True(_f.Attack.IsDown && _f.Attack.IsHeld);
        Assert.True(TouchInput.GetButton("Attack"));
        _f.Finger(3, AttackCentre);
        Assert.False(_f.Attack.IsDown);
        Assert.True(_f.Attack.IsHeld);
        _f.Finger(3, AttackCentre, down: false);
        Assert.True(_f.Attack.IsUp);
        Assert.False(_f.Attack.IsHeld);
        Assert.Equal((1, 1), (pressed, released));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_sliding_off_keeps_acting_only_with_swipe_out(bool swipeOut)
    {
        _f.Pad.AllowSwipeOut = swipeOut;
        _f.Attack.AllowSwipeOut = swipeOut;
        var onPad = new Vector2(900f, 500f);
        var offPad = new Vector2(600f, 500f); // the left half has no control
        _f.Finger(2, onPad);
        _f.Finger(3, AttackCentre);

        _f.T.World.Input.ReportTouch(2, offPad, true);
        _f.T.World.Input.ReportTouch(3, AttackCentre + new Vector2(200f, 300f), true);
        _f.T.Frames(1);
        _f.Finger(2, offPad + new Vector2(-20f, 0f));

        Assert.Equal(swipeOut, _f.Pad.IsTouched);
        Assert.Equal(swipeOut ? -20f * 0.7f : 0f, TouchInput.GetAxis("Mouse X"), 3);
        Assert.Equal(swipeOut, TouchInput.GetButton("Attack"));
    }

    [Fact]
    public void A_deactivated_control_lets_go_and_ignores_touches_until_activated_again()
    {
        _f.Finger(1, StickCentre);
        _f.Finger(1, StickCentre + new Vector2(100f, 0f));
        _f.Stick.Activated = false;
        Assert.Equal(0f, TouchInput.GetAxis("Horizontal"));
        _f.Finger(1, StickCentre, down: false);

        _f.Finger(4, StickCentre);
        _f.Finger(4, StickCentre + new Vector2(100f, 0f));
        Assert.False(_f.Stick.IsTouched);
        Assert.Equal(0f, TouchInput.GetAxis("Horizontal"));
        _f.Finger(4, StickCentre, down: false);

        _f.Stick.Activated = true;
        _f.Finger(5, StickCentre);
        _f.Finger(5, StickCentre + new Vector2(100f, 0f));
        Assert.Equal(1f, TouchInput.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void A_hidden_control_still_answers_touches()
    {
        _f.Attack.Visible = false;
        Assert.All(_f.Attack.GetComponentsInChildren<Longshot.Engine.UI.Graphic>(), g => Assert.Equal(0f, g.Alpha));
        _f.Finger(3, AttackCentre);
        Assert.True(_f.Attack.IsHeld);
        _f.Attack.Visible = true;
        Assert.True(_f.Attack.GetComponent<Longshot.Engine.UI.Image>()!.Alpha > 0f);
    }

    [Fact]
    public void The_mouse_works_the_controls_while_the_cursor_is_free()
    {
        var input = _f.T.World.Input;
        input.ReportMousePosition(AttackCentre);
        input.ReportMouseButton(Longshot.Engine.Input.MouseButton.Left, true);
        _f.T.Frames(1);
        Assert.True(_f.Attack.IsHeld);

        input.CursorLocked = true;
        _f.T.Frames(1);
        Assert.False(_f.Attack.IsHeld);
    }
}

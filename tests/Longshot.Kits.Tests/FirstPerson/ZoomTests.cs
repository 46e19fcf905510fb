/*
 * Checks how zooming moves the camera's field of view, when it is refused or ended, and how it
 * affects looking and the weapon model. A test arms the player first, because the zoom setting
 * belongs to the weapon in hand, and then starts the zoom through the hub and lets time pass.
 */
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class ZoomTests
{
    private readonly PlayerFixture _f = new();

    [Fact]
    public void Zooming_moves_the_field_of_view_to_the_weapon_setting_at_its_speed_and_back()
    {
        _f.Arm(_f.Sniper, spare: 3);
        Assert.Equal(60f, _f.Camera.FieldOfView);

        Assert.True(_f.Hub.Zoom.TryStart());
        _f.T.Seconds(0.25f);
        // 60 - 90 * 0.25 gives 37.5 degrees; the range leaves room for a frame's delay.
        Assert.InRange(_f.Camera.FieldOfView, 37f, 39.5f); // 90 degrees per second
        _f.T.Seconds(0.5f);
        // The 45 degrees down to 15 take 0.5 s, so after 0.75 s the view must have stopped exactly
        // there.
        Assert.Equal(15f, _f.Camera.FieldOfView);

        Assert.True(_f.Hub.Zoom.TryStop());
        _f.T.Seconds(0.6f);
        Assert.Equal(60f, _f.Camera.FieldOfView);
    }

    [Fact]
    public void A_weapon_without_a_zoom_setting_cannot_zoom()
    {
        _f.Arm(_f.Rifle);
        Assert.False(_f.Hub.Zoom.TryStart());
        _f.T.Seconds(0.5f);
        Assert.Equal(60f, _f.Camera.FieldOfView);
    }

    [Fact]
    public void Reloading_ends_the_zoom_and_a_zoom_cannot_start_during_it()
    {
        _f.Arm(_f.Sniper, spare: 3);
        _f.Hub.Zoom.TryStart();
        // Takes a round out of the clip so that the reload has something to fill.
        _f.Inventory.TryRemoveUnits(_f.Bank(_f.Sniper), 1);

        Assert.True(_f.Hub.Reload.TryStart());
        Assert.False(_f.Hub.Zoom.Active);
        Assert.False(_f.Hub.Zoom.TryStart());
    }

    [Fact]
    public void Zoomed_looking_turns_slower_and_the_scope_hides_the_model()
    {
        _f.Arm(_f.Sniper);
        var weapon = _f.Weapon(_f.Sniper);
        _f.Hub.Zoom.TryStart();
        _f.T.Seconds(1f);
        Assert.False(weapon.ModelShown);

        float yaw = _f.Look.Yaw;
        _f.Axes[FirstPersonInput.LookHorizontalAxis] = 10f;
        _f.T.Frames(1);
        _f.Axes.Clear();
        // Turning is scaled by the ratio of the fields of view: 10 * 15 / 60 = 2.5 degrees.
        Assert.Equal(10f * 15f / 60f, _f.Look.Yaw - yaw, 3);

        _f.Hub.Zoom.TryStop();
        _f.T.Frames(1);
        Assert.True(weapon.ModelShown);
    }
}

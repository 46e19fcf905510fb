using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Battle;
using Longshot.Kits.FirstPerson;
using Longshot.Tests.Kits;
using Longshot.Game.Platform.Kits;

namespace Longshot.Game.Tests.Battle;

public class DesktopControlsTests
{
    private readonly PlayerFixture _f = new(f => FirstPersonRig.Player("Player", f.Weapons()).With<DesktopControls>(), testAnswers: false);

    private InputSystem Devices => _f.T.World.Input;

    private void Frame() => _f.T.Frames(1);

    [Fact]
    public void The_mouse_turns_the_view_scaled_by_the_look_sensitivity_while_the_cursor_is_captured()
    {
        _f.Input.LookSensitivity = new Vector2(0.2f, 0.2f);
        Frame();
        Assert.True(Devices.CursorLocked);

        Devices.ReportMouseMotion(new Vector2(100f, 50f));
        Frame();
        Assert.Equal(10f, _f.Look.Yaw, 2); // 100 px = 10 axis units x 5 degrees x 0.2
        Assert.Equal(5f, _f.Look.Pitch, 2);

        // A bot can turn the view through the same axis.
        Devices.SetVirtualAxis("Mouse X", 2f);
        Frame();
        Devices.SetVirtualAxis("Mouse X", 0f);
        Assert.Equal(12f, _f.Look.Yaw, 2);
    }

    [Fact]
    public void Keys_walk_the_player()
    {
        _f.T.Seconds(0.3f);
        var start = _f.Player.Transform.Position;
        Devices.ReportKey(KeyCode.W, true);
        Devices.ReportKey(KeyCode.D, true);
        _f.T.Seconds(0.5f);
        var moved = _f.Player.Transform.Position - start;
        Assert.True(moved.Z > 1f && moved.X > 1f);
    }

    [Fact]
    public void The_left_button_fires_and_the_right_trigger_too()
    {
        _f.Arm(_f.Rifle);
        Devices.ReportMouseButton(MouseButton.Left, true);
        _f.T.Seconds(0.15f);
        Assert.True(_f.Hub.Attack.Active);
        Assert.Equal(2, _f.Projectiles.Count);
        Devices.ReportMouseButton(MouseButton.Left, false);
        Frame();
        Assert.False(_f.Hub.Attack.Active);

        Devices.ReportGamepadAxis(GamepadAxis.RightTrigger, 1f);
        _f.T.Seconds(0.15f);
        Assert.True(_f.Hub.Attack.Active);
    }

    [Fact]
    public void The_right_button_toggles_the_zoom_of_a_sniper_rifle_and_R_reloads()
    {
        _f.Arm(_f.Sniper, spare: 6);
        Devices.ReportMouseButton(MouseButton.Right, true);
        Frame();
        Assert.True(_f.Hub.Zoom.Active);
        Devices.ReportMouseButton(MouseButton.Right, false);
        Frame();
        Devices.ReportMouseButton(MouseButton.Right, true);
        Frame();
        Assert.False(_f.Hub.Zoom.Active);

        _f.Inventory.TryRemoveUnits(_f.Bank(_f.Sniper), 1);
        Devices.TapKey(KeyCode.R);
        Frame();
        Assert.True(_f.Hub.Reload.Active);
    }

    [Fact]
    public void Number_keys_and_the_wheel_switch_between_the_carried_weapons()
    {
        _f.Arm(_f.Rifle);
        _f.Inventory.TryGiveItem(_f.Shotgun, 1);

        Devices.TapKey(KeyCode.Alpha2);
        _f.T.Seconds(1f);
        Assert.Equal("Shotgun", _f.Hub.CurrentWeaponName.Value);

        Devices.ReportScroll(new Vector2(0f, -1f));
        _f.T.Seconds(1f);
        Assert.Equal("Rifle", _f.Hub.CurrentWeaponName.Value);

        Devices.TapKey(KeyCode.Alpha9);
        _f.T.Seconds(1f);
        Assert.Equal("Rifle", _f.Hub.CurrentWeaponName.Value);
    }

    [Fact]
    public void Escape_frees_the_cursor_and_a_click_on_the_view_captures_it_without_firing()
    {
        _f.Arm(_f.Rifle);
        Devices.TapKey(KeyCode.Escape);
        Frame();
        Assert.False(Devices.CursorLocked);

        Devices.ReportMouseMotion(new Vector2(100f, 0f));
        Frame();
        Assert.Equal(0f, _f.Look.Yaw, 3);

        Devices.ReportMouseButton(MouseButton.Left, true);
        _f.T.Seconds(0.3f);
        Assert.True(Devices.CursorLocked);
        Assert.Empty(_f.Projectiles);
        Devices.ReportMouseButton(MouseButton.Left, false);
        Frame();
        Devices.ReportMouseButton(MouseButton.Left, true);
        Frame();
        Assert.Single(_f.Projectiles);
    }

    [Fact]
    public void A_click_on_a_window_does_not_capture_the_cursor()
    {
        Build.Object("Window").With<Canvas>().With<CanvasScaler>()
            .Children(Build.UiStretched("Panel").With<Image>()).Create();
        Devices.TapKey(KeyCode.Escape);
        Frame();

        Devices.ReportMousePosition(new Vector2(600f, 300f));
        Devices.ReportMouseButton(MouseButton.Left, true);
        Frame();
        Assert.False(Devices.CursorLocked);
    }

    [Fact]
    public void Switching_the_gameplay_input_off_frees_the_cursor_and_ignores_the_controls()
    {
        _f.Arm(_f.Sniper);
        _f.Input.AllowGameplayInput = false;
        Frame();
        Assert.False(Devices.CursorLocked);

        Devices.ReportMouseButton(MouseButton.Left, true);
        Devices.ReportMouseButton(MouseButton.Right, true);
        _f.T.Seconds(0.2f);
        Assert.False(Devices.CursorLocked);
        Assert.False(_f.Hub.Zoom.Active);
        Assert.Empty(_f.Projectiles);
    }
}

/*
 * Tests the key and gamepad bindings with their stored form, and the look preferences. Some tests
 * drive a first-person player through reported device input and watch shots, position or view
 * angles; others work on KeyBindings alone. KeyBindings.Current is the live set that the controls
 * read, while a new KeyBindings() loads from PlayerPrefs and so plays the part of a restart. A row
 * that is written straight to PlayerPrefs must therefore be there before the new instance is made.
 */
using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.Preferences;
using Longshot.Game.Platform.Kits;
using Longshot.Game.Windows.Settings;
using Longshot.Kits.FirstPerson;
using Longshot.Tests.Kits;

namespace Longshot.Game.Tests.Windows.Settings;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// The rig carries DesktopControls, so input reported to the devices goes through the bindings
    /// before it moves the player or fires.
    /// </summary>
    private readonly PlayerFixture _f = new(f => FirstPersonRig.Player("Player", f.Weapons()).With<DesktopControls>(), testAnswers: false);

    private InputSystem Devices => _f.T.World.Input;

    [Fact]
    public void A_rebound_fire_key_fires_the_old_button_does_not_and_the_binding_outlives_a_restart()
    {
        _f.Arm(_f.Rifle);
        Assert.Equal(KeyBindings.Outcome.Bound, KeyBindings.Current.TryBind(InputAction.Fire, InputBinding.OfKey(KeyCode.F), out _));

        // The old button is held for 0.3 seconds, long enough for a shot if it were still bound,
        // and is released before the new key is tried so that the two can't be confused.
        Devices.ReportMouseButton(MouseButton.Left, true);
        _f.T.Seconds(0.3f);
        Assert.Empty(_f.Projectiles);
        Devices.ReportMouseButton(MouseButton.Left, false);

        // A tap that goes down and up within one frame, as a script or a quick finger gives it, fires once.
        Devices.TapKey(KeyCode.F);
        _f.T.Frames(1);
        Assert.NotEmpty(_f.Projectiles);

        // A restart reads the store afresh.
        Assert.Equal("Key:F", PlayerPrefs.GetString(KeyBindings.KeyPrefix + nameof(InputAction.Fire)));
        // The fresh instance shares no memory with Current, so finding F here shows that the
        // binding came from the store.
        Assert.Equal(InputBinding.OfKey(KeyCode.F), new KeyBindings().Key(InputAction.Fire));
    }

    [Fact]
    public void Rebound_walk_keys_walk_and_the_old_ones_stand_still()
    {
        var bindings = KeyBindings.Current;
        Assert.Equal(KeyBindings.Outcome.Bound, bindings.TryBind(InputAction.MoveForward, InputBinding.OfKey(KeyCode.UpArrow), out _));
        _f.T.Seconds(0.3f);
        // The start point is taken after 0.3 seconds of running, so movement in the first frames
        // isn't counted as walking.
        var start = _f.Player.Transform.Position;

        Devices.ReportKey(KeyCode.W, true);
        _f.T.Seconds(0.5f);
        Assert.Equal(start.Z, _f.Player.Transform.Position.Z, 2);

        // W is let go before the arrow goes down, so the distance measured next comes from the new
        // key alone.
        Devices.ReportKey(KeyCode.W, false);
        Devices.ReportKey(KeyCode.UpArrow, true);
        _f.T.Seconds(0.5f);
        Assert.True(_f.Player.Transform.Position.Z - start.Z > 1f);
    }

    [Fact]
    public void A_binding_held_by_another_action_is_refused_and_changes_nothing()
    {
        var bindings = KeyBindings.Current;

        // R belongs to Reload by default. A refusal reports the action that holds the binding
        // through the out argument, which the settings page needs for its message.
        Assert.Equal(KeyBindings.Outcome.Clash, bindings.TryBind(InputAction.Fire, InputBinding.OfKey(KeyCode.R), out var holder));
        Assert.Equal(InputAction.Reload, holder);
        // Pad bindings are checked for clashes among themselves in the same way: West is Reload's
        // button.
        Assert.Equal(KeyBindings.Outcome.Clash, bindings.TryBind(InputAction.Grenade, PadBinding.OfButton(GamepadButton.West), out holder));
        Assert.Equal(InputAction.Reload, holder);
        // The screenshot action takes keyboard keys only, so a mouse button is refused with its
        // own outcome, whether or not another action uses it.
        Assert.Equal(KeyBindings.Outcome.KeysOnly, bindings.TryBind(InputAction.Screenshot, InputBinding.OfMouse(MouseButton.Middle), out _));

        Assert.Equal(InputBinding.OfMouse(MouseButton.Left), bindings.Key(InputAction.Fire));
        Assert.Equal(KeyBindings.DefaultPadBinding(InputAction.Grenade), bindings.Pad(InputAction.Grenade));
        // A refused binding must not leave a row behind, or the next start would load the very
        // clash that was turned down.
        Assert.False(PlayerPrefs.HasKey(KeyBindings.KeyPrefix + nameof(InputAction.Fire)));
        // Binding an action to what it already has is no clash.
        Assert.Equal(KeyBindings.Outcome.Bound, bindings.TryBind(InputAction.Reload, InputBinding.OfKey(KeyCode.R), out _));
    }

    [Fact]
    public void Reset_to_defaults_brings_back_every_default_and_empties_the_store()
    {
        var bindings = KeyBindings.Current;
        // The order matters: Reload has to give up R before Fire can take it. The other way round,
        // the second call would be a clash and Fire would stay as it was.
        bindings.TryBind(InputAction.Reload, InputBinding.OfKey(KeyCode.T), out _);
        bindings.TryBind(InputAction.Fire, InputBinding.OfKey(KeyCode.R), out _);
        bindings.TryBind(InputAction.Fire, PadBinding.OfButton(GamepadButton.South), out _);

        bindings.ResetToDefaults();

        foreach (var action in KeyBindings.Actions)
        {
            Assert.Equal(KeyBindings.DefaultKey(action), bindings.Key(action));
            Assert.Equal(KeyBindings.DefaultPadBinding(action), bindings.Pad(action));
        }
        // Reading the store afresh shows that the rows are gone as well. A leftover "Key:T" row
        // would give Reload T, and a leftover "Key:R" row for Fire would leave Reload unbound.
        Assert.Equal(InputBinding.OfKey(KeyCode.R), new KeyBindings().Key(InputAction.Reload));
    }

    [Theory]
    [InlineData("Key:")]
    [InlineData("Key:Banana")]
    [InlineData("Key:5")]
    [InlineData("Key:None")]
    [InlineData("Mouse:Fourth")]
    [InlineData("Wheel:Sideways")]
    [InlineData("F")]
    [InlineData("")]
    public void A_damaged_row_falls_back_to_that_actions_default_with_a_log_line(string row)
    {
        PlayerPrefs.SetString(KeyBindings.KeyPrefix + nameof(InputAction.Reload), row);
        // A good row beside the damaged one shows that one bad entry doesn't spoil the loading of
        // the others.
        PlayerPrefs.SetString(KeyBindings.KeyPrefix + nameof(InputAction.Grenade), "Key:H");
        var log = new MemoryLogSink();
        // The capture has to be in place before the bindings are built, since the warning is
        // written while they load.
        Log.CaptureThisThread(log);
        try
        {
            var bindings = new KeyBindings();

            Assert.Equal(KeyBindings.DefaultKey(InputAction.Reload), bindings.Key(InputAction.Reload));
            Assert.Equal(InputBinding.OfKey(KeyCode.H), bindings.Key(InputAction.Grenade));
            Assert.True(log.Contains(LogLevel.Warning, KeyBindings.KeyPrefix + nameof(InputAction.Reload)));
        }
        finally
        {
            // The capture is tied to the thread, which the test runner may use again, so it is
            // removed even when an assertion fails.
            Log.CaptureThisThread(null);
        }
    }

    [Fact]
    public void A_store_holding_one_key_twice_leaves_the_later_action_unbound()
    {
        PlayerPrefs.SetString(KeyBindings.KeyPrefix + nameof(InputAction.Fire), "Key:R"); // Reload's default

        var bindings = new KeyBindings();

        Assert.Equal(InputBinding.OfKey(KeyCode.R), bindings.Key(InputAction.Fire));
        // Fire has an explicit row for R and keeps it. Reload has no row, and its default is now
        // taken, so it ends with no key instead of sharing one.
        Assert.Equal(InputBinding.None, bindings.Key(InputAction.Reload));
    }

    [Fact]
    public void Every_binding_reads_back_from_its_stored_form()
    {
        // Skip(1) leaves out the lowest KeyCode value; the unbound state goes in at the end as
        // InputBinding.None. New enum members join the round trip by themselves.
        var all = Enum.GetValues<KeyCode>().Skip(1).Select(InputBinding.OfKey)
            .Concat(Enum.GetValues<MouseButton>().Select(InputBinding.OfMouse))
            .Append(InputBinding.OfWheel(true)).Append(InputBinding.OfWheel(false)).Append(InputBinding.None);
        foreach (var binding in all)
        {
            Assert.True(InputBinding.TryParse(binding.ToString(), out var read), binding.ToString());
            Assert.Equal(binding, read);
        }
        var pads = Enum.GetValues<GamepadButton>().Select(PadBinding.OfButton)
            .Append(PadBinding.OfTrigger(GamepadAxis.LeftTrigger)).Append(PadBinding.OfTrigger(GamepadAxis.RightTrigger));
        foreach (var binding in pads)
        {
            Assert.True(PadBinding.TryParse(binding.ToString(), out var read), binding.ToString());
            Assert.Equal(binding, read);
        }
        // A stick axis is a valid GamepadAxis name but not a trigger, so the parser has to turn it
        // down.
        Assert.False(PadBinding.TryParse("Trigger:LeftX", out _));
    }

    [Fact]
    public void Inverted_look_turns_the_pitch_the_other_way_and_the_scope_scales_the_look_while_zoomed()
    {
        _f.Input.LookSensitivity = new Vector2(0.2f, 0.2f);
        _f.T.Frames(1);
        LookPreferences.InvertLook = true;
        Devices.ReportMouseMotion(new Vector2(0f, 50f));
        // Mouse motion is used up when a frame runs, so the motion is reported first and one frame
        // follows.
        _f.T.Frames(1);
        Assert.Equal(-5f, _f.Look.Pitch, 2);

        LookPreferences.InvertLook = false;
        _f.Arm(_f.Sniper);
        _f.Hub.Zoom.TryStart();
        // Zooming takes time, so a second passes and the active zoom is checked before any turn is
        // measured.
        _f.T.Seconds(1f);
        Assert.True(_f.Hub.Zoom.Active);
        // Measures the yaw change over one frame, so the two turns can be compared without regard
        // to the angle each began at.
        float TurnBy100Pixels()
        {
            float before = _f.Look.Yaw;
            Devices.ReportMouseMotion(new Vector2(100f, 0f));
            _f.T.Frames(1);
            return _f.Look.Yaw - before;
        }
        // The first turn is the yardstick and must be taken before the scope sensitivity changes;
        // the second must then be half of it.
        float full = TurnBy100Pixels();
        LookPreferences.ScopeSensitivity = 0.5f;
        Assert.Equal(full * 0.5f, TurnBy100Pixels(), 3);
        // Without this check, a look that didn't turn at all would pass, as 0 equals 0 * 0.5.
        Assert.True(full > 0f);
    }
}

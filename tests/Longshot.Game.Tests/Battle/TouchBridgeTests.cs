/*
 * Checks that touches reach the first-person player: stick and pad through the InputController and
 * LookController, and the attack button through the ButtonController setup. The player fixture and
 * the touch fixture share one world, so fingers reported to the one move the other. Tests report
 * fingers at screen positions, then read the player's axes or activities. The last two tests cover
 * the button with ETCButtonIntoLookPad, which passes its finger on to the look pad only when there
 * is a battle.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;
using Longshot.Tests.Kits;
using static Longshot.Tests.Kits.TouchFixture;

namespace Longshot.Game.Tests.Battle;

public sealed class TouchBridgeTests
{
    private static readonly string[] Axes = { "Horizontal", "Vertical", "Mouse X", "Mouse Y" };

    private readonly PlayerFixture _player;
    private readonly TouchFixture _touch;

    public TouchBridgeTests()
    {
        _player = new PlayerFixture(f => FirstPersonRig.Player("Player", f.Weapons())
            .With<InputController>().With<LookController>().With<ButtonController>(), testAnswers: false);
        // Built on the player fixture's world, so it has to come second. The extra Shoot button is
        // the one that hands its finger over to the pad.
        _touch = new TouchFixture(_player.T,
            TouchLayout.Button("Shoot", Anchor.BottomLeft, new Vector2(400f, 500f), 100f).With<ETCButtonIntoLookPad>());
    }

    private FirstPersonInput Input => _player.Input;

    /// <summary>
    /// Finger 1 drags the stick 100 to the right and finger 2 swipes the pad by 20 across and 10
    /// up. Each is first reported down and given a frame, because the movement is measured from the
    /// earlier position.
    /// </summary>
    private void HoldStickRightAndSwipePad()
    {
        _touch.T.World.Input.ReportTouch(1, StickCentre, true);
        _touch.T.World.Input.ReportTouch(2, new Vector2(900f, 500f), true);
        _touch.T.Frames(1);
        _touch.T.World.Input.ReportTouch(1, StickCentre + new Vector2(100f, 0f), true);
        _touch.T.World.Input.ReportTouch(2, new Vector2(920f, 510f), true);
        _touch.T.Frames(1);
    }

    [Fact]
    public void The_player_reads_the_touch_axes_through_the_bridge()
    {
        HoldStickRightAndSwipePad();
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"), 3);
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"), 3);
        // The swipe of 20 by 10 arrives multiplied by 0.7, as 14 and 7.
        Assert.Equal(14f, Input.GetAxisRaw("Mouse X"), 3);
        Assert.Equal(7f, Input.GetAxisRaw("Mouse Y"), 3);
    }

    [Fact]
    public void With_both_bridge_components_disabled_every_axis_reads_zero()
    {
        _player.Player.GetComponent<InputController>()!.Enabled = false;
        _player.Player.GetComponent<LookController>()!.Enabled = false;
        // A held W key would show on the vertical axis if the player fell back to the keyboard
        // once the bridges are off.
        _touch.T.World.Input.ReportKey(Longshot.Engine.Input.KeyCode.W, true);

        HoldStickRightAndSwipePad();

        // The stick itself still has a value, which proves that the zeros below come from the
        // disabled components and not from a touch that missed.
        Assert.NotEqual(0f, TouchInput.GetAxis("Horizontal"));
        Assert.All(Axes, axis => Assert.Equal(0f, Input.GetAxisRaw(axis)));
    }

    [Fact]
    public void Holding_the_attack_button_fires()
    {
        _player.Arm(_player.Rifle);
        _touch.Finger(3, AttackCentre);
        // A quarter of a second of holding gives three shots with this rifle, so the button must
        // act as held and not as a single press.
        _touch.T.Seconds(0.25f);
        Assert.True(_player.Hub.Attack.Active);
        Assert.Equal(3, _player.Projectiles.Count);
        _touch.Finger(3, AttackCentre, down: false);
        Assert.False(_player.Hub.Attack.Active);
    }

    [Fact]
    public void A_finger_pressing_a_handing_over_button_also_turns_the_view()
    {
        // A battle controller finds its look pad by name when it wakes.
        _touch.Pad.GameObject.AddComponent<TouchControlBridge>();
        new GameObject("GameManager").AddComponent<GameManager>();
        Assert.Same(_touch.Pad, ETCButtonIntoLookPad.BattleLookPad());
        var shoot = TouchInput.Find<TouchButton>("Shoot")!;
        var onButton = new Vector2(450f, 550f);

        _touch.Finger(6, onButton);
        // The same finger number moves 15 to the right without being lifted. The button must stay
        // held while the pad turns that movement into 15 * 0.7 = 10.5.
        _touch.Finger(6, onButton + new Vector2(15f, 0f));

        Assert.True(shoot.IsHeld);
        Assert.True(_touch.Pad.IsTouched);
        Assert.Equal(15f * 0.7f, Input.GetAxisRaw("Mouse X"), 3);
        _touch.Finger(6, onButton + new Vector2(15f, 0f), down: false);
        Assert.False(_touch.Pad.IsTouched);
    }

    [Fact]
    public void Outside_a_battle_the_handing_over_button_changes_nothing_on_the_pad()
    {
        // The same press and drag as in the battle test, but with no GameManager made, so there is
        // no look pad to hand the finger to.
        var onButton = new Vector2(450f, 550f);
        _touch.Finger(6, onButton);
        _touch.Finger(6, onButton + new Vector2(15f, 0f));

        Assert.True(TouchInput.Find<TouchButton>("Shoot")!.IsHeld);
        Assert.False(_touch.Pad.IsTouched);
        Assert.Equal(0f, Input.GetAxisRaw("Mouse X"));
    }
}

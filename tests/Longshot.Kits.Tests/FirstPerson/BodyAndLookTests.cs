/*
 * Drives the player built by PlayerFixture through a simulated world and checks how its body moves
 * and its view turns. A test writes into the fixture's Axes and Held, lets time pass with
 * T.Seconds or T.Frames, and only then reads positions, Look angles or projectiles. An entry in
 * Axes keeps acting until the test changes it, as if the stick were held. xUnit creates the class
 * anew for each test, so no input or pose carries over.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class BodyAndLookTests
{
    private readonly PlayerFixture _f = new();

    [Fact]
    public void Walking_input_moves_the_body_along_its_heading_at_walk_speed()
    {
        // Time passes before the start position is read, so any settling of the body stays out of
        // the measured distance.
        _f.T.Seconds(0.5f);
        _f.Look.Yaw = 90f;
        var start = _f.Player.Transform.Position;
        _f.Axes[FirstPersonInput.VerticalAxis] = 1f;
        _f.Axes[FirstPersonInput.HorizontalAxis] = 1f; // diagonal input is no faster

        _f.T.Seconds(1f);

        var moved = _f.Player.Transform.Position - start;
        // Two full axes added without a limit would cover about 1.41 times the distance, at least
        // 4.6, and leave this range.
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 3.3f, 3.6f);
        // Equal input on both axes splits the way evenly: about 3.45 / 1.41 = 2.4 along each,
        // hence the bound of 2.
        Assert.True(moved.X > 2f && moved.Z < -2f); // facing +X, right is -Z
        Assert.True(_f.Player.GetComponent<FirstPersonBody>()!.IsGrounded);
    }

    [Fact]
    public void The_body_falls_onto_high_ground_and_does_not_walk_off_it()
    {
        // The centre at 4 and the height of 8 put the top at y 8; the footprint reaches z 1.5.
        Build.Object("Tower").At(10f, 4f, 0f).With<BoxCollider>(b => b.Size = new Vector3(3f, 8f, 3f)).Create();
        var body = _f.Player.GetComponent<FirstPersonBody>()!;
        body.Teleport(new Vector3(10f, 9f, 0f), Rotations.FromEuler(0f, 0f, 0f));

        _f.T.Seconds(1.5f);
        Assert.InRange(_f.Player.Transform.Position.Y, 7.9f, 8.2f);

        _f.Axes[FirstPersonInput.VerticalAxis] = 1f;
        _f.T.Seconds(2f);
        var position = _f.Player.Transform.Position;
        Assert.InRange(position.Y, 7.9f, 8.2f);
        // Two seconds at walk speed would carry the body nearly 7 units, so ending near z 1.5
        // shows that the edge held it.
        Assert.InRange(position.Z, 1.2f, 1.55f);
    }

    [Fact]
    public void Teleporting_takes_the_heading_of_the_place()
    {
        var body = _f.Player.GetComponent<FirstPersonBody>()!;
        body.Teleport(new Vector3(3f, 0f, 4f), Rotations.FromEuler(20f, 135f, 0f));
        Assert.Equal(135f, _f.Look.Yaw, 2);
        Assert.Equal(new Vector3(3f, 0f, 4f), _f.Player.Transform.Position);
    }

    [Fact]
    public void Look_input_turns_the_body_and_tilts_the_camera_by_the_sensitivity_within_the_limits()
    {
        _f.Input.LookSensitivity = new Vector2(2f, 0.5f);
        _f.Axes[FirstPersonInput.LookHorizontalAxis] = 5f;
        _f.Axes[FirstPersonInput.LookVerticalAxis] = 20f;
        _f.T.Frames(1);

        // One frame adds axis times sensitivity, with no frame time in it: 5 * 2 = 10 and 20 * 0.5
        // = 10.
        Assert.Equal(10f, _f.Look.Yaw, 3);
        Assert.Equal(10f, _f.Look.Pitch, 3);
        Assert.True(_f.Camera.Transform.Forward.Y > 0.15f); // looking up

        // Twenty more frames ask for another 200 degrees of pitch, so only the limit can end it
        // exactly at MaxPitch.
        _f.T.Frames(20);
        Assert.Equal(_f.Look.MaxPitch, _f.Look.Pitch);
    }

    [Fact]
    public void With_the_gameplay_input_off_the_player_neither_walks_looks_nor_attacks()
    {
        _f.Arm(_f.Rifle);
        _f.Input.AllowGameplayInput = false;
        var start = _f.Player.Transform.Position;
        _f.Axes[FirstPersonInput.VerticalAxis] = 1f;
        _f.Axes[FirstPersonInput.LookHorizontalAxis] = 5f;
        _f.Held.Add(FirstPersonInput.AttackButton);

        _f.T.Seconds(0.5f);

        // The yaw is still 0, where walking forward changes Z, so Z alone shows that the body
        // stayed put.
        Assert.Equal(start.Z, _f.Player.Transform.Position.Z, 3);
        Assert.Equal(0f, _f.Look.Yaw, 3);
        Assert.Empty(_f.Projectiles);
        Assert.Equal(5f, _f.Input.GetAxisRaw(FirstPersonInput.LookHorizontalAxis)); // the raw axis still reads
    }

    [Fact]
    public void Answers_add_up_and_with_none_every_axis_reads_zero()
    {
        var input = _f.Input;
        _f.Axes["Mouse X"] = 1.5f;
        Func<string, float> extra = axis => axis == "Mouse X" ? 0.5f : 0f;
        input.AddLookAnswer(extra);
        // A second registration that counted would give 1.5 + 0.5 + 0.5 = 2.5 instead of 2.
        input.AddLookAnswer(extra); // added once only
        Assert.Equal(2f, input.GetAxisRaw("Mouse X"));
        Assert.Equal(0f, input.GetAxisRaw("Horizontal")); // movement axes ask the movement answers
        input.RemoveLookAnswer(extra);
        Assert.Equal(1.5f, input.GetAxisRaw("Mouse X"));

        var fresh = FirstPersonRig.Player("Fresh").Create().GetComponent<FirstPersonInput>()!;
        foreach (var axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y" }) Assert.Equal(0f, fresh.GetAxisRaw(axis));
        Assert.False(fresh.GetButton(FirstPersonInput.AttackButton));
    }
}

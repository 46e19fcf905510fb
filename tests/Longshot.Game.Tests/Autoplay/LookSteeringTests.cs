/*
 * Checks the angle maths and the learning controller that the bot aims with. ViewAngles turns a
 * direction into yaw and pitch in degrees, and LookSteering finds out how far a mouse unit turns
 * the view before steering by it. The learning test closes the loop itself: it applies each move
 * to a simulated view and reports the resulting change back through Observe.
 */
using System.Numerics;
using Longshot.Game.Autoplay;

namespace Longshot.Game.Tests.Autoplay;

public sealed class LookSteeringTests
{
    /// <summary>
    /// Directions need not be of unit length. For (-1, 1, -1) the yaw is atan2(-1, -1) = -135, and
    /// the pitch is -atan(1/√2) = -35.26, negative because it looks up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, -1f, 1f, 0f, 45f)]
    [InlineData(-1f, 1f, -1f, -135f, -35.26f)]
    public void View_angles_read_yaw_from_forward_and_pitch_positive_downward(float x, float y, float z, float yaw, float pitch)
    {
        var angles = ViewAngles.Of(new Vector3(x, y, z));
        Assert.Equal(yaw, angles.X, 0.01f);
        Assert.Equal(pitch, angles.Y, 0.01f);
    }

    /// <summary>
    /// From 170 to -170 the plain difference is -340; adding a full turn gives 20.
    /// </summary>
    [Fact]
    public void The_yaw_difference_goes_the_short_way_round() =>
        Assert.Equal(new Vector2(20f, 5f), ViewAngles.Difference(new Vector2(170f, 0f), new Vector2(-170f, 5f)));

    /// <summary>
    /// The rows differ in sign as well as size, so an inverted axis has to be learned too.
    /// </summary>
    [Theory]
    [InlineData(0.05f, -0.03f)]
    [InlineData(-0.2f, 0.1f)]
    public void It_learns_the_mouse_and_settles_on_a_target_without_overshoot(float yawPerPixel, float pitchPerPixel)
    {
        var steering = new LookSteering();
        var view = Vector2.Zero;
        void Apply(Vector2 move) => view += new Vector2(move.X * yawPerPixel, move.Y * pitchPerPixel);

        // Probing one axis at a time ties each observed change to one factor, and the opposite
        // moves bring the view back.
        foreach (var probe in new[] { new Vector2(40, 0), new Vector2(-40, 0), new Vector2(0, 40), new Vector2(0, -40) })
        {
            var before = view;
            Apply(steering.Probe(probe));
            steering.Observe(view - before);
        }
        Assert.True(steering.IsCalibrated);
        Assert.True((new Vector2(yawPerPixel, pitchPerPixel) - steering.DegreesPerUnit).Length() < 1e-5f);

        var target = new Vector2(35f, -12f);
        float largestStep = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            var before = view;
            // The remaining difference is measured anew each frame, so earlier errors are
            // corrected.
            Apply(steering.Move(ViewAngles.Difference(view, target), 1f / 60f));
            largestStep = MathF.Max(largestStep, (view - before).Length());
            steering.Observe(view - before);
        }
        Assert.True((view - target).Length() < 0.01f);
        // The small allowance covers float rounding in the per-frame speed limit.
        Assert.True(largestStep <= steering.MaxTurnSpeed / 60f + 1e-3f);
    }
}

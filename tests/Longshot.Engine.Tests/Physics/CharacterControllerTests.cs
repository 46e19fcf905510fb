using System.Numerics;
using Longshot.Engine.Physics;
using static Longshot.Engine.Tests.Physics.PhysicsScene;

namespace Longshot.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private const float Frame = 1f / 60f;
    private readonly PhysicsScene _s = new();

    /// <summary>Moves like a player script: walking speed plus gravity, one move per frame.</summary>
    private static void Walk(CharacterController controller, Vector3 speed, int frames)
    {
        float fall = 0f;
        for (int i = 0; i < frames; i++)
        {
            fall = controller.IsGrounded ? -1f : fall - 9.81f * Frame;
            controller.Move(new Vector3(speed.X, fall, speed.Z) * Frame);
        }
    }

    [Fact]
    public void Walking_into_a_wall_slides_along_it()
    {
        _s.Floor();
        _s.Box("wall", new Vector3(2.5f, 1, 0), new Vector3(1, 4, 20)); // face at x = 2
        var controller = _s.Character(new Vector3(0, 0.1f, 0));

        Walk(controller, new Vector3(4, 0, 4), 60);

        var feet = controller.Transform.Position;
        float skin = controller.SkinWidth;
        Near(2f - 0.5f - skin, feet.X, 0.01f);
        Assert.InRange(feet.Z, 3.8f, 4.01f); // the wall takes none of the sideways speed
        Assert.True(controller.IsGrounded);
        Assert.True((controller.CollisionFlags & CollisionFlags.Sides) != 0);
        Near(skin, feet.Y, 0.01f);
    }

    [Fact]
    public void A_controller_falls_onto_a_box_and_stands_on_it()
    {
        _s.Floor();
        _s.Box("crate", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2)); // top at y = 1
        var controller = _s.Character(new Vector3(0.2f, 3, 0));

        Walk(controller, Vector3.Zero, 60);

        Assert.True(controller.IsGrounded);
        Assert.Equal(CollisionFlags.Below, controller.CollisionFlags);
        Near(new Vector3(0.2f, 1f + controller.SkinWidth, 0), controller.Transform.Position, 0.01f);

        // Standing still it stays put.
        var before = controller.Transform.Position;
        Walk(controller, Vector3.Zero, 30);
        Near(before, controller.Transform.Position, 1e-3f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.45f, false)]
    [InlineData(0.6f, false)]
    public void It_steps_up_onto_a_ledge_lower_than_its_step_offset(float ledgeHeight, bool climbs)
    {
        _s.Floor();
        _s.Box("ledge", new Vector3(3, ledgeHeight / 2f, 0), new Vector3(2, ledgeHeight, 4)); // front at x = 2
        var controller = _s.Character(new Vector3(0, 0.05f, 0));

        Walk(controller, new Vector3(3, 0, 0), 60);

        var feet = controller.Transform.Position;
        if (climbs)
        {
            Assert.True(feet.X > 2.5f, $"stopped at {feet}");
            Near(ledgeHeight + controller.SkinWidth, feet.Y, 0.02f);
        }
        else
        {
            Near(2f - 0.5f - controller.SkinWidth, feet.X, 0.02f);
            Near(controller.SkinWidth, feet.Y, 0.02f);
        }
        Assert.True(controller.IsGrounded);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_slopes_within_its_slope_limit_only(float slopeDegrees, bool climbs)
    {
        _s.Floor();
        // A long slab turned about Z so that walking along +X goes uphill; its top surface rises from x ≈ 1.
        float radians = slopeDegrees * MathF.PI / 180f;
        var slab = new Vector3(12, 1, 6);
        var center = new Vector3(1 + 6 * MathF.Cos(radians) + 0.5f * MathF.Sin(radians),
            6 * MathF.Sin(radians) - 0.5f * MathF.Cos(radians), 0);
        _s.Box("slope", center, slab, euler: new Vector3(0, 0, slopeDegrees));
        var controller = _s.Character(new Vector3(-1, 0.05f, 0));

        Walk(controller, new Vector3(3, 0, 0), 120);

        float height = controller.Transform.Position.Y;
        if (climbs) Assert.True(height > 1.5f, $"only got to {controller.Transform.Position}");
        else Assert.True(height < 0.5f, $"climbed to {controller.Transform.Position}");
    }

    [Fact]
    public void Fast_moves_do_not_tunnel_through_thin_walls()
    {
        _s.Floor();
        _s.Box("thin wall", new Vector3(3, 1, 0), new Vector3(0.02f, 4, 10));
        var runner = _s.Character(new Vector3(0, 0.1f, 0));
        Walk(runner, new Vector3(10, 0, 0), 60);
        Assert.True(runner.Transform.Position.X < 3f - 0.5f, $"ran through to {runner.Transform.Position}");

        var jumper = _s.Character(new Vector3(0, 0.1f, 2));
        jumper.Move(new Vector3(8, 0, 0)); // one long move is cut into short steps
        Assert.True(jumper.Transform.Position.X < 3f - 0.5f, $"jumped through to {jumper.Transform.Position}");
    }

    [Fact]
    public void Bodies_bump_into_a_controller_without_moving_it_and_it_does_not_hit_itself()
    {
        _s.Floor();
        var controller = _s.Character(new Vector3(0, 0.1f, 0));
        Walk(controller, Vector3.Zero, 5);
        var start = controller.Transform.Position;

        var ball = AddBody(_s.Sphere("ball", new Vector3(-3, 1, 0), 0.3f), mass: 50f);
        ball.Velocity = new Vector3(12, 0, 0);
        _s.T.Seconds(1f);

        Near(start, controller.Transform.Position, 1e-4f);
        Assert.True(ball.Transform.Position.X < 0f, "the ball went through the controller");

        // Queries see the controller as a capsule.
        Assert.True(_s.Physics.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out var hit, 10f));
        Assert.Same(controller, hit.Collider);
        Near(4.5f, hit.Distance, 0.01f);
    }
}

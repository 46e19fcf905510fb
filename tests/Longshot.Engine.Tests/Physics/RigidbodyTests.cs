using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Physics;
using static Longshot.Engine.Tests.Physics.PhysicsScene;

namespace Longshot.Engine.Tests.Physics;

public class RigidbodyTests
{
    private readonly PhysicsScene _s = new();

    public static TheoryData<string, float> RestingCases => new()
    {
        // body shape, height of its centre when resting on the floor
        { "sphere", 0.5f },
        { "box", 0.5f },
        { "tilted box", 0.5f },
        { "lying capsule", 0.4f },
    };

    [Theory]
    [MemberData(nameof(RestingCases))]
    public void A_body_dropped_on_a_box_comes_to_rest_on_its_top_and_sleeps(string shape, float restHeight)
    {
        _s.Box("crate", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4)); // top at y = 1
        var start = new Vector3(0.3f, 4f, -0.2f);
        Collider collider = shape switch
        {
            "sphere" => _s.Sphere("body", start, 0.5f),
            "lying capsule" => _s.Capsule("body", start, 0.4f, 2f, direction: 0),
            _ => _s.Box("body", start, Vector3.One, euler: shape == "tilted box" ? new Vector3(25, 10, 35) : default),
        };
        var body = AddBody(collider);

        _s.T.Seconds(1f);
        Assert.False(body.IsSleeping, "still falling or settling after 1 s");
        _s.T.Seconds(5f);

        Assert.True(body.IsSleeping, $"{shape} did not fall asleep; velocity {body.Velocity}");
        var position = body.Transform.Position;
        Near(1f + restHeight, position.Y, 0.03f);
        Assert.InRange(position.X, -1.5f, 1.5f);
        Assert.InRange(position.Z, -1.5f, 1.5f);
        if (collider is BoxCollider)
        {
            // A box lies flat: one of its axes points straight up or down.
            var t = body.Transform;
            float upright = MathF.Max(MathF.Abs(t.Up.Y), MathF.Max(MathF.Abs(t.Right.Y), MathF.Abs(t.Forward.Y)));
            Assert.True(upright > 0.995f, $"box rests tilted: {t.EulerAngles}");
        }

        // Sleeping, it stays put.
        _s.T.Seconds(1f);
        Near(position, body.Transform.Position, 1e-4f);
    }

    [Fact]
    public void A_box_dropped_on_another_stacks_on_it()
    {
        _s.Floor();
        var lower = AddBody(_s.Box("lower", new Vector3(0, 0.5f, 0), Vector3.One));
        var upper = AddBody(_s.Box("upper", new Vector3(0.1f, 2.5f, 0), Vector3.One));

        _s.T.Seconds(5f);

        Near(0.5f, lower.Transform.Position.Y, 0.03f);
        Near(1.5f, upper.Transform.Position.Y, 0.04f);
        Assert.True(lower.IsSleeping && upper.IsSleeping, $"{lower.Velocity} {lower.AngularVelocity} {upper.Velocity} {upper.AngularVelocity} {lower.Transform.Position} {upper.Transform.Position}");
    }

    public static TheoryData<string, float, float> BounceCases => new()
    {
        // floor and ball bounciness; the rebound of the ball's bottom after a 2 m drop stays below (no bounce)
        // or reaches (bounce) this height
        { "none", 0f, 0.02f },
        { "lively", 0.8f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(BounceCases))]
    public void Bounciness_sets_how_high_a_dropped_ball_comes_back(string name, float bounciness, float reboundBound)
    {
        var material = new PhysicsMaterial(name) { Bounciness = bounciness };
        _s.Floor().Material = material;
        var ball = _s.Sphere("ball", new Vector3(0, 2.5f, 0), 0.5f);
        ball.Material = material;
        var body = AddBody(ball);

        var heights = new List<float>();
        for (int frame = 0; frame < 150; frame++)
        {
            _s.T.Frames(1);
            heights.Add(body.Transform.Position.Y - 0.5f);
        }
        // The first impact is the lowest point of the first second; the rebound peak comes after it.
        var firstSecond = heights.Take(60).ToList();
        float bottom = firstSecond.Min();
        float peakAfterImpact = heights.Skip(firstSecond.IndexOf(bottom)).Max();

        Assert.True(bottom > -0.03f, $"the ball sank to {bottom}");
        if (bounciness > 0f) Assert.InRange(peakAfterImpact, reboundBound, 2f);
        else Assert.InRange(peakAfterImpact, -0.01f, reboundBound);
    }

    public static TheoryData<ForceMode, float, float> ForceModeCases => new()
    {
        // mode, amount along +X given to a 2 kg body, speed after one 1/60 s step
        { ForceMode.Force, 120f, 1f },
        { ForceMode.Acceleration, 60f, 1f },
        { ForceMode.Impulse, 2f, 1f },
        { ForceMode.VelocityChange, 2f, 2f },
    };

    [Theory]
    [MemberData(nameof(ForceModeCases))]
    public void Force_modes_scale_by_mass_and_time_as_named(ForceMode mode, float amount, float expectedSpeed)
    {
        var body = AddBody(_s.Sphere("ball", new Vector3(0, 10, 0), 0.5f), mass: 2f);
        body.UseGravity = false;
        body.AddForce(new Vector3(amount, 0, 0), mode);
        _s.T.Frames(1);
        Near(new Vector3(expectedSpeed, 0, 0), body.Velocity);
        Near(new Vector3(expectedSpeed / 60f, 10, 0), body.Transform.Position, 1e-4f);
    }

    [Fact]
    public void A_push_off_centre_turns_the_body_and_drag_slows_it()
    {
        var body = AddBody(_s.Box("plank", new Vector3(0, 10, 0), new Vector3(2, 0.2f, 0.5f)), mass: 3f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(1, 10, 0), ForceMode.Impulse);

        // Torque r × F = (1,0,0) × (0,0,1) = (0,-1,0); the plank's inertia about Y is 3/12·(2² + 0.5²).
        Near(new Vector3(0, 0, 1f / 3f), body.Velocity);
        Near(new Vector3(0, -1f / (3f / 12f * 4.25f), 0), body.AngularVelocity);

        body.Drag = 1f;
        _s.T.Seconds(1f);
        Assert.InRange(body.Velocity.Z, 0.3f / 3f, 0.7f / 3f);
    }

    [Fact]
    public void An_explosion_pushes_bodies_in_range_away_from_it_weaker_with_distance()
    {
        var close = AddBody(_s.Sphere("close", new Vector3(2, 0, 0), 0.5f));
        var farther = AddBody(_s.Sphere("farther", new Vector3(-4, 0, 0), 0.5f));
        var outside = AddBody(_s.Sphere("outside", new Vector3(0, 0, 9), 0.5f));
        foreach (var body in new[] { close, farther, outside })
        {
            body.UseGravity = false;
            body.AddExplosionForce(10f, Vector3.Zero, 6f, 0f, ForceMode.Impulse);
        }

        Assert.True(close.Velocity.X > 0f && farther.Velocity.X < 0f);
        Near(10f * (1f - 1.5f / 6f), close.Velocity.Length());
        Near(10f * (1f - 3.5f / 6f), farther.Velocity.Length());
        Assert.Equal(Vector3.Zero, outside.Velocity);
        Assert.False(outside.IsSleeping);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_shoves_a_dynamic_body_aside()
    {
        _s.Floor();
        var pusher = AddBody(_s.Box("pusher", new Vector3(-2, 0.5f, 0), Vector3.One));
        pusher.IsKinematic = true;
        var ball = AddBody(_s.Sphere("ball", new Vector3(0, 0.5f, 0), 0.5f));
        pusher.AddForce(Vector3.UnitY * 100f, ForceMode.Impulse);

        for (int frame = 0; frame < 90; frame++)
        {
            pusher.MovePosition(pusher.Transform.Position + new Vector3(3f / 60f, 0, 0));
            _s.T.Frames(1);
        }

        Near(new Vector3(2.5f, 0.5f, 0), pusher.Transform.Position, 1e-3f);
        Assert.True(ball.Transform.Position.X > 3f - 0.05f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void A_sleeping_body_wakes_and_falls_when_what_held_it_goes_away()
    {
        _s.Floor();
        var shelf = _s.Box("shelf", new Vector3(0, 1.5f, 0), new Vector3(2, 0.2f, 2));
        var ball = AddBody(_s.Sphere("ball", new Vector3(0, 2.5f, 0), 0.5f));
        _s.T.Seconds(3f);
        Assert.True(ball.IsSleeping);
        Near(2.1f, ball.Transform.Position.Y, 0.03f);

        shelf.GameObject.SetActive(false);
        _s.T.Seconds(2f);
        Near(0.5f, ball.Transform.Position.Y, 0.03f);

        // Asleep again on the floor, then lifted by the game: it falls back.
        _s.T.Seconds(1f);
        Assert.True(ball.IsSleeping);
        ball.Transform.Position = new Vector3(3, 4, 0);
        _s.T.Seconds(2f);
        Near(new Vector3(3, 0.5f, 0), ball.Transform.Position, 0.03f);
    }

    [Fact]
    public void Ignored_pairs_and_layers_pass_through_each_other()
    {
        var floor = _s.Floor();
        var ghost = AddBody(_s.Sphere("ghost", new Vector3(-2, 1, 0), 0.5f));
        var ghostLayered = AddBody(_s.Sphere("ghost layer", new Vector3(2, 1, 0), 0.5f, layer: 14));
        var solid = AddBody(_s.Sphere("solid", new Vector3(0, 1, 0), 0.5f));
        _s.Physics.IgnoreCollision(ghost.GetComponent<Collider>(), floor);
        _s.Physics.IgnoreLayerCollision(14, 0);

        _s.T.Seconds(1f);

        Assert.True(ghost.Transform.Position.Y < -1f);
        Assert.True(ghostLayered.Transform.Position.Y < -1f);
        Near(0.5f, solid.Transform.Position.Y, 0.03f);
        Assert.True(_s.Physics.GetIgnoreCollision(floor, ghost.GetComponent<Collider>()));
        Assert.True(_s.Physics.GetIgnoreLayerCollision(0, 14));
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_wall()
    {
        _s.Box("thin wall", new Vector3(5, 0, 0), new Vector3(0.05f, 4, 4));
        var bullet = AddBody(_s.Sphere("slug", Vector3.Zero, 0.1f));
        bullet.UseGravity = false;
        bullet.Velocity = new Vector3(60, 0, 0); // a metre per step

        _s.T.Seconds(0.5f);
        Assert.True(bullet.Transform.Position.X < 5f, $"the slug got through to {bullet.Transform.Position}");
    }

    [Fact]
    public void Bad_values_are_logged_and_replaced()
    {
        var body = AddBody(_s.Sphere("ball", Vector3.Zero, 0.5f));
        body.Mass = -3f;
        body.Velocity = new Vector3(float.NaN, 0, 0);
        Assert.Equal(1f, body.Mass);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(2, _s.T.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Line.Contains("ball")));
    }
}

using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using static Longshot.Engine.Tests.Physics.PhysicsScene;

namespace Longshot.Engine.Tests.Physics;

public class CharacterJointTests
{
    private readonly PhysicsScene _s = new();

    private static CharacterJoint Join(Rigidbody body, Rigidbody? connected, Vector3 anchor)
    {
        var joint = body.GameObject.AddComponent<CharacterJoint>();
        joint.Anchor = anchor;
        joint.ConnectedBody = connected;
        return joint;
    }

    [Fact]
    public void A_chain_hung_from_the_world_swings_down_and_stays_joined_without_its_links_colliding()
    {
        // Two overlapping 1.2 m links, joined end to end, the first hung by its end at (0, 5, 0).
        var upper = AddBody(_s.Capsule("upper", new Vector3(0.6f, 5, 0), 0.2f, 1.4f, direction: 0));
        var lower = AddBody(_s.Capsule("lower", new Vector3(1.8f, 5, 0), 0.2f, 1.4f, direction: 0));
        var hook = Join(upper, null, new Vector3(-0.6f, 0, 0));
        var link = Join(lower, upper, new Vector3(-0.6f, 0, 0));
        upper.Drag = lower.Drag = 1.5f; // so it settles

        _s.T.Seconds(6f);

        var upperEnd = upper.Transform.TransformPoint(new Vector3(-0.6f, 0, 0));
        var lowerStart = lower.Transform.TransformPoint(new Vector3(-0.6f, 0, 0));
        Near(new Vector3(0, 5, 0), upperEnd, 0.05f);
        Near(link.ConnectedWorldAnchor, lowerStart, 0.05f);
        Near(new Vector3(0, 5, 0), hook.ConnectedWorldAnchor, 1e-4f);
        // Hanging: both links now point down from the hook.
        Assert.True(lower.Transform.Position.Y < 3.5f, $"the chain hangs at {lower.Transform.Position}");
        Assert.InRange(lower.Transform.Position.X, -0.4f, 0.4f);
    }

    [Theory]
    [InlineData(180f, 90f)]
    [InlineData(30f, 30f)]
    public void A_swing_limit_stops_a_hanging_rod_short_of_straight_down(float limit, float expectedDroop)
    {
        var rod = AddBody(_s.Capsule("rod", new Vector3(1, 5, 0), 0.1f, 2f, direction: 0));
        var joint = Join(rod, null, new Vector3(-1, 0, 0));
        joint.Axis = Vector3.UnitX;
        joint.SwingLimit = limit;
        rod.Drag = 2f;

        _s.T.Seconds(6f);

        float droop = MathUtil.AngleBetween(rod.Transform.TransformDirection(Vector3.UnitX), Vector3.UnitX);
        Near(expectedDroop, droop, 4f);
    }

    [Fact]
    public void Jointed_bodies_fall_asleep_together_and_a_push_on_one_wakes_them_all()
    {
        // A three-link chain lying on the floor, the middle link joined to both ends.
        _s.Floor();
        var links = new[] { -1.2f, 0f, 1.2f }
            .Select(x => AddBody(_s.Capsule($"link {x}", new Vector3(x, 0.2f, 0), 0.2f, 1.4f, direction: 0)))
            .ToArray();
        Join(links[0], links[1], new Vector3(0.6f, 0, 0));
        Join(links[2], links[1], new Vector3(-0.6f, 0, 0));
        links[2].SleepThreshold = 1e-4f; // one end comes to rest later than the others

        for (int frame = 0; frame < 5 * 60 && !links[1].IsSleeping; frame++)
        {
            _s.T.Frames(1);
            Assert.True(links.All(l => l.IsSleeping == links[1].IsSleeping), $"the links fell asleep apart on frame {frame}");
        }
        Assert.True(links.All(l => l.IsSleeping), "the chain never fell asleep");

        // A hit on one end reaches the far end through the joints.
        var farEnd = links[2].Transform.Position;
        links[0].AddForce(new Vector3(-4f, 0, 0), ForceMode.VelocityChange);
        _s.T.Frames(1);
        Assert.True(links.All(l => !l.IsSleeping), "a link slept on through the hit");
        _s.T.Seconds(0.5f);
        Assert.True(Vector3.Distance(farEnd, links[2].Transform.Position) > 0.01f, "the far end never felt the pull");

        // And once it lies still again, it sleeps again.
        _s.T.Seconds(5f);
        Assert.True(links.All(l => l.IsSleeping), "the chain did not fall asleep again");
    }

    [Fact]
    public void A_joint_without_a_body_says_so_once_and_does_nothing()
    {
        var lone = _s.Sphere("lone", new Vector3(0, 1, 0), 0.5f);
        lone.GameObject.AddComponent<CharacterJoint>();
        _s.T.Frames(3);
        Assert.Single(_s.T.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("needs a Rigidbody"));
        Near(new Vector3(0, 1, 0), lone.Transform.Position, 0f);
    }
}

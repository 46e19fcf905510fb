using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using static Longshot.Engine.Tests.Navigation.NavFixtures;

namespace Longshot.Engine.Tests.Navigation;

public class NavAgentTests
{
    private static readonly Vector3 West = new(-5f, 0f, 0f);
    private static readonly Vector3 East = new(5f, 0f, 0f);

    private readonly TestWorld _t = new();

    private NavigationSystem Navigation => _t.World.GetSystem<NavigationSystem>();

    private NavigationGrid BuildField(params NavObstacleShape[] obstacles) =>
        Navigation.Build(Settings, obstacles, new[] { Field });

    private static NavAgent Agent(Vector3 position, string name = "soldier")
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<NavAgent>();
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    private float RunUntil(Func<bool> done, float maxSeconds, Action? eachFrame = null)
    {
        int frames = 0;
        while (!done())
        {
            Assert.True(frames < maxSeconds * 60f, $"not done after {maxSeconds} s");
            _t.Frames(1);
            frames++;
            eachFrame?.Invoke();
        }
        return frames / 60f;
    }

    [Fact]
    public void An_agent_walks_its_path_around_a_wall_and_stops_at_the_destination()
    {
        var grid = BuildField(Wall(0f, 12f));
        var agent = Agent(West);

        Assert.True(agent.SetDestination(East));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(agent.Corners.Count >= 3);
        float length = agent.RemainingDistance;
        Assert.True(length > 16f);

        float seconds = RunUntil(() => agent.HasArrived, 15f, () =>
        {
            Assert.True(grid.IsWalkable(agent.Transform.Position), $"walked onto blocked ground at {agent.Transform.Position}");
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f);
        });

        Assert.True(seconds >= length / agent.Speed);
        Assert.True(GroundDistance(agent.Transform.Position, East) < 0.01f);
        Assert.Equal(0f, agent.RemainingDistance, 0.01f);
        _t.Frames(1);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(GroundDistance(agent.Transform.Position, East) < 0.01f);
    }

    [Fact]
    public void An_agent_speeds_up_with_its_acceleration_and_stops_short_by_its_stopping_distance()
    {
        BuildField();
        var agent = Agent(West);
        agent.StoppingDistance = 2f;
        agent.SetDestination(East);

        _t.Frames(15);
        Assert.InRange(agent.Velocity.Length(), 1.8f, 2.2f);

        RunUntil(() => agent.HasArrived, 10f);
        _t.Frames(30);
        Assert.Equal(2f, GroundDistance(agent.Transform.Position, East), 0.02f);
        Assert.Equal(2f, agent.RemainingDistance, 0.02f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_turns_toward_its_motion_at_its_angular_speed_unless_told_not_to(bool updateRotation)
    {
        BuildField();
        var agent = Agent(Vector3.Zero);
        agent.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        agent.AngularSpeed = 90f;
        agent.UpdateRotation = updateRotation;
        agent.SetDestination(new Vector3(0f, 0f, 9f));

        _t.Frames(30);
        float fromNorth = Rotations.Angle(agent.Transform.Rotation, Quaternion.Identity);
        Assert.Equal(updateRotation ? 135f : 180f, fromNorth, 0.5f);

        _t.Frames(90);
        Assert.Equal(updateRotation ? 0f : 180f, Rotations.Angle(agent.Transform.Rotation, Quaternion.Identity), 0.5f);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("stopped")]
    [InlineData("time frozen")]
    public void An_agent_held_still_keeps_its_place_and_then_carries_on_to_its_destination(string hold)
    {
        BuildField(Wall(0f, 12f));
        var agent = Agent(West);
        agent.SetDestination(East);
        _t.Frames(30);

        Action<bool> apply = hold switch
        {
            "disabled" => on => agent.Enabled = !on,
            "stopped" => on => agent.IsStopped = on,
            _ => on => _t.World.Clock.TimeScale = on ? 0f : 1f,
        };
        apply(true);
        var heldAt = agent.Transform.Position;
        var heldFacing = agent.Transform.Rotation;
        _t.Frames(60);
        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.Equal(heldFacing, agent.Transform.Rotation);
        if (hold != "time frozen") Assert.Equal(Vector3.Zero, agent.Velocity);

        apply(false);
        RunUntil(() => agent.HasArrived, 15f);
        Assert.True(GroundDistance(agent.Transform.Position, East) < 0.01f);
    }

    [Fact]
    public void A_new_destination_replans_from_where_the_agent_stands()
    {
        BuildField(Wall(0f, 12f));
        var agent = Agent(West);
        agent.SetDestination(East);
        _t.Frames(60);

        var north = new Vector3(-6f, 0f, 8f);
        var here = agent.Transform.Position;
        agent.Destination = north;
        Assert.Equal(north, agent.Destination);
        Assert.Equal(here, agent.Corners[0]);
        Assert.Equal(north, agent.Corners[^1]);
        Assert.Equal(2, agent.Corners.Count);

        RunUntil(() => agent.HasArrived, 10f);
        Assert.True(GroundDistance(agent.Transform.Position, north) < 0.01f);
    }

    [Fact]
    public void An_agent_follows_the_ground_height_and_keeps_its_base_offset()
    {
        var step = NavWalkableArea.Rectangle(-2f, -10f, 2f, 10f, 0.3f);
        Navigation.Build(Settings, Array.Empty<NavObstacleShape>(), new[] { Field, step });
        var agent = Agent(West + new Vector3(0f, 1f, 0f));
        agent.BaseOffset = 1f;
        agent.SetDestination(East);

        var heights = new List<(float X, float Y)>();
        RunUntil(() => agent.HasArrived, 10f, () => heights.Add((agent.Transform.Position.X, agent.Transform.Position.Y)));

        Assert.All(heights.Where(h => MathF.Abs(h.X) < 1.75f), h => Assert.Equal(1.3f, h.Y, 1e-4f));
        Assert.All(heights.Where(h => MathF.Abs(h.X) > 2.25f), h => Assert.Equal(1f, h.Y, 1e-4f));
        Assert.Equal(1f, agent.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_nearest_ground_and_forgets_its_path()
    {
        var grid = BuildField(NavObstacleShape.Cylinder(new Vector3(3f, 1f, 3f), radius: 1f, height: 2f));
        var agent = Agent(West);
        agent.SetDestination(East);

        Assert.True(agent.Warp(new Vector3(3f, 4f, 3.2f)));
        Assert.True(grid.IsWalkable(agent.Transform.Position));
        Assert.Equal(0f, agent.Transform.Position.Y);
        Assert.InRange(GroundDistance(agent.Transform.Position, new Vector3(3f, 0f, 3f)), 1.3f, 1.8f);
        Assert.False(agent.HasPath);
        Assert.False(agent.HasDestination);

        var before = agent.Transform.Position;
        Assert.False(agent.Warp(new Vector3(50f, 0f, 0f)));
        Assert.Equal(before, agent.Transform.Position);
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "no walkable ground near"));
    }

    [Fact]
    public void Requests_that_cannot_be_served_return_false_and_say_why()
    {
        var agent = Agent(West);

        // Without a grid there is no path, but the destination is kept for when one is built.
        Assert.False(agent.SetDestination(East));
        Assert.False(agent.SetDestination(East));
        Assert.Single(_t.LogSink.Lines, l => l.Line.Contains("no grid has been built"));
        BuildField();
        _t.Frames(1);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);

        agent.Enabled = false;
        Assert.False(agent.SetDestination(West));
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "NavAgent on 'soldier' is not active"));

        agent.Enabled = true;
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
        Assert.Equal(East, agent.Destination);
        agent.Speed = -2f;
        Assert.Equal(3.5f, agent.Speed);
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "Speed -2 is unusable"));
    }

    [Fact]
    public void Agents_sent_to_the_same_spot_end_up_side_by_side()
    {
        BuildField();
        var goal = new Vector3(4f, 0f, 0f);
        var first = Agent(new Vector3(-4f, 0f, 1f), "first");
        var second = Agent(new Vector3(-4f, 0f, -1f), "second");
        first.SetDestination(goal);
        second.SetDestination(goal);

        _t.Seconds(6f);

        float apart = GroundDistance(first.Transform.Position, second.Transform.Position);
        Assert.InRange(apart, 0.75f, 1.2f);
        Assert.True(GroundDistance(first.Transform.Position, goal) < 1f);
        Assert.True(GroundDistance(second.Transform.Position, goal) < 1f);
        Assert.True(first.HasArrived && second.HasArrived);
    }
}

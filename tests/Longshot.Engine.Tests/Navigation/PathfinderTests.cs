using System.Numerics;
using Longshot.Engine.Navigation;
using static Longshot.Engine.Tests.Navigation.NavFixtures;

namespace Longshot.Engine.Tests.Navigation;

public class PathfinderTests
{
    private static readonly Vector3 West = new(-5f, 0f, 0f);
    private static readonly Vector3 East = new(5f, 0f, 0f);

    private static NavPath Find(NavigationGrid grid, Vector3 start, Vector3 goal, out NavPathStatus status)
    {
        var path = new NavPath();
        status = new Pathfinder(grid).FindPath(start, goal, path);
        Assert.Equal(status, path.Status);
        return path;
    }

    [Fact]
    public void A_path_goes_around_a_wall_on_open_ground_and_ends_at_the_goal()
    {
        var grid = Grid(Wall(0f, 12f));
        var path = Find(grid, West, East, out var status);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(West, path.Corners[0]);
        Assert.Equal(East, path.End);
        AssertWalkable(grid, path.Corners);
        // Around the wall's end (z = 6, widened to 6.5): at least the two straight legs past it, and not much more.
        float shortest = 2f * MathF.Sqrt(4.5f * 4.5f + 6.5f * 6.5f) + 1f;
        Assert.InRange(path.Length, shortest, shortest * 1.04f);
        Assert.InRange(path.Corners.Count, 3, 5);
    }

    [Fact]
    public void Open_ground_gives_a_straight_path()
    {
        var grid = Grid();
        var start = new Vector3(-8f, 0f, -7f);
        var goal = new Vector3(8.3f, 0f, 6.1f);
        var path = Find(grid, start, goal, out var status);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(new[] { start, goal }, path.Corners);
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_closest_reachable_point()
    {
        var grid = Grid(Wall(0f, 30f));
        var path = Find(grid, West, East, out var status);

        Assert.Equal(NavPathStatus.Partial, status);
        AssertWalkable(grid, path.Corners);
        // The wall's widened face is at x = -1; the closest open cells lie just before it, level with the goal.
        Assert.InRange(path.End.X, -1.25f, -1f);
        Assert.InRange(path.End.Z, -0.25f, 0.25f);
    }

    [Fact]
    public void A_start_inside_an_obstacle_walks_out_first_and_a_goal_inside_one_ends_beside_it()
    {
        var pillar = NavObstacleShape.Cylinder(new Vector3(-5f, 1f, 0f), radius: 1f, height: 2f);
        var crate = NavObstacleShape.Box(new Vector3(5f, 0.5f, 0f), new Vector3(1.5f, 1f, 1.5f));
        var grid = Grid(pillar, crate);
        var path = Find(grid, West, East, out var status);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(West, path.Corners[0]);
        Assert.True(grid.IsWalkable(path.Corners[1]));
        Assert.InRange(GroundDistance(West, path.Corners[1]), 1.3f, 1.9f);
        AssertWalkable(grid, path.Corners, firstLeg: 1);
        Assert.True(grid.IsWalkable(path.End));
        Assert.InRange(GroundDistance(East, path.End), 1.25f, 1.6f);
    }

    public static TheoryData<string, Vector3> Unreachable => new()
    {
        { "start far off the ground", new Vector3(40f, 0f, 40f) },
        { "start deep inside a wide block", new Vector3(-5f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_start_with_no_ground_within_reach_gives_no_path(string scenario, Vector3 start)
    {
        var block = NavObstacleShape.Box(new Vector3(-5f, 1f, 0f), new Vector3(8f, 2f, 8f));
        var path = Find(Grid(block), start, East, out var status);

        Assert.True(status == NavPathStatus.Invalid, scenario);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void Two_blocked_cells_touching_at_a_corner_close_the_diagonal_between_them()
    {
        var settings = new NavigationBuildSettings { CellSize = 1f, AgentRadius = 0f };
        var pebbles = new[]
        {
            NavObstacleShape.Box(new Vector3(1.5f, 1f, 0.5f), new Vector3(0.2f, 2f, 0.2f)),
            NavObstacleShape.Box(new Vector3(0.5f, 1f, 1.5f), new Vector3(0.2f, 2f, 0.2f)),
        };
        var grid = NavigationGridBuilder.Build(settings, pebbles, new[] { NavWalkableArea.Rectangle(0f, 0f, 4f, 4f, 0f) });
        var start = new Vector3(0.5f, 0f, 0.5f);
        var path = Find(grid, start, new Vector3(3.5f, 0f, 3.5f), out var status);

        Assert.Equal(NavPathStatus.Partial, status);
        Assert.Equal(new[] { start }, path.Corners);
    }

    public static TheoryData<float, bool> Ledges => new()
    {
        { 0.3f, true },
        { 1f, false },
    };

    [Theory]
    [MemberData(nameof(Ledges))]
    public void A_raised_strip_is_crossed_when_its_step_is_low_and_walked_around_when_high(float height, bool straight)
    {
        var strip = NavWalkableArea.Rectangle(-2f, -10f, 2f, 6f, height);
        var grid = NavigationGridBuilder.Build(Settings, Array.Empty<NavObstacleShape>(), new[] { Field, strip });
        var path = Find(grid, West, East, out var status);

        Assert.Equal(NavPathStatus.Complete, status);
        AssertWalkable(grid, path.Corners);
        if (straight)
        {
            Assert.Equal(new[] { West, East }, path.Corners);
        }
        else
        {
            Assert.True(path.Corners.Skip(1).SkipLast(1).All(c => c.Z >= 6f && c.Y == 0f), "the detour passes the strip's end at ground level");
            Assert.True(path.Length > 2f * MathF.Sqrt(9f + 36f));
        }
    }

    [Fact]
    public void A_reused_pathfinder_gives_the_same_answers_as_a_fresh_one()
    {
        var grid = Grid(Wall(0f, 12f), Wall(4f, 30f) with { Center = new Vector3(4f, 1f, 9f) });
        var queries = new (Vector3 From, Vector3 To)[]
        {
            (West, East),
            (new Vector3(-9f, 0f, 9f), new Vector3(9f, 0f, -9f)),
            (East, new Vector3(8f, 0f, 8f)),
            (West, East),
        };
        var shared = new Pathfinder(grid);
        var reused = new NavPath();
        foreach (var (from, to) in queries)
        {
            var sharedStatus = shared.FindPath(from, to, reused);
            var fresh = Find(grid, from, to, out var freshStatus);
            Assert.Equal(freshStatus, sharedStatus);
            Assert.Equal(fresh.Corners, reused.Corners);
        }
    }
}

using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Navigation;

namespace Longshot.Engine.Tests.Navigation;

public class NavigationGridTests
{
    private static readonly NavigationBuildSettings Fine = new() { CellSize = 0.1f, AgentRadius = 0.5f };

    public static TheoryData<string, NavObstacleShape, Vector3[], Vector3[]> Footprints => new()
    {
        {
            "box: widened by the radius, rounded at the corners",
            NavObstacleShape.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)),
            new[] { new Vector3(1.4f, 0f, 0f), new Vector3(1.3f, 0f, 1.3f), new Vector3(0f, 0f, -1.45f) },
            new[] { new Vector3(1.6f, 0f, 0f), new Vector3(1.45f, 0f, 1.45f), new Vector3(1.8f, 0f, 0f) }
        },
        {
            "box turned 45 degrees: its corner reaches out along X",
            NavObstacleShape.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), yaw: 45f),
            new[] { new Vector3(1.8f, 0f, 0f), new Vector3(0.9f, 0f, 0.9f) },
            new[] { new Vector3(1.3f, 0f, 1.3f), new Vector3(2f, 0f, 0f) }
        },
        {
            "cylinder: a disc widened by the radius",
            NavObstacleShape.Cylinder(new Vector3(0f, 1f, 0f), radius: 1f, height: 2f),
            new[] { new Vector3(1.4f, 0f, 0f), new Vector3(1f, 0f, 1f) },
            new[] { new Vector3(1.1f, 0f, 1.1f), new Vector3(1.6f, 0f, 0f) }
        },
        {
            "beam above the agent's head is walked under",
            NavObstacleShape.Box(new Vector3(0f, 3f, 0f), new Vector3(2f, 2f, 2f)),
            Array.Empty<Vector3>(),
            new[] { Vector3.Zero }
        },
        {
            "kerb below the climb height is stepped over",
            NavObstacleShape.Box(new Vector3(0f, 0.15f, 0f), new Vector3(2f, 0.3f, 2f)),
            Array.Empty<Vector3>(),
            new[] { Vector3.Zero }
        },
        {
            "sign at chest height blocks",
            NavObstacleShape.Box(new Vector3(0f, 1.5f, 0f), new Vector3(2f, 1f, 2f)),
            new[] { Vector3.Zero },
            Array.Empty<Vector3>()
        },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void Obstacles_block_the_cells_an_agent_would_touch(string scenario, NavObstacleShape obstacle, Vector3[] blocked, Vector3[] open)
    {
        var grid = NavigationGridBuilder.Build(Fine, new[] { obstacle }, new[] { NavFixtures.Field });
        foreach (var point in blocked) Assert.False(grid.IsWalkable(point), $"{scenario}: {point} should be blocked");
        foreach (var point in open) Assert.True(grid.IsWalkable(point), $"{scenario}: {point} should be open");
    }

    [Fact]
    public void Ground_comes_from_the_areas_with_the_highest_one_winning_where_they_overlap()
    {
        var areas = new[]
        {
            NavWalkableArea.Rectangle(0f, 0f, 10f, 4f, 0f),
            NavWalkableArea.Rectangle(6f, 0f, 8f, 4f, 0.3f),
            new NavWalkableArea(new Vector3(5f, 1f, 10f), new Vector2(3f, 0.5f), Yaw: 90f),
        };
        var grid = NavigationGridBuilder.Build(new NavigationBuildSettings { CellSize = 0.5f }, Array.Empty<NavObstacleShape>(), areas);

        Assert.True(grid.TrySampleHeight(new Vector3(2f, 0f, 2f), out float low));
        Assert.Equal(0f, low);
        Assert.True(grid.TrySampleHeight(new Vector3(7f, 0f, 2f), out float raised));
        Assert.Equal(0.3f, raised);
        // The turned strip runs along Z: 1 m wide in X, 6 m long in Z.
        Assert.True(grid.IsWalkable(new Vector3(5.2f, 0f, 12.5f)));
        Assert.False(grid.IsWalkable(new Vector3(7f, 0f, 10f)));
        // Between the field and the strip there is no ground.
        Assert.False(grid.IsWalkable(new Vector3(2f, 0f, 6f)));
        Assert.Equal(new Vector2(0f, 0f), grid.Origin);
        Assert.Equal((20, 26), (grid.Width, grid.Depth));
    }

    [Fact]
    public void Steps_higher_than_the_climb_height_are_not_moves()
    {
        var areas = new[]
        {
            NavWalkableArea.Rectangle(0f, 0f, 4f, 1f, 0f),
            NavWalkableArea.Rectangle(1f, 0f, 2f, 1f, 0.4f),
            NavWalkableArea.Rectangle(2f, 0f, 3f, 1f, 1f),
        };
        var grid = NavigationGridBuilder.Build(new NavigationBuildSettings { CellSize = 1f, MaxClimb = 0.45f }, Array.Empty<NavObstacleShape>(), areas);

        Assert.True(grid.CanMove(0, 0, 1, 0));
        Assert.True(grid.CanMove(1, 0, -1, 0));
        Assert.False(grid.CanMove(1, 0, 1, 0));
        Assert.False(grid.CanMove(3, 0, -1, 0));
        Assert.False(grid.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(3.5f, 0f, 0.5f)));
        Assert.True(grid.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 0.5f)));
    }

    [Fact]
    public void Line_of_sight_needs_open_cells_all_the_way_and_both_sides_of_a_crossed_corner()
    {
        // One-metre cells; two pebbles block the cells beside the corner at (1, 1), nothing else.
        var settings = new NavigationBuildSettings { CellSize = 1f, AgentRadius = 0f };
        var pebbles = new[]
        {
            NavObstacleShape.Box(new Vector3(1.5f, 1f, 0.5f), new Vector3(0.2f, 2f, 0.2f)),
            NavObstacleShape.Box(new Vector3(0.5f, 1f, 1.5f), new Vector3(0.2f, 2f, 0.2f)),
        };
        var grid = NavigationGridBuilder.Build(settings, pebbles, new[] { NavWalkableArea.Rectangle(0f, 0f, 4f, 4f, 0f) });

        Assert.False(grid.IsWalkable(1, 0));
        Assert.False(grid.IsWalkable(0, 1));
        Assert.True(grid.IsWalkable(1, 1));
        Assert.False(grid.CanMove(0, 0, 1, 1));
        Assert.False(grid.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f)));
        Assert.False(grid.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(3.5f, 0f, 0.5f)));
        Assert.True(grid.HasLineOfSight(new Vector3(1.5f, 0f, 1.5f), new Vector3(3.5f, 0f, 3.9f)));
        Assert.True(grid.HasLineOfSight(new Vector3(3.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 3.5f)));
    }

    [Fact]
    public void Nearest_walkable_point_is_found_within_reach_only()
    {
        var grid = NavFixtures.Grid(NavObstacleShape.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)));

        Assert.True(grid.FindNearestWalkable(new Vector3(3f, 5f, 3f), 1f, out var onGround));
        Assert.Equal(new Vector3(3f, 0f, 3f), onGround);

        // From the box's centre the nearest open ground is about 1.5 m away along any side.
        Assert.True(grid.FindNearestWalkable(new Vector3(0.2f, 0f, 0.1f), 3f, out var outside));
        Assert.True(grid.IsWalkable(outside));
        Assert.InRange(outside.X, 1.5f, 1.6f);
        Assert.Equal(0.1f, outside.Z, 1e-4f);
        Assert.False(grid.FindNearestWalkable(new Vector3(0.2f, 0f, 0.1f), 1f, out _));

        // Off the edge of the field, the nearest point is on its border.
        Assert.True(grid.FindNearestWalkable(new Vector3(12f, 0f, 0f), 3f, out var border));
        Assert.InRange(border.X, 9.75f, 10f);
        Assert.False(grid.FindNearestWalkable(new Vector3(14f, 0f, 0f), 3f, out _));
    }

    [Fact]
    public void Unusable_data_is_logged_and_left_out()
    {
        var log = new MemoryLogSink();
        Log.CaptureThisThread(log);
        try
        {
            var settings = new NavigationBuildSettings { CellSize = float.NaN, AgentRadius = -1f };
            var obstacles = new[]
            {
                NavObstacleShape.Box(new Vector3(float.NaN, 1f, 0f), Vector3.One) with { Name = "Broken crate" },
                NavObstacleShape.Box(new Vector3(5f, 1f, 5f), new Vector3(2f, 2f, 2f)),
            };
            var areas = new[] { NavFixtures.Field, NavWalkableArea.Rectangle(0f, 0f, 0f, 5f, 0f) with { Name = "Flat strip" } };

            var grid = NavigationGridBuilder.Build(settings, obstacles, areas);

            Assert.Equal(NavigationBuildSettings.Default.CellSize, grid.CellSize);
            Assert.Equal(NavigationBuildSettings.Default.AgentRadius, grid.Settings.AgentRadius);
            Assert.True(log.Contains(LogLevel.Warning, "CellSize NaN is unusable"));
            Assert.True(log.Contains(LogLevel.Warning, "AgentRadius -1 is unusable"));
            Assert.True(log.Contains(LogLevel.Warning, "obstacle 'Broken crate'"));
            Assert.True(log.Contains(LogLevel.Warning, "walkable area 'Flat strip'"));
            Assert.True(grid.IsWalkable(new Vector3(0f, 0f, 0f)));
            Assert.False(grid.IsWalkable(new Vector3(5f, 0f, 5f)));
        }
        finally
        {
            Log.CaptureThisThread(null);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grid_over_too_many_cells_is_built_coarser_and_no_areas_give_an_empty_grid(bool withAreas)
    {
        var log = new MemoryLogSink();
        Log.CaptureThisThread(log);
        try
        {
            var settings = new NavigationBuildSettings { CellSize = 0.5f, MaxCells = 100 };
            var areas = withAreas ? new[] { NavFixtures.Field } : Array.Empty<NavWalkableArea>();
            var grid = NavigationGridBuilder.Build(settings, Array.Empty<NavObstacleShape>(), areas);
            if (withAreas)
            {
                Assert.InRange(grid.CellCount, 81, 100);
                Assert.Equal(grid.CellCount, grid.WalkableCellCount);
                Assert.True(log.Contains(LogLevel.Warning, "would exceed 100 cells"));
            }
            else
            {
                Assert.Equal(0, grid.CellCount);
                Assert.False(grid.IsWalkable(Vector3.Zero));
                Assert.False(grid.FindNearestWalkable(Vector3.Zero, 10f, out _));
                Assert.True(log.Contains(LogLevel.Warning, "no walkable areas"));
            }
        }
        finally
        {
            Log.CaptureThisThread(null);
        }
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using static Longshot.Engine.Tests.Navigation.NavFixtures;

namespace Longshot.Engine.Tests.Navigation;

public class NavigationSystemTests
{
    private readonly TestWorld _t = new();

    private NavigationSystem Navigation => _t.World.GetSystem<NavigationSystem>();

    private static T Thing<T>(string name, Vector3 position, Vector3 scale, float yaw = 0f, Transform? parent = null)
        where T : Component, new()
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        return obj.AddComponent<T>();
    }

    /// <summary>A 20 x 20 m floor (a unit cube scaled flat, top at 0) and a 12 m wall across it.</summary>
    private (NavSurface Floor, NavObstacle Wall) BuildScene()
    {
        var floor = Thing<NavSurface>("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var wall = Thing<NavObstacle>("Wall", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 12f));
        return (floor, wall);
    }

    [Fact]
    public void A_loaded_scene_has_its_grid_before_its_first_frame()
    {
        _t.World.Scenes.Register("Yard", () => BuildScene());
        _t.World.Scenes.LoadSceneNow("Yard");

        // Reading the version does not build; the load itself did, once.
        Assert.Equal(1, Navigation.Version);
        Assert.Single(_t.Lines(LogLevel.Info), l => l.Contains("Navigation: built"));
    }

    [Fact]
    public void Components_describe_their_shapes_from_their_transforms()
    {
        var yard = new GameObject("Yard");
        yard.Transform.Position = new Vector3(3f, 0f, 3f);
        yard.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        var crate = Thing<NavObstacle>("Crate", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f), parent: yard.Transform);
        var barrel = Thing<NavObstacle>("Barrel", new Vector3(-3f, 0f, -3f), new Vector3(2f, 3f, 1f));
        barrel.Shape = NavObstacleKind.Cylinder;
        barrel.Center = new Vector3(0f, 0.5f, 0f);
        var floor = Thing<NavSurface>("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

        var crateShape = crate.ToShape();
        Assert.Equal(new Vector3(3f, 0.5f, 3f), crateShape.Center);
        Assert.Equal(new Vector3(1f, 0.5f, 2f), crateShape.HalfExtents);
        Assert.Equal(90f, crateShape.Yaw, 1e-3f);
        Assert.Equal("Crate", crateShape.Name);
        var barrelShape = barrel.ToShape();
        Assert.Equal(NavObstacleKind.Cylinder, barrelShape.Kind);
        Assert.Equal(new Vector3(-3f, 1.5f, -3f), barrelShape.Center);
        Assert.Equal(1f, barrelShape.Radius);
        Assert.Equal((0f, 3f), (barrelShape.Bottom, barrelShape.Top));
        var area = floor.ToArea();
        Assert.Equal(Vector3.Zero, area.Center);
        Assert.Equal(new Vector2(10f, 10f), area.HalfSize);

        var grid = Navigation.Rebuild();
        // The crate is turned a quarter: its 4 m runs along X.
        Assert.False(grid.IsWalkable(new Vector3(5.2f, 0f, 3f)));
        Assert.True(grid.IsWalkable(new Vector3(3f, 0f, 5.2f)));
        Assert.False(grid.IsWalkable(new Vector3(-3f, 0f, -1.8f)));
        Assert.True(grid.IsWalkable(new Vector3(-3f, 0f, -1.3f)));
        Assert.True(_t.LogSink.Contains(LogLevel.Info, "from 1 surfaces and 2 obstacles"));
    }

    [Fact]
    public void The_grid_follows_obstacles_coming_and_going_and_agents_replan()
    {
        var (_, wall) = BuildScene();
        Navigation.Rebuild();
        var agent = new GameObject("soldier").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(-5f, 0f, 0f);
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        Assert.True(agent.Corners.Count > 2);
        int version = Navigation.Version;

        wall.GameObject.SetActive(false);
        _t.Frames(1);
        Assert.Equal(version + 1, Navigation.Version);
        Assert.Equal(2, agent.Corners.Count);
        Assert.True(Navigation.HasLineOfSight(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f)));

        wall.GameObject.SetActive(true);
        wall.Size = new Vector3(1f, 2f, 30f);
        _t.Frames(1);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
    }

    [Fact]
    public void Shapes_given_to_build_own_the_grid_until_rebuilt_from_the_components()
    {
        var (_, wall) = BuildScene();
        var grid = Navigation.Build(Settings, Array.Empty<NavObstacleShape>(), new[] { NavWalkableArea.Rectangle(0f, 0f, 4f, 4f, 0f) });
        int version = Navigation.Version;

        wall.Enabled = false;
        Assert.Same(grid, Navigation.Grid);
        Assert.Equal(version, Navigation.Version);

        var rebuilt = Navigation.Rebuild();
        Assert.Equal(new Vector2(-10f, -10f), rebuilt.Origin);
        Assert.True(rebuilt.IsWalkable(Vector3.Zero));
        wall.Enabled = true;
        Assert.False(Navigation.Grid!.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void When_the_ground_goes_the_grid_goes_quietly()
    {
        var (floor, wall) = BuildScene();
        Navigation.Rebuild();
        Assert.True(Navigation.SamplePosition(new Vector3(0f, 0f, 8f), 1f, out _));

        EngineObject.Destroy(floor.GameObject);
        EngineObject.Destroy(wall.GameObject);
        _t.Frames(1);
        Assert.Null(Navigation.Grid);
        Assert.False(Navigation.SamplePosition(new Vector3(0f, 0f, 8f), 1f, out _));
        Assert.DoesNotContain(_t.LogSink.Lines, l => l.Level >= LogLevel.Warning);
    }
}

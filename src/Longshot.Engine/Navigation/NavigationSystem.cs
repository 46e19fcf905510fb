using System.Diagnostics;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// The world's navigation: the grid agents walk on, the pathfinder over it, and the agents themselves.
/// The grid is either built from given shapes (<see cref="Build"/>) or from the enabled <see cref="NavSurface"/>
/// and <see cref="NavObstacle"/> components (<see cref="Rebuild"/>). In the second case it follows those
/// components: when one is enabled, disabled or reshaped the grid is rebuilt before it is next used, and agents
/// re-plan their paths over the new grid.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly List<NavSurface> _surfaces = new();
    private readonly List<NavObstacle> _obstacles = new();
    private readonly List<NavAgent> _agents = new();
    private readonly AgentSeparation _separation = new();
    private NavigationBuildSettings _settings = NavigationBuildSettings.Default;
    private NavigationGrid? _grid;
    private Pathfinder? _pathfinder;
    private bool _followsComponents = true;
    private bool _componentsChanged;
    private bool _warnedNoGrid;

    /// <summary>The settings <see cref="Rebuild"/> uses; a grid that follows the components is rebuilt with new ones.</summary>
    public NavigationBuildSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value ?? NavigationBuildSettings.Default;
            _componentsChanged = true;
        }
    }

    /// <summary>The current grid (null before anything was built), brought up to date with the components first.</summary>
    public NavigationGrid? Grid
    {
        get
        {
            EnsureCurrent();
            return _grid;
        }
    }

    /// <summary>Grows each time the grid is replaced; agents re-plan when it changes.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Builds the grid from given shapes; the components in the scene no longer change it until <see cref="Rebuild"/>.</summary>
    public NavigationGrid Build(
        NavigationBuildSettings settings, IEnumerable<NavObstacleShape> obstacles, IEnumerable<NavWalkableArea> surfaces)
    {
        _followsComponents = false;
        _componentsChanged = false;
        return Install(() => NavigationGridBuilder.Build(settings, obstacles, surfaces), "the given shapes");
    }

    /// <summary>Builds the grid from the enabled surfaces and obstacles in the world, with <see cref="Settings"/>.</summary>
    public NavigationGrid Rebuild()
    {
        _followsComponents = true;
        _componentsChanged = false;
        var areas = new NavWalkableArea[_surfaces.Count];
        for (int i = 0; i < areas.Length; i++) areas[i] = _surfaces[i].ToArea();
        var shapes = new NavObstacleShape[_obstacles.Count];
        for (int i = 0; i < shapes.Length; i++) shapes[i] = _obstacles[i].ToShape();
        return Install(() => NavigationGridBuilder.Build(_settings, shapes, areas),
            $"{areas.Length} surfaces and {shapes.Length} obstacles");
    }

    /// <summary>Finds a path over the current grid; Invalid (and an empty path) when there is no grid.</summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        EnsureCurrent();
        if (_pathfinder is null)
        {
            path.Clear();
            if (!_warnedNoGrid)
            {
                _warnedNoGrid = true;
                Log.Warning("Navigation: no grid has been built, so no path can be found.");
            }
            return NavPathStatus.Invalid;
        }
        return _pathfinder.FindPath(from, to, path);
    }

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit)
    {
        var grid = Grid;
        if (grid is not null) return grid.FindNearestWalkable(position, maxDistance, out hit);
        hit = position;
        return false;
    }

    /// <summary>Whether an agent could walk straight from one point to the other.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to) => Grid?.HasLineOfSight(from, to) ?? false;

    internal void Register(NavSurface surface) => AddComponent(_surfaces, surface);

    internal void Unregister(NavSurface surface) => RemoveComponent(_surfaces, surface);

    internal void Register(NavObstacle obstacle) => AddComponent(_obstacles, obstacle);

    internal void Unregister(NavObstacle obstacle) => RemoveComponent(_obstacles, obstacle);

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    internal void MarkChanged() => _componentsChanged = true;

    /// <summary>A loaded scene's grid is built with the load, not in its first frame.</summary>
    protected internal override void SceneBuilt() => EnsureCurrent();

    /// <summary>After the agents have moved, nudges apart those that overlap.</summary>
    protected internal override void Update()
    {
        float seconds = World.Clock.DeltaTime;
        if (seconds <= 0f || _agents.Count < 2) return;
        _separation.Apply(_agents, Grid, seconds);
    }

    private void AddComponent<T>(List<T> list, T component)
    {
        if (list.Contains(component)) return;
        list.Add(component);
        _componentsChanged = true;
    }

    private void RemoveComponent<T>(List<T> list, T component)
    {
        if (list.Remove(component)) _componentsChanged = true;
    }

    private void EnsureCurrent()
    {
        if (!_followsComponents || !_componentsChanged) return;
        if (_surfaces.Count == 0)
        {
            // The scene that had ground is gone: drop its grid quietly rather than warn about an empty one.
            _componentsChanged = false;
            if (_grid is not null) SetGrid(null);
            return;
        }
        Rebuild();
    }

    private NavigationGrid Install(Func<NavigationGrid> build, string source)
    {
        long started = Stopwatch.GetTimestamp();
        var grid = build();
        SetGrid(grid);
        Log.Info($"Navigation: built {grid.Width} x {grid.Depth} cells of {grid.CellSize:0.###} m ({grid.WalkableCellCount} walkable) "
            + $"from {source} in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.#} ms.");
        return grid;
    }

    private void SetGrid(NavigationGrid? grid)
    {
        _grid = grid;
        _pathfinder = grid is null || grid.CellCount == 0 ? null : new Pathfinder(grid);
        _warnedNoGrid = false;
        Version++;
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine.Navigation;

namespace Longshot.Benchmarks;

/// <summary>
/// One long path across a 100 x 100 cell yard: four staggered walls force a serpentine route past scattered
/// crates, corner to corner. Also the cost of building that grid.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PathfindingBenchmark
{
    private static readonly NavigationBuildSettings Settings = new() { CellSize = 1f, AgentRadius = 0.5f };
    private static readonly Vector3 Start = new(2f, 0f, 2f);
    private static readonly Vector3 Goal = new(98f, 0f, 98f);

    private readonly NavPath _path = new();
    private NavObstacleShape[] _obstacles = Array.Empty<NavObstacleShape>();
    private NavWalkableArea[] _ground = Array.Empty<NavWalkableArea>();
    private Pathfinder _pathfinder = null!;

    [GlobalSetup]
    public void Setup()
    {
        var obstacles = new List<NavObstacleShape>();
        for (int i = 1; i <= 4; i++)
        {
            // Walls alternate their gap between the far and the near edge.
            float from = i % 2 == 1 ? 0f : 15f;
            float to = i % 2 == 1 ? 85f : 100f;
            obstacles.Add(NavObstacleShape.Box(new Vector3(i * 20f, 1f, (from + to) / 2f), new Vector3(1f, 2f, to - from)));
        }
        var random = new Random(7);
        for (int i = 0; i < 60; i++)
        {
            var spot = new Vector3(random.Next(5, 95), 0.75f, random.Next(20, 80));
            obstacles.Add(NavObstacleShape.Box(spot, new Vector3(2f, 1.5f, 2f), yaw: random.Next(0, 90)));
        }
        _obstacles = obstacles.ToArray();
        _ground = new[] { NavWalkableArea.Rectangle(0f, 0f, 100f, 100f, 0f) };
        _pathfinder = new Pathfinder(NavigationGridBuilder.Build(Settings, _obstacles, _ground));
        if (_pathfinder.FindPath(Start, Goal, _path) != NavPathStatus.Complete)
            throw new InvalidOperationException("The benchmark yard has no way through.");
    }

    [Benchmark]
    public NavPathStatus LongPath() => _pathfinder.FindPath(Start, Goal, _path);

    [Benchmark]
    public NavigationGrid BuildGrid() => NavigationGridBuilder.Build(Settings, _obstacles, _ground);
}

using System.Numerics;
using Longshot.Engine.Navigation;

namespace Longshot.Engine.Tests.Navigation;

/// <summary>A 20 x 20 m field at height 0 with fine cells, and the obstacles the tests put on it.</summary>
internal static class NavFixtures
{
    public const float Radius = 0.5f;

    public static readonly NavigationBuildSettings Settings = new() { CellSize = 0.25f, AgentRadius = Radius };

    public static NavWalkableArea Field => NavWalkableArea.Rectangle(-10f, -10f, 10f, 10f, 0f);

    /// <summary>A 1 m thick, 2 m tall wall across Z at <paramref name="x"/>, <paramref name="length"/> long.</summary>
    public static NavObstacleShape Wall(float x, float length) =>
        NavObstacleShape.Box(new Vector3(x, 1f, 0f), new Vector3(1f, 2f, length));

    public static NavigationGrid Grid(params NavObstacleShape[] obstacles) =>
        NavigationGridBuilder.Build(Settings, obstacles, new[] { Field });

    /// <summary>Fails unless every point along the legs from <paramref name="firstLeg"/> on lies on walkable cells.</summary>
    public static void AssertWalkable(NavigationGrid grid, IReadOnlyList<Vector3> corners, int firstLeg = 0)
    {
        for (int leg = firstLeg + 1; leg < corners.Count; leg++)
        {
            var a = corners[leg - 1];
            var b = corners[leg];
            int samples = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.02f);
            for (int i = 0; i <= samples; i++)
            {
                var point = Vector3.Lerp(a, b, i / (float)Math.Max(samples, 1));
                Assert.True(grid.IsWalkable(point), $"leg {leg} crosses blocked ground at {point}");
            }
        }
    }

    public static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}

using System.Numerics;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Turns a scene's walkable areas and obstacles into a <see cref="NavigationGrid"/>. The grid covers the walkable
/// areas; a cell is walkable when its centre lies on one (the highest wins where they overlap) and no obstacle,
/// widened by the agent radius, stands in the space an agent occupies above that ground.
/// </summary>
public static class NavigationGridBuilder
{
    public static NavigationGrid Build(
        NavigationBuildSettings settings, IEnumerable<NavObstacleShape> obstacles, IEnumerable<NavWalkableArea> areas)
    {
        settings = settings.Sanitised();
        var usableAreas = Usable(areas, static a => a.IsUsable, static a => a.Name, "walkable area");
        var usableObstacles = Usable(obstacles, static o => o.IsUsable, static o => o.Name, "obstacle");
        if (usableAreas.Count == 0)
        {
            Log.Warning("Navigation: no walkable areas were given; the grid is empty and agents cannot move.");
            return new NavigationGrid(settings, Vector2.Zero, settings.CellSize, 0, 0);
        }

        var grid = CreateCovering(settings, usableAreas);
        foreach (var area in usableAreas) AddGround(grid, area);
        float inflation = MathF.Max(settings.AgentRadius, grid.CellSize * 0.5f);
        foreach (var obstacle in usableObstacles) AddObstacle(grid, obstacle, inflation);
        grid.ConnectCells();
        return grid;
    }

    private static List<T> Usable<T>(IEnumerable<T> items, Func<T, bool> isUsable, Func<T, string?> nameOf, string kind)
    {
        var usable = new List<T>();
        int index = 0;
        foreach (var item in items)
        {
            if (isUsable(item)) usable.Add(item);
            else Log.Warning($"Navigation: {kind} '{nameOf(item) ?? $"#{index}"}' has an empty or invalid size and is ignored.");
            index++;
        }
        return usable;
    }

    private static NavigationGrid CreateCovering(NavigationBuildSettings settings, List<NavWalkableArea> areas)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var area in areas)
        {
            var center = new Vector2(area.Center.X, area.Center.Z);
            var extent = new GroundFrame(area.Center.X, area.Center.Z, area.Yaw).BoundsOf(area.HalfSize);
            min = Vector2.Min(min, center - extent);
            max = Vector2.Max(max, center + extent);
        }

        float cellSize = settings.CellSize;
        var size = max - min;
        double cells = Math.Ceiling(size.X / cellSize) * Math.Ceiling(size.Y / cellSize);
        if (cells > settings.MaxCells)
        {
            float coarser = MathF.Sqrt(size.X * size.Y / settings.MaxCells) * 1.01f;
            while (Math.Ceiling(size.X / coarser) * Math.Ceiling(size.Y / coarser) > settings.MaxCells) coarser *= 1.05f;
            Log.Warning($"Navigation: {size.X:0.#} x {size.Y:0.#} m at {cellSize} m cells would exceed {settings.MaxCells} cells; using {coarser:0.###} m cells.");
            cellSize = coarser;
        }
        int width = Math.Max(1, (int)MathF.Ceiling(size.X / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cellSize));
        return new NavigationGrid(settings, min, cellSize, width, depth);
    }

    private static void AddGround(NavigationGrid grid, NavWalkableArea area)
    {
        var frame = new GroundFrame(area.Center.X, area.Center.Z, area.Yaw);
        var extent = frame.BoundsOf(area.HalfSize);
        ForEachCellCenter(grid, area.Center.X, area.Center.Z, extent, (index, x, z) =>
        {
            if (frame.DistanceOutsideRectangle(x, z, area.HalfSize) <= 0f) grid.SetGround(index, area.Center.Y);
        });
    }

    private static void AddObstacle(NavigationGrid grid, NavObstacleShape obstacle, float inflation)
    {
        var settings = grid.Settings;
        var frame = new GroundFrame(obstacle.Center.X, obstacle.Center.Z, obstacle.Yaw);
        var footprint = new Vector2(obstacle.HalfExtents.X, obstacle.HalfExtents.Z);
        var extent = obstacle.Kind == NavObstacleKind.Box ? frame.BoundsOf(footprint) : new Vector2(obstacle.Radius);
        extent += new Vector2(inflation);
        ForEachCellCenter(grid, obstacle.Center.X, obstacle.Center.Z, extent, (index, x, z) =>
        {
            if (!grid.IsWalkableIndex(index)) return;
            // Only what stands in the agent's body space blocks: low kerbs are stepped over, high beams walked under.
            float ground = grid.HeightAt(index);
            if (obstacle.Top <= ground + settings.MaxClimb || obstacle.Bottom >= ground + settings.AgentHeight) return;
            float outside = obstacle.Kind == NavObstacleKind.Box
                ? frame.DistanceOutsideRectangle(x, z, footprint)
                : Vector2.Distance(new Vector2(x, z), new Vector2(obstacle.Center.X, obstacle.Center.Z)) - obstacle.Radius;
            if (outside <= inflation) grid.Block(index);
        });
    }

    /// <summary>Visits the cells whose centres fall inside the axis-aligned box around a point.</summary>
    private static void ForEachCellCenter(NavigationGrid grid, float centerX, float centerZ, Vector2 extent, Action<int, float, float> visit)
    {
        float size = grid.CellSize;
        int minX = Math.Max(0, (int)MathF.Floor((centerX - extent.X - grid.Origin.X) / size - 0.5f));
        int maxX = Math.Min(grid.Width - 1, (int)MathF.Ceiling((centerX + extent.X - grid.Origin.X) / size - 0.5f));
        int minZ = Math.Max(0, (int)MathF.Floor((centerZ - extent.Y - grid.Origin.Y) / size - 0.5f));
        int maxZ = Math.Min(grid.Depth - 1, (int)MathF.Ceiling((centerZ + extent.Y - grid.Origin.Y) / size - 0.5f));
        for (int z = minZ; z <= maxZ; z++)
        {
            float worldZ = grid.Origin.Y + (z + 0.5f) * size;
            for (int x = minX; x <= maxX; x++) visit(grid.Index(x, z), grid.Origin.X + (x + 0.5f) * size, worldZ);
        }
    }
}

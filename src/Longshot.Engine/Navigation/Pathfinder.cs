using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavigationGrid"/> with eight-way moves and the octile distance as its estimate, followed by
/// straightening: a corner is kept only where the straight line from the previous corner would leave walkable
/// ground. A start or goal off the walkable ground is moved to the nearest walkable point; an unreachable goal
/// gives a partial path to the reachable point closest to it. The search arrays live as long as the pathfinder,
/// so repeated searches allocate nothing.
/// </summary>
public sealed class Pathfinder
{
    // Leaning the estimate a hair over the true cost breaks ties toward the goal; paths stay within 0.1 %.
    private const float TieBreak = 1.001f;

    private readonly NavigationGrid _grid;
    private readonly SearchNode[] _nodes;
    private readonly int[] _neighbourOffset = new int[GridDirections.Count];
    private readonly PathOpenSet _open = new();
    private readonly List<int> _cells = new();
    private int _search;
    private int _goalX;
    private int _goalZ;

    public Pathfinder(NavigationGrid grid)
    {
        _grid = grid;
        _nodes = new SearchNode[grid.CellCount];
        for (int d = 0; d < GridDirections.Count; d++) _neighbourOffset[d] = GridDirections.Dz[d] * grid.Width + GridDirections.Dx[d];
    }

    public NavigationGrid Grid => _grid;

    /// <summary>Cells the last search expanded; a measure of its cost.</summary>
    public int LastExpandedCells { get; private set; }

    /// <summary>Finds a path from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>.</summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 goal, NavPath path)
    {
        path.Clear();
        LastExpandedCells = 0;
        float snap = _grid.Settings.MaxSnapDistance;
        int startCell = _grid.FindNearestWalkableCell(start, snap, out var startPoint);
        if (startCell < 0) return NavPathStatus.Invalid;
        int goalCell = _grid.FindNearestWalkableCell(goal, snap, out var goalPoint);
        bool goalOnGround = goalCell >= 0;
        if (!goalOnGround) goalCell = ClampedCellOf(goal);

        int endCell = Search(startCell, goalCell);
        bool reached = goalOnGround && endCell == goalCell;
        var endPoint = reached ? goalPoint : endCell == startCell ? startPoint : _grid.CenterOf(endCell);
        TraceBack(endCell);

        // Starting inside an obstacle: the first leg walks out of it to the nearest open ground.
        bool startMoved = startPoint.X != start.X || startPoint.Z != start.Z;
        if (startMoved) path.Add(new Vector3(start.X, startPoint.Y, start.Z));
        Straighten(startPoint, endPoint, path);
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    private int ClampedCellOf(Vector3 position)
    {
        int x = (int)Math.Clamp(MathF.Floor((position.X - _grid.Origin.X) / _grid.CellSize), 0, _grid.Width - 1);
        int z = (int)Math.Clamp(MathF.Floor((position.Z - _grid.Origin.Y) / _grid.CellSize), 0, _grid.Depth - 1);
        return _grid.Index(x, z);
    }

    /// <summary>Runs A* and returns the goal cell, or the expanded cell closest to it when the goal is out of reach.</summary>
    private int Search(int start, int goal)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_nodes);
            _search = 1;
        }
        int search = _search;
        int width = _grid.Width;
        var nodes = _nodes;
        var offsets = _neighbourOffset;
        var dxs = GridDirections.Dx;
        var dzs = GridDirections.Dz;
        var costs = GridDirections.Cost;
        _goalX = goal % width;
        _goalZ = goal / width;
        _open.Clear();

        ref var first = ref nodes[start];
        first.Cost = 0f;
        first.Parent = -1;
        first.SeenIn = search;
        float startEstimate = Estimate(start % width, start / width);
        _open.Push(start, startEstimate * TieBreak);
        int closest = start;
        float closestEstimate = startEstimate;
        int expanded = 0;

        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            ref var node = ref nodes[cell];
            if (node.ClosedIn == search) continue;
            node.ClosedIn = search;
            expanded++;
            if (cell == goal)
            {
                closest = cell;
                break;
            }
            int x = cell % width;
            int z = cell / width;
            float estimate = Estimate(x, z);
            if (estimate < closestEstimate)
            {
                closest = cell;
                closestEstimate = estimate;
            }

            int links = _grid.LinksAt(cell);
            float cost = node.Cost;
            for (int d = 0; d < GridDirections.Count; d++)
            {
                if ((links & (1 << d)) == 0) continue;
                int next = cell + offsets[d];
                ref var neighbour = ref nodes[next];
                if (neighbour.ClosedIn == search) continue;
                float nextCost = cost + costs[d];
                if (neighbour.SeenIn == search && nextCost >= neighbour.Cost) continue;
                neighbour.SeenIn = search;
                neighbour.Cost = nextCost;
                neighbour.Parent = cell;
                _open.Push(next, nextCost + Estimate(x + dxs[d], z + dzs[d]) * TieBreak);
            }
        }
        LastExpandedCells = expanded;
        return closest;
    }

    // Octile distance in cells: diagonal moves for the shorter axis, straight ones for the rest.
    private float Estimate(int x, int z)
    {
        int dx = Math.Abs(x - _goalX);
        int dz = Math.Abs(z - _goalZ);
        return dx > dz
            ? dx + (GridDirections.DiagonalCost - 1f) * dz
            : dz + (GridDirections.DiagonalCost - 1f) * dx;
    }

    private void TraceBack(int end)
    {
        _cells.Clear();
        for (int cell = end; cell >= 0; cell = _nodes[cell].Parent) _cells.Add(cell);
        _cells.Reverse();
    }

    /// <summary>Keeps only the cells where the straight line from the last kept corner would stop being walkable.</summary>
    private void Straighten(Vector3 startPoint, Vector3 endPoint, NavPath path)
    {
        path.Add(startPoint);
        var anchor = startPoint;
        int last = _cells.Count - 1;
        for (int k = 1; k <= last; k++)
        {
            var target = k == last ? endPoint : _grid.CenterOf(_cells[k]);
            if (_grid.HasLineOfSight(anchor, target)) continue;
            // The previous cell was still in sight, and neighbouring cells always see each other.
            anchor = _grid.CenterOf(_cells[k - 1]);
            path.Add(anchor);
        }
        path.Add(endPoint);
        DropNeedlessCorners(path);
        PullCornersTight(path);
        DropNeedlessCorners(path);
    }

    /// <summary>
    /// The forward pass keeps a corner wherever the cell path bends out of sight, even when a later corner can be
    /// seen past it (the cells hug a wall the straight line clears); such corners go.
    /// </summary>
    private void DropNeedlessCorners(NavPath path)
    {
        var corners = path.Corners;
        int i = 1;
        while (i < corners.Count - 1)
        {
            if (_grid.HasLineOfSight(corners[i - 1], corners[i + 1])) path.RemoveAt(i);
            else i++;
        }
    }

    /// <summary>
    /// Corners sit on cell centres, a little wide of what they bend around; each is slid toward the straight line
    /// between its neighbours as far as both of its legs stay walkable.
    /// </summary>
    private void PullCornersTight(NavPath path)
    {
        var corners = path.Corners;
        for (int i = 1; i < corners.Count - 1; i++)
        {
            var previous = corners[i - 1];
            var corner = corners[i];
            var next = corners[i + 1];
            var toward = ClosestOnSegment(corner, previous, next);
            float reach = 0f;
            float step = 0.5f;
            for (int round = 0; round < 6; round++, step *= 0.5f)
            {
                var candidate = Vector3.Lerp(corner, toward, reach + step);
                if (_grid.HasLineOfSight(previous, candidate) && _grid.HasLineOfSight(candidate, next)) reach += step;
            }
            if (reach <= 0f) continue;
            var moved = Vector3.Lerp(corner, toward, reach);
            moved.Y = _grid.TrySampleHeight(moved, out float ground) ? ground : corner.Y;
            path.SetCorner(i, moved);
        }
    }

    private static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        float t = Math.Clamp(Vector2.Dot(new Vector2(point.X - a.X, point.Z - a.Z), ab) / lengthSquared, 0f, 1f);
        return Vector3.Lerp(a, b, t);
    }

    /// <summary>What one search knows of a cell; stamped with the search's number so nothing is cleared between searches.</summary>
    private struct SearchNode
    {
        public float Cost;
        public int Parent;
        public int SeenIn;
        public int ClosedIn;
    }
}

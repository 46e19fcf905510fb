using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// The walkable ground as square cells on the XZ plane. Each cell is walkable or blocked and has a ground height;
/// each walkable cell knows which of its eight neighbours it can move to (the step is low enough, and a diagonal
/// move never cuts the corner of a blocked cell). Cell (0, 0) starts at <see cref="Origin"/>.
/// </summary>
public sealed class NavigationGrid
{
    private readonly float[] _heights;
    private readonly byte[] _links;
    private readonly bool[] _walkable;

    internal NavigationGrid(NavigationBuildSettings settings, Vector2 origin, float cellSize, int width, int depth)
    {
        Settings = settings;
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _heights = new float[width * depth];
        _links = new byte[width * depth];
        _walkable = new bool[width * depth];
    }

    public NavigationBuildSettings Settings { get; }

    /// <summary>The X and Z of the grid's lowest corner.</summary>
    public Vector2 Origin { get; }

    public float CellSize { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    public int CellCount => Width * Depth;

    public int WalkableCellCount { get; private set; }

    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && _walkable[Index(x, z)];

    public bool IsWalkable(Vector3 position) => TryGetCell(position, out int x, out int z) && _walkable[Index(x, z)];

    /// <summary>The ground height of a cell (meaningful for walkable cells).</summary>
    public float GetHeight(int x, int z) => Contains(x, z) ? _heights[Index(x, z)] : 0f;

    /// <summary>The ground height under a position, when it stands on a walkable cell.</summary>
    public bool TrySampleHeight(Vector3 position, out float height)
    {
        height = 0f;
        if (!TryGetCell(position, out int x, out int z)) return false;
        int index = Index(x, z);
        if (!_walkable[index]) return false;
        height = _heights[index];
        return true;
    }

    /// <summary>The cell a position falls in; false when it lies outside the grid.</summary>
    public bool TryGetCell(Vector3 position, out int x, out int z)
    {
        float fx = (position.X - Origin.X) / CellSize;
        float fz = (position.Z - Origin.Y) / CellSize;
        x = (int)MathF.Floor(fx);
        z = (int)MathF.Floor(fz);
        return float.IsFinite(fx) && float.IsFinite(fz) && Contains(x, z);
    }

    /// <summary>The centre of a cell, at its ground height.</summary>
    public Vector3 GetCellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, GetHeight(x, z), Origin.Y + (z + 0.5f) * CellSize);

    /// <summary>Whether an agent in cell (x, z) can move to the neighbour (x + dx, z + dz).</summary>
    public bool CanMove(int x, int z, int dx, int dz)
    {
        if (!Contains(x, z) || (dx == 0 && dz == 0) || Math.Abs(dx) > 1 || Math.Abs(dz) > 1) return false;
        return (_links[Index(x, z)] & (1 << GridDirections.Of(dx, dz))) != 0;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/> on the
    /// ground plane: the position itself on walkable ground, else the nearest point of the nearest walkable cell.
    /// </summary>
    public bool FindNearestWalkable(Vector3 position, float maxDistance, out Vector3 nearest) =>
        FindNearestWalkableCell(position, maxDistance, out nearest) >= 0;

    /// <summary>
    /// Whether an agent can walk the straight line between two points: every cell the line crosses is walkable and
    /// each crossing between cells is a move the grid allows (a line through a cell corner needs both sides open).
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        float fx = (from.X - Origin.X) / CellSize;
        float fz = (from.Z - Origin.Y) / CellSize;
        float tx = (to.X - Origin.X) / CellSize;
        float tz = (to.Z - Origin.Y) / CellSize;
        if (!float.IsFinite(fx) || !float.IsFinite(fz) || !float.IsFinite(tx) || !float.IsFinite(tz)) return false;
        int x = (int)MathF.Floor(fx);
        int z = (int)MathF.Floor(fz);
        int endX = (int)MathF.Floor(tx);
        int endZ = (int)MathF.Floor(tz);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ)) return false;

        float dx = tx - fx;
        float dz = tz - fz;
        int stepX = Math.Sign(dx);
        int stepZ = Math.Sign(dz);
        float deltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float nextX = stepX > 0 ? (x + 1 - fx) * deltaX : stepX < 0 ? (fx - x) * deltaX : float.PositiveInfinity;
        float nextZ = stepZ > 0 ? (z + 1 - fz) * deltaZ : stepZ < 0 ? (fz - z) * deltaZ : float.PositiveInfinity;

        // Each step shortens the remaining cell distance, so this many steps must reach the end cell.
        int budget = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while ((x != endX || z != endZ) && budget-- > 0)
        {
            int moveX = 0;
            int moveZ = 0;
            bool xDone = x == endX;
            bool zDone = z == endZ;
            // A line ending on a cell corner meets both borders at once there; only the end cell's axis is crossed.
            if (!xDone && !zDone && MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                moveX = stepX;
                moveZ = stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (zDone || (!xDone && nextX < nextZ))
            {
                moveX = stepX;
                nextX += deltaX;
            }
            else
            {
                moveZ = stepZ;
                nextZ += deltaZ;
            }
            if ((_links[Index(x, z)] & (1 << GridDirections.Of(moveX, moveZ))) == 0) return false;
            x += moveX;
            z += moveZ;
        }
        return x == endX && z == endZ;
    }

    // ---- for the builder and the pathfinder ----

    internal int Index(int x, int z) => z * Width + x;

    internal bool IsWalkableIndex(int index) => _walkable[index];

    internal byte LinksAt(int index) => _links[index];

    internal float HeightAt(int index) => _heights[index];

    internal Vector3 CenterOf(int index) => GetCellCenter(index % Width, index / Width);

    internal void SetGround(int index, float height)
    {
        if (_walkable[index] && _heights[index] >= height) return;
        _walkable[index] = true;
        _heights[index] = height;
    }

    internal void Block(int index) => _walkable[index] = false;

    /// <summary>Works out every cell's moves once the cells are final.</summary>
    internal void ConnectCells()
    {
        int walkable = 0;
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                int index = Index(x, z);
                _links[index] = 0;
                if (!_walkable[index]) continue;
                walkable++;
                byte links = 0;
                for (int d = 0; d < 4; d++)
                {
                    if (CanStep(index, x + GridDirections.Dx[d], z + GridDirections.Dz[d])) links |= (byte)(1 << d);
                }
                for (int d = 4; d < GridDirections.Count; d++)
                {
                    int dx = GridDirections.Dx[d];
                    int dz = GridDirections.Dz[d];
                    bool sidesOpen = (links & (1 << GridDirections.Of(dx, 0))) != 0 && (links & (1 << GridDirections.Of(0, dz))) != 0
                        && CanStep(Index(x + dx, z), x + dx, z + dz) && CanStep(Index(x, z + dz), x + dx, z + dz);
                    if (sidesOpen && CanStep(index, x + dx, z + dz)) links |= (byte)(1 << d);
                }
                _links[index] = links;
            }
        }
        WalkableCellCount = walkable;
    }

    private bool CanStep(int fromIndex, int toX, int toZ)
    {
        if (!IsWalkable(toX, toZ)) return false;
        return MathF.Abs(_heights[Index(toX, toZ)] - _heights[fromIndex]) <= Settings.MaxClimb;
    }

    /// <summary>The index of the walkable cell nearest to a position (see <see cref="FindNearestWalkable"/>), or -1.</summary>
    internal int FindNearestWalkableCell(Vector3 position, float maxDistance, out Vector3 nearest)
    {
        nearest = position;
        if (CellCount == 0 || !float.IsFinite(position.X) || !float.IsFinite(position.Z)) return -1;
        if (TryGetCell(position, out int cx, out int cz) && _walkable[Index(cx, cz)])
        {
            int own = Index(cx, cz);
            nearest = new Vector3(position.X, _heights[own], position.Z);
            return own;
        }

        float fx = (position.X - Origin.X) / CellSize;
        float fz = (position.Z - Origin.Y) / CellSize;
        cx = Math.Clamp((int)MathF.Floor(fx), 0, Width - 1);
        cz = Math.Clamp((int)MathF.Floor(fz), 0, Depth - 1);
        float outside = DistanceToCell(position, cx, cz);
        if (outside > maxDistance) return -1;

        int bestIndex = -1;
        float best = float.PositiveInfinity;
        int maxRing = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        for (int ring = 1; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells from the clamped cell, and no nearer than it.
            if (MathF.Max((ring - 1) * CellSize, outside) > best) break;
            for (int i = -ring; i <= ring; i++)
            {
                Consider(cx + i, cz - ring);
                Consider(cx + i, cz + ring);
                if (i != -ring && i != ring)
                {
                    Consider(cx - ring, cz + i);
                    Consider(cx + ring, cz + i);
                }
            }
        }
        if (bestIndex < 0 || best > maxDistance) return -1;
        nearest = ClosestPointInCell(position, bestIndex);
        return bestIndex;

        void Consider(int x, int z)
        {
            if (!IsWalkable(x, z)) return;
            float distance = DistanceToCell(position, x, z);
            if (distance >= best) return;
            best = distance;
            bestIndex = Index(x, z);
        }
    }

    private float DistanceToCell(Vector3 position, int x, int z)
    {
        float minX = Origin.X + x * CellSize;
        float minZ = Origin.Y + z * CellSize;
        float ox = MathF.Max(MathF.Max(minX - position.X, position.X - (minX + CellSize)), 0f);
        float oz = MathF.Max(MathF.Max(minZ - position.Z, position.Z - (minZ + CellSize)), 0f);
        return MathF.Sqrt(ox * ox + oz * oz);
    }

    // The nearest point of a cell, kept a little inside it so it does not sit on the blocked neighbour's edge.
    private Vector3 ClosestPointInCell(Vector3 position, int index)
    {
        int x = index % Width;
        int z = index / Width;
        float inset = CellSize * 0.05f;
        float minX = Origin.X + x * CellSize;
        float minZ = Origin.Y + z * CellSize;
        return new Vector3(
            Math.Clamp(position.X, minX + inset, minX + CellSize - inset),
            _heights[index],
            Math.Clamp(position.Z, minZ + inset, minZ + CellSize - inset));
    }
}

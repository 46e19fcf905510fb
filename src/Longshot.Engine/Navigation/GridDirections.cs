namespace Longshot.Engine.Navigation;

/// <summary>The eight moves between neighbouring cells: four straight ones first, then the four diagonals.</summary>
internal static class GridDirections
{
    public const int Count = 8;
    public const float DiagonalCost = 1.41421356f;

    public static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    public static readonly int[] Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };
    public static readonly float[] Cost = { 1f, 1f, 1f, 1f, DiagonalCost, DiagonalCost, DiagonalCost, DiagonalCost };

    /// <summary>The direction index of a move by (dx, dz), each -1, 0 or 1 and not both 0.</summary>
    public static int Of(int dx, int dz) => (dx, dz) switch
    {
        (1, 0) => 0,
        (-1, 0) => 1,
        (0, 1) => 2,
        (0, -1) => 3,
        (1, 1) => 4,
        (1, -1) => 5,
        (-1, 1) => 6,
        (-1, -1) => 7,
        _ => throw new ArgumentOutOfRangeException(nameof(dx), $"({dx}, {dz}) is not a move to a neighbour."),
    };
}

namespace Longshot.Engine.Art;

/// <summary>
/// Distances from a point to the nearest and second-nearest feature points of cellular noise (in cells),
/// and a random value (0..1) that names the nearest cell: F2 - F1 is near 0 on the borders between cells.
/// </summary>
public readonly record struct CellularSample(float Nearest, float SecondNearest, float CellValue)
{
    public float Border => SecondNearest - Nearest;
}

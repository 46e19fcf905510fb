namespace Longshot.Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Borders drawn at their size, edges and middle stretched.</summary>
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// Where a fill starts. Horizontal: Left (0) or Right (1). Vertical: Bottom (0) or Top (1).
/// Radial: Bottom (0), Right (1), Top (2) or Left (3).
/// </summary>
public enum FillOrigin
{
    LeftOrBottom = 0,
    RightOrTopOrRadialRight = 1,
    RadialTop = 2,
    RadialLeft = 3,
}

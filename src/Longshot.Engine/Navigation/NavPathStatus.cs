namespace Longshot.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>No path: the start is nowhere near walkable ground, or there is no grid.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; the path ends at the reachable point closest to it.</summary>
    Partial,

    /// <summary>The path ends at the goal (or, for a goal inside an obstacle, at the nearest walkable point).</summary>
    Complete,
}

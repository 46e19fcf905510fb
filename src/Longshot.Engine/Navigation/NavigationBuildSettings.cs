using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// How a navigation grid is built: its resolution and the size of the agent it is built for. Obstacles are
/// widened by the agent radius (and by at least half a cell, so a wall thinner than a cell never leaks).
/// </summary>
public sealed record NavigationBuildSettings
{
    public static NavigationBuildSettings Default { get; } = new();

    /// <summary>Edge of one square cell in metres.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>How far the agent's centre keeps from obstacles.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Obstacles whose bottom is higher than this above the ground can be walked under.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The largest step up or down between neighbouring cells; also the tallest obstacle stepped over.</summary>
    public float MaxClimb { get; init; } = 0.45f;

    /// <summary>How far a start or goal off the walkable area is moved to reach it.</summary>
    public float MaxSnapDistance { get; init; } = 3f;

    /// <summary>The most cells a grid may have; a larger area is built with coarser cells.</summary>
    public int MaxCells { get; init; } = 1 << 20;

    /// <summary>A copy with every unusable value replaced by its default, each replacement logged.</summary>
    internal NavigationBuildSettings Sanitised() => this with
    {
        CellSize = Checked(CellSize, Default.CellSize, nameof(CellSize), zeroAllowed: false),
        AgentRadius = Checked(AgentRadius, Default.AgentRadius, nameof(AgentRadius), zeroAllowed: true),
        AgentHeight = Checked(AgentHeight, Default.AgentHeight, nameof(AgentHeight), zeroAllowed: false),
        MaxClimb = Checked(MaxClimb, Default.MaxClimb, nameof(MaxClimb), zeroAllowed: true),
        MaxSnapDistance = Checked(MaxSnapDistance, Default.MaxSnapDistance, nameof(MaxSnapDistance), zeroAllowed: true),
        MaxCells = (int)Checked(MaxCells, Default.MaxCells, nameof(MaxCells), zeroAllowed: false),
    };

    private static float Checked(float value, float fallback, string name, bool zeroAllowed)
    {
        if (float.IsFinite(value) && (value > 0f || (zeroAllowed && value == 0f))) return value;
        Log.Warning($"Navigation: {name} {value} is unusable; using {fallback}.");
        return fallback;
    }
}

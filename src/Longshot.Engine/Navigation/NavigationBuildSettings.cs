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
    internal NavigationBuildSettings Sanitised()
    {
        var result = this;
        if (!(CellSize > 0f) || !float.IsFinite(CellSize)) result = Replace(result, nameof(CellSize), CellSize, s => s with { CellSize = Default.CellSize });
        if (!(AgentRadius >= 0f) || !float.IsFinite(AgentRadius)) result = Replace(result, nameof(AgentRadius), AgentRadius, s => s with { AgentRadius = Default.AgentRadius });
        if (!(AgentHeight > 0f) || !float.IsFinite(AgentHeight)) result = Replace(result, nameof(AgentHeight), AgentHeight, s => s with { AgentHeight = Default.AgentHeight });
        if (!(MaxClimb >= 0f) || !float.IsFinite(MaxClimb)) result = Replace(result, nameof(MaxClimb), MaxClimb, s => s with { MaxClimb = Default.MaxClimb });
        if (!(MaxSnapDistance >= 0f) || !float.IsFinite(MaxSnapDistance)) result = Replace(result, nameof(MaxSnapDistance), MaxSnapDistance, s => s with { MaxSnapDistance = Default.MaxSnapDistance });
        if (MaxCells < 1) result = Replace(result, nameof(MaxCells), MaxCells, s => s with { MaxCells = Default.MaxCells });
        return result;
    }

    private static NavigationBuildSettings Replace(
        NavigationBuildSettings settings, string name, float value, Func<NavigationBuildSettings, NavigationBuildSettings> fix)
    {
        var fixedSettings = fix(settings);
        Log.Warning($"Navigation: {name} {value} is unusable; using the default.");
        return fixedSettings;
    }
}

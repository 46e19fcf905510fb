using System.Diagnostics.CodeAnalysis;

namespace Longshot.Game.Platform;

/// <summary>The ad controller the game talks to; the ad network sets it when it starts, and until then none is loaded.</summary>
public static class AdPlacement
{
    private static IAdPlacement _current = new NoAdPlacement();

    /// <summary>The running ad controller; setting null goes back to one that has nothing loaded.</summary>
    [AllowNull]
    public static IAdPlacement Current
    {
        get => _current;
        set => _current = value ?? new NoAdPlacement();
    }
}

using System.Diagnostics.CodeAnalysis;
using Longshot.Engine.Core;

namespace Longshot.Game.Platform;

/// <summary>The ad controller the game talks to; the ad network sets it when it starts, and until then none is loaded.</summary>
public static class AdPlacement
{
    /// <summary>The current world's ad controller; setting null goes back to one that has nothing loaded.</summary>
    [AllowNull]
    public static IAdPlacement Current
    {
        get => World.Current.Services.Get<IAdPlacement>(static () => new NoAdPlacement());
        set => World.Current.Services.Set(value);
    }
}

using System.Numerics;

namespace Longshot.Game.Platform;

/// <summary>The player's input as the first-person kit reads it: a master switch and the look sensitivity.</summary>
public interface IPlayerInput
{
    /// <summary>False freezes walking, looking and firing.</summary>
    bool AllowGameplayInput { get; set; }

    /// <summary>Look sensitivity on the horizontal and vertical axes.</summary>
    Vector2 LookSensitivity { get; set; }
}

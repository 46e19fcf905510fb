namespace Longshot.Game.Core;

/// <summary>How a battle ended.</summary>
public enum GameResult
{
    Win = 0,
    Fail = 1,
    Draw = 2,
}

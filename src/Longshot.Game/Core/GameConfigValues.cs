namespace Longshot.Game.Core;

/// <summary>The two settings of <see cref="GameConfig"/> that change while the game runs, kept for one world.</summary>
public sealed class GameConfigValues
{
    public bool ShowFps { get; set; }

    public float RealScreenWidth { get; set; } = 1334f;
}

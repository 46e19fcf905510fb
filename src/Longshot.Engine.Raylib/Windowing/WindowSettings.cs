namespace Longshot.Engine.Raylib.Windowing;

/// <summary>How the game window opens. The defaults are the game's reference screen at 60 frames a second.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Longshot";
    public int Width { get; init; } = 1334;
    public int Height { get; init; } = 750;
    public int TargetFrameRate { get; init; } = 60;
    public bool Multisampling { get; init; } = true;
    public bool StartFullscreen { get; init; }
}

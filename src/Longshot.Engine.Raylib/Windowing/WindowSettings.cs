namespace Longshot.Engine.Raylib.Windowing;

/// <summary>How the game window opens. The defaults are the game's reference screen at 60 frames a second.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Longshot";
    public const int DefaultWidth = 1334;
    public const int DefaultHeight = 750;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public int TargetFrameRate { get; init; } = 60;
    /// <summary>4x MSAA. It costs about 4-5 ms a frame on a software renderer at the default size.</summary>
    public bool Multisampling { get; init; } = true;
}

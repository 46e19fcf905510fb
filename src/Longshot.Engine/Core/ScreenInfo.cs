namespace Longshot.Engine.Core;

/// <summary>The size of the window's drawing area in pixels; the backend keeps it current.</summary>
public sealed class ScreenInfo
{
    public const int DefaultWidth = 1334;
    public const int DefaultHeight = 750;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    public const float DefaultDpi = 96f;

    private float _dpi = DefaultDpi;

    public float Dpi
    {
        get => _dpi;
        set => _dpi = float.IsFinite(value) && value > 0f ? value : DefaultDpi;
    }

    public bool FullScreen { get; set; }

    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

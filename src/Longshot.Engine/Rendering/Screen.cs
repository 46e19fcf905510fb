namespace Longshot.Engine.Rendering;

/// <summary>
/// The size of the window the game draws into, in pixels, and its pixel density. The backend reports it every
/// frame; without one it stays at the 1334 x 750 reference size. Each world keeps its own.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1334;
    public const int DefaultHeight = 750;
    public const float DefaultDpi = 96f;

    public static int Width => RenderWorld.Current.ScreenWidth;

    public static int Height => RenderWorld.Current.ScreenHeight;

    public static float Dpi => RenderWorld.Current.ScreenDpi;

    /// <summary>Reports the drawable size (sizes below 1 count as 1).</summary>
    public static void SetSize(int width, int height) => RenderWorld.Current.SetScreenSize(width, height);

    public static void SetDpi(float dpi) => RenderWorld.Current.SetScreenDpi(dpi);
}

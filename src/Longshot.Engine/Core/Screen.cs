namespace Longshot.Engine.Core;

/// <summary>Static access to the current world's screen size.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;

    public static int Height => World.Current.Screen.Height;

    public static float Dpi => World.Current.Screen.Dpi;

    /// <summary>Reports the drawable size (sizes below 1 count as 1).</summary>
    public static void SetSize(int width, int height) => World.Current.Screen.SetSize(width, height);
}

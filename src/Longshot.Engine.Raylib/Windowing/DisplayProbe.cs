using System.Runtime.InteropServices;

namespace Longshot.Engine.Raylib.Windowing;

/// <summary>
/// Raylib crashes the process when it cannot reach a display (it carries on after GLFW fails), so on Linux
/// the window checks first that the X server it is pointed at answers.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can be opened here, or null when a display is reachable.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display is set (DISPLAY is empty); run under xvfb-run for a virtual screen"
                : null;
        }

        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) return $"the X display {display} does not answer";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library could not be loaded ({e.Message})";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

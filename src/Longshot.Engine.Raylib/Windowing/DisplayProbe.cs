using System.Runtime.InteropServices;

namespace Longshot.Engine.Raylib.Windowing;

/// <summary>
/// Raylib crashes the process when it cannot reach a display (it carries on after GLFW fails), so on Linux
/// the window checks first that the X server it is pointed at answers. The check's connection stays open until
/// the window has its own: an X server without other clients (a virtual screen just started) resets when its
/// last client leaves, and a window opened during that reset fails to reach it.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private IntPtr _connection;

    private DisplayProbe(IntPtr connection) => _connection = connection;

    /// <summary>Connects to the display; <paramref name="problem"/> says why no window can be opened here, or is null when one can.</summary>
    public static DisplayProbe Connect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                problem = "no display is set (DISPLAY is empty); run under xvfb-run for a virtual screen";
            return new DisplayProbe(IntPtr.Zero);
        }

        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) problem = $"the X display {display} does not answer";
            return new DisplayProbe(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X11 library could not be loaded ({e.Message})";
            return new DisplayProbe(IntPtr.Zero);
        }
    }

    /// <summary>Closes the check's connection; call it once the window is open (or has failed to open).</summary>
    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

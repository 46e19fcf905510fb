using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Raylib.Windowing;

/// <summary>
/// When the X server goes away (it was shut down, or it was another program's virtual screen), Xlib calls its
/// fatal-error handler and then ends the process with a cryptic two-line note and exit code 1. This handler
/// says what happened in one log line and ends the game with the window-failure exit code instead. Settings
/// are already on disk: every preference write commits when it is made.
/// </summary>
internal static unsafe partial class DisplayLossHandler
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            XSetIOErrorHandler(&OnDisplayLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X11 library there is no X display to lose.
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnDisplayLost(IntPtr display)
    {
        Log.Error("The X display was lost; the game cannot go on without its window.");
        // Returning would let Xlib exit with its own code; exiting normally could call back into the dead display.
        _exit(RaylibWindow.NoWindowExitCode);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    [LibraryImport("libc")]
    private static partial void _exit(int status);
}

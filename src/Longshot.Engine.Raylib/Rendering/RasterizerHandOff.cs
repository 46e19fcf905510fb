using System.Runtime.InteropServices;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Hands the OpenGL driver what has been sent so far every <see cref="TrianglesPerHandOff"/> triangles. A
/// software renderer (Mesa's llvmpipe) sorts a frame's triangles into screen tiles on the calling thread and
/// shades the tiles on its own threads only when the frame is flushed: handed over in pieces, its threads shade
/// one piece while this thread sends the next, instead of waiting for the swap. On a hardware driver a flush is
/// cheap and changes nothing.
/// </summary>
internal sealed unsafe class RasterizerHandOff
{
    /// <summary>
    /// Measured on llvmpipe (map 2's bench, 15 threads): handing over every 4k or 8k triangles took the battle from
    /// 81 to 95–104 fps and its p99 from 18–19 to 15–16.6 ms; fewer hand-offs leave its threads idle for longer,
    /// more add tile work per flush.
    /// </summary>
    public const int TrianglesPerHandOff = 8192;

    private readonly delegate* unmanaged<void> _flush;
    private int _sinceHandOff;

    public RasterizerHandOff()
    {
        _flush = LoadFlush();
        if (_flush == null) Log.Info("OpenGL's glFlush was not found; the frame goes to the driver whole at the swap.");
    }

    /// <summary>Counts <paramref name="triangles"/> just sent and hands the work over once enough have gathered.</summary>
    public void Sent(int triangles)
    {
        _sinceHandOff += triangles;
        if (_sinceHandOff >= TrianglesPerHandOff) HandOver();
    }

    /// <summary>Hands over everything sent so far: the end of a frame, which is shown only later.</summary>
    public void HandOver()
    {
        _sinceHandOff = 0;
        if (_flush != null) _flush();
    }

    private static delegate* unmanaged<void> LoadFlush()
    {
        foreach (var name in OpenGlLibraries())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        }
        return null;
    }

    private static string[] OpenGlLibraries() =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libGL.so" };
}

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
    /// <summary>Measured on llvmpipe: fewer hand-offs leave its threads idle, more add per-flush tile work.</summary>
    public const int TrianglesPerHandOff = 4096;

    private readonly delegate* unmanaged<void> _flush;
    private int _sinceHandOff;

    public RasterizerHandOff()
    {
        _flush = Environment.GetEnvironmentVariable("LS_NOHAND") == "1" ? null : LoadFlush();
        if (_flush == null) Log.Info("OpenGL's glFlush was not found; the frame goes to the driver whole at the swap.");
    }

    /// <summary>Counts <paramref name="triangles"/> just sent and hands the work over once enough have gathered.</summary>
    public void Sent(int triangles)
    {
        _sinceHandOff += triangles;
        if (_sinceHandOff < TrianglesPerHandOff || _flush == null) return;
        _sinceHandOff = 0;
        _flush();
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

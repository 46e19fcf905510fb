using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>Writes what has been drawn this frame to a PNG file. Call it after the last draw, before the frame ends.</summary>
public static unsafe class Screenshot
{
    /// <summary>Saves the back buffer as PNG at <paramref name="path"/>, creating its folders; false (and a log line) on failure.</summary>
    public static bool Save(string path)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            return PngFile.Write(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}

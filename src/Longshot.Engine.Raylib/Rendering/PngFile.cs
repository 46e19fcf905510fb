using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>Encodes a raylib image as PNG and writes it, whatever the file's extension says.</summary>
internal static unsafe class PngFile
{
    public static bool Write(Image image, string path)
    {
        var size = 0;
        byte* encoded;
        fixed (byte* fileType = ".png\0"u8) encoded = ExportImageToMemory(image, (sbyte*)fileType, &size);
        if (encoded == null || size <= 0)
        {
            Log.Error($"Could not encode a {image.Width}x{image.Height} image as PNG for {path}.");
            return false;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            file.Write(new ReadOnlySpan<byte>(encoded, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write {path}: {e.Message}");
            return false;
        }
        finally
        {
            MemFree(encoded);
        }
    }
}

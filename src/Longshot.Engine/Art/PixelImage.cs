using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Longshot.Engine.Art;

/// <summary>
/// An RGBA8 pixel buffer: straight (not premultiplied) alpha, top row first, four bytes per pixel.
/// <see cref="Version"/> changes with every edit so a renderer knows when to upload the pixels again.
/// </summary>
public sealed class PixelImage
{
    private readonly byte[] _pixels;

    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public int Version { get; private set; }

    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>The buffer to write to directly. The version moves on now, so finish writing before the next upload.</summary>
    public Span<byte> EditPixels()
    {
        Version++;
        return _pixels;
    }

    /// <summary>The pixel at (x, y) from the top-left; transparent black outside the image.</summary>
    public Color32 GetPixel(int x, int y)
    {
        if (!Contains(x, y)) return default;
        int i = (y * Width + x) * 4;
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets one pixel; coordinates outside the image are ignored, like drawing past an edge.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if (!Contains(x, y)) return;
        int i = (y * Width + x) * 4;
        _pixels[i] = color.R;
        _pixels[i + 1] = color.G;
        _pixels[i + 2] = color.B;
        _pixels[i + 3] = color.A;
        Version++;
    }

    public void Fill(Color32 color)
    {
        MemoryMarshal.Cast<byte, Color32>(_pixels.AsSpan()).Fill(color);
        Version++;
    }

    /// <summary>Replaces every pixel from an RGBA8 buffer of the same size (a read-back, for instance).</summary>
    public bool CopyFrom(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _pixels.Length)
        {
            Log.Error($"PixelImage.CopyFrom: {rgba.Length} bytes given for a {Width}x{Height} image ({_pixels.Length} bytes)");
            return false;
        }
        rgba.CopyTo(_pixels);
        Version++;
        return true;
    }

    public PixelImage Clone()
    {
        var copy = new PixelImage(Width, Height);
        _pixels.CopyTo(copy._pixels, 0);
        return copy;
    }

    /// <summary>Turns the image upside down in place (render textures read back bottom row first).</summary>
    public void FlipVertical()
    {
        int stride = Width * 4;
        Span<byte> row = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var a = _pixels.AsSpan(top * stride, stride);
            var b = _pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
        Version++;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Info(Width, Height), _pixels, Width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes a PNG, creating the folder; false (and a log line) when the file cannot be written.</summary>
    public bool SavePng(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, EncodePng());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot save image to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Decodes a PNG (or any format Skia reads). Data that is not an image, or is cut short or damaged,
    /// gives null and a log line rather than a half-drawn picture.
    /// </summary>
    public static PixelImage? DecodePng(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty)
        {
            Log.Error("Cannot decode image: no data");
            return null;
        }
        using var skiaData = SKData.CreateCopy(data.ToArray());
        using var codec = SKCodec.Create(skiaData);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            Log.Error($"Cannot decode image: {data.Length} bytes are not a readable image");
            return null;
        }
        var image = new PixelImage(codec.Info.Width, codec.Info.Height);
        var result = codec.GetPixels(Info(image.Width, image.Height), image._pixels);
        if (result != SKCodecResult.Success)
        {
            Log.Error($"Cannot decode image: the {image.Width}x{image.Height} image data is damaged ({result})");
            return null;
        }
        return image;
    }

    public static PixelImage? LoadPng(string path)
    {
        try
        {
            return DecodePng(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot read image {path}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The live buffer, for native copies that then call <see cref="MarkChanged"/>.</summary>
    internal byte[] Buffer => _pixels;

    internal void MarkChanged() => Version++;

    internal static SKImageInfo Info(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;
}

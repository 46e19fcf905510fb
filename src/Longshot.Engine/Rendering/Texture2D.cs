using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// An image held in main memory as RGBA bytes, top row first: pixel (0, 0) is the top-left corner, matching
/// texture coordinate (0, 0). Every write bumps <see cref="Texture.Version"/> so the backend uploads it again
/// before it is next drawn. A texture made <see cref="UploadOnly"/> gives up its pixels once the backend holds its
/// own copy: it is still drawn, but no longer read or written.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[] _pixels;

    /// <summary>A transparent black image (opaque black for <see cref="TextureFormat.Rgb24"/>).</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32, string name = "Texture2D")
        : base(name, CheckedSize(width, "wide", name), CheckedSize(height, "high", name))
    {
        Format = format;
        _pixels = new byte[Width * Height * 4];
        if (format == TextureFormat.Rgb24) Fill(new Color32(0, 0, 0));
    }

    public TextureFormat Format { get; }

    /// <summary>
    /// Lets the backend drop the copy in main memory once it has uploaded the pixels: for pictures that are only
    /// drawn (UI pictures), which would otherwise be held twice for the whole run.
    /// </summary>
    public bool UploadOnly { get; set; }

    /// <summary>False once an <see cref="UploadOnly"/> texture gave its pixels up to the backend.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>A texture holding a copy of a drawn picture.</summary>
    public static Texture2D FromImage(Art.PixelImage image, string name)
    {
        var texture = new Texture2D(image.Width, image.Height, TextureFormat.Rgba32, name);
        texture.LoadRawPixels(image.Pixels);
        return texture;
    }

    /// <summary>RGBA bytes, top row first, <c>Width * Height * 4</c> of them (none once an upload-only texture gave them up).</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>The pixel at (x, y) from the top-left; coordinates outside repeat or clamp as <see cref="Texture.WrapMode"/> says.</summary>
    public Color32 GetPixel(int x, int y)
    {
        if (!CheckReadable()) return default;
        int i = Offset(Wrap(x, Width), Wrap(y, Height));
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Writes one pixel; coordinates outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || !CheckReadable()) return;
        Write(Offset(x, y), color);
        MarkChanged();
    }

    /// <summary>Every pixel, row by row from the top.</summary>
    public Color32[] GetPixels()
    {
        var result = new Color32[Width * Height];
        if (!CheckReadable()) return result;
        for (int i = 0; i < result.Length; i++)
        {
            int p = i * 4;
            result[i] = new Color32(_pixels[p], _pixels[p + 1], _pixels[p + 2], _pixels[p + 3]);
        }
        return result;
    }

    /// <summary>Replaces every pixel (row by row from the top); a wrong count is refused with an error line.</summary>
    public bool SetPixels(ReadOnlySpan<Color32> pixels)
    {
        if (!CheckReadable()) return false;
        if (pixels.Length != Width * Height)
        {
            Log.Error($"Texture '{Name}' needs {Width * Height} pixels, was given {pixels.Length}.");
            return false;
        }
        for (int i = 0; i < pixels.Length; i++) Write(i * 4, pixels[i]);
        MarkChanged();
        return true;
    }

    /// <summary>Replaces every pixel from RGBA bytes, top row first; a wrong length is refused with an error line.</summary>
    public bool LoadRawPixels(ReadOnlySpan<byte> rgba)
    {
        if (!CheckReadable()) return false;
        if (rgba.Length != _pixels.Length)
        {
            Log.Error($"Texture '{Name}' needs {_pixels.Length} bytes of RGBA, was given {rgba.Length}.");
            return false;
        }
        rgba.CopyTo(_pixels);
        if (Format == TextureFormat.Rgb24) MakeOpaque();
        MarkChanged();
        return true;
    }

    public void Fill(Color32 color)
    {
        if (!CheckReadable()) return;
        for (int i = 0; i < _pixels.Length; i += 4) Write(i, color);
        MarkChanged();
    }

    /// <summary>
    /// A new texture of the same size holding what <paramref name="source"/> shows now: the pixels of a
    /// <see cref="Texture2D"/>, or what a camera last drew into a <see cref="RenderTexture"/> (read back through the
    /// backend; transparent when there is none). <see cref="TextureFormat.Rgb24"/> drops the alpha.
    /// </summary>
    public static Texture2D CopyOf(Texture source, TextureFormat format = TextureFormat.Rgba32)
    {
        var copy = new Texture2D(source.Width, source.Height, format, source.Name)
        {
            FilterMode = source.FilterMode,
            WrapMode = source.WrapMode,
        };
        switch (source)
        {
            case Texture2D image when image.CheckReadable():
                copy.LoadRawPixels(image.Pixels);
                break;
            case RenderTexture target:
                target.ReadPixels(copy._pixels);
                if (format == TextureFormat.Rgb24) copy.MakeOpaque();
                copy.MarkChanged();
                break;
        }
        return copy;
    }

    /// <summary>Called by the backend once its copy is made; a texture that is not <see cref="UploadOnly"/> keeps its pixels.</summary>
    internal void ReleasePixels()
    {
        if (!UploadOnly) return;
        _pixels = Array.Empty<byte>();
        IsReadable = false;
    }

    private bool CheckReadable()
    {
        if (IsReadable) return true;
        Log.Error($"Texture '{Name}' was only kept for drawing; its pixels cannot be read or written.");
        return false;
    }

    private int Offset(int x, int y) => (y * Width + x) * 4;

    private int Wrap(int coordinate, int size) => WrapMode == TextureWrapMode.Repeat
        ? ((coordinate % size) + size) % size
        : Math.Clamp(coordinate, 0, size - 1);

    private void Write(int offset, Color32 color)
    {
        _pixels[offset] = color.R;
        _pixels[offset + 1] = color.G;
        _pixels[offset + 2] = color.B;
        _pixels[offset + 3] = Format == TextureFormat.Rgb24 ? (byte)255 : color.A;
    }

    private void MakeOpaque()
    {
        for (int i = 3; i < _pixels.Length; i += 4) _pixels[i] = 255;
    }
}

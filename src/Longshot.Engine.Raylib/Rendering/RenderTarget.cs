using System.Numerics;
using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// An off-screen colour and depth buffer a camera can draw into, shown afterwards as a UI image or read back
/// to main memory. OpenGL stores it bottom row first; drawing and reading here hide that, so callers only
/// ever see it upright.
/// </summary>
public sealed unsafe class RenderTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public RenderTarget(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            Log.Error($"A render texture of {width}x{height} cannot exist; using 1x1.");
            width = Math.Max(1, width);
            height = Math.Max(1, height);
        }

        _target = LoadRenderTexture(width, height);
        _loaded = true;
        IsReady = IsRenderTextureValid(_target);
        if (!IsReady) Log.Error($"The GPU refused a {width}x{height} render texture; what is drawn into it is lost.");
        else SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    public bool IsReady { get; }

    public Texture2D Texture => _target.Texture;

    /// <summary>Sends the following drawing into this target; false when it could not be created.</summary>
    public bool Begin()
    {
        if (!IsReady) return false;
        BeginTextureMode(_target);
        return true;
    }

    public void End()
    {
        if (IsReady) EndTextureMode();
    }

    /// <summary>Draws the whole target upright into <paramref name="destination"/> (screen pixels, y down).</summary>
    public void Draw(Rectangle destination, Color tint)
    {
        if (!IsReady) return;
        var source = new Rectangle(0f, 0f, Width, -Height);
        DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, tint);
    }

    /// <summary>Reads the target back as upright RGBA bytes, top row first (Width x Height x 4).</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        ReadPixels(pixels);
        return pixels;
    }

    /// <inheritdoc cref="ReadPixels()"/>
    public void ReadPixels(Span<byte> rgba)
    {
        if (rgba.Length < Width * Height * 4)
            throw new ArgumentException($"{Width}x{Height} RGBA needs {Width * Height * 4} bytes.", nameof(rgba));
        if (!IsReady)
        {
            rgba.Clear();
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromTexture(_target.Texture);
        try
        {
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            ImageFlipVertical(ref image);
            new ReadOnlySpan<byte>(image.Data, Width * Height * 4).CopyTo(rgba);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        UnloadRenderTexture(_target);
    }
}

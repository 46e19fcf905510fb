using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// An off-screen colour and depth buffer a camera draws into, shown afterwards on a UI image or a material, or
/// read back to main memory. OpenGL stores it bottom row first: whoever samples it flips v (see
/// <see cref="TextureCache"/>), and <see cref="ReadPixels"/> hands the rows back upright.
/// </summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public RenderTarget(int width, int height)
    {
        _target = LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        _loaded = true;
        IsReady = IsRenderTextureValid(_target);
        if (!IsReady) Log.Error($"The GPU refused a {width}x{height} render texture; what is drawn into it is lost.");
    }

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    public bool IsReady { get; }

    /// <summary>True once something was drawn into it (or it was cleared), so a read-back means something.</summary>
    public bool HasContent { get; private set; }

    public Raylib_cs.Texture2D Texture => _target.Texture;

    /// <summary>Sends the following drawing into this target; false when it could not be created.</summary>
    public bool Begin()
    {
        if (!IsReady) return false;
        BeginTextureMode(_target);
        return true;
    }

    public void End()
    {
        if (!IsReady) return;
        EndTextureMode();
        HasContent = true;
    }

    /// <summary>Clears to transparent black, for a target shown before any camera drew into it.</summary>
    public void ClearToTransparent()
    {
        if (!Begin()) return;
        ClearBackground(new Color(0, 0, 0, 0));
        End();
    }

    public void SetSampling(TextureFilter filter, TextureWrap wrap)
    {
        if (!IsReady) return;
        SetTextureFilter(_target.Texture, filter);
        SetTextureWrap(_target.Texture, wrap);
    }

    /// <summary>Reads the target back as upright RGBA bytes, top row first (Width x Height x 4).</summary>
    public bool ReadPixels(Span<byte> rgba)
    {
        if (!IsReady || rgba.Length < Width * Height * 4) return false;
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromTexture(_target.Texture);
        try
        {
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            ImageFlipVertical(ref image);
            new ReadOnlySpan<byte>(image.Data, Width * Height * 4).CopyTo(rgba);
            return true;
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

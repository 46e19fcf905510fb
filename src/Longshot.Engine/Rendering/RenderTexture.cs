using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// An off-screen image a camera draws into (<see cref="Camera.TargetTexture"/>) and a material or raw image can
/// show. Its pixels live with the backend; <see cref="ReadPixels"/> brings them back to main memory.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <summary>
    /// A target of <paramref name="width"/> x <paramref name="height"/> pixels with a depth buffer of
    /// <paramref name="depthBits"/> bits (0, 16, 24 or 32; other values take the next one up).
    /// </summary>
    public RenderTexture(int width, int height, int depthBits = 24, string name = "RenderTexture")
        : base(name, CheckedSize(width, "wide", name), CheckedSize(height, "high", name))
    {
        Depth = depthBits switch
        {
            <= 0 => 0,
            <= 16 => 16,
            <= 24 => 24,
            _ => 32,
        };
        WrapMode = TextureWrapMode.Clamp;
    }

    /// <summary>Bits of the depth buffer; 0 means none.</summary>
    public int Depth { get; }

    /// <summary>
    /// Copies what a camera last drew here into <paramref name="rgba"/> (RGBA bytes, top row first). Without a
    /// backend, or when it has nothing, the buffer is cleared, a warning logged, and false returned.
    /// </summary>
    public bool ReadPixels(Span<byte> rgba)
    {
        int needed = Width * Height * 4;
        if (rgba.Length < needed)
        {
            Log.Error($"Reading render texture '{Name}' needs {needed} bytes, was given {rgba.Length}.");
            return false;
        }
        var device = World.Current.GetSystem<RenderWorld>().Device;
        if (device is not null && device.ReadPixels(this, rgba[..needed])) return true;
        rgba[..needed].Clear();
        Log.Warning($"Render texture '{Name}' could not be read back ({(device is null ? "no drawing backend" : "nothing drawn yet")}).");
        return false;
    }
}

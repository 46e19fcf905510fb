using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Tests.Rendering;

public class TextureTests
{
    private readonly TestWorld _t = new();

    /// <summary>A backend stand-in that "drew" a gradient into every render texture.</summary>
    private sealed class GradientDevice : IRenderDevice
    {
        public void Prepare(Texture2D texture) { }

        public void Prepare(Mesh mesh) { }

        public bool ReadPixels(RenderTexture source, Span<byte> rgba)
        {
            for (int i = 0; i < rgba.Length; i += 4)
            {
                rgba[i] = (byte)(i / 4 % source.Width * 10);
                rgba[i + 1] = (byte)(i / 4 / source.Width * 10);
                rgba[i + 2] = 7;
                rgba[i + 3] = 90;
            }
            return true;
        }
    }

    [Fact]
    public void Pixels_are_addressed_from_the_top_left_wrap_or_clamp_and_every_write_bumps_the_version()
    {
        var image = new Texture2D(4, 2);
        int version = image.Version;
        image.SetPixel(3, 0, new Color32(1, 2, 3, 4));
        image.SetPixel(9, 9, new Color32(9, 9, 9));
        Assert.True(image.Version > version);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, image.Pixels.Slice(12, 4).ToArray());
        Assert.Equal(new Color32(1, 2, 3, 4), image.GetPixel(-1, 2));
        image.WrapMode = TextureWrapMode.Clamp;
        Assert.Equal(new Color32(1, 2, 3, 4), image.GetPixel(7, -5));

        Assert.False(image.SetPixels(new Color32[3]));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "needs 8 pixels"));
        var opaque = new Texture2D(4, 2, TextureFormat.Rgb24);
        opaque.SetPixel(0, 0, new Color32(10, 20, 30, 0));
        Assert.Equal(new Color32(10, 20, 30, 255), opaque.GetPixel(0, 0));
    }

    [Fact]
    public void A_render_texture_is_copied_through_the_backend_and_without_one_reads_back_empty()
    {
        var target = new RenderTexture(3, 2, depthBits: 20);
        Assert.Equal(24, target.Depth);

        var blank = Texture2D.CopyOf(target);
        Assert.All(blank.GetPixels(), p => Assert.Equal(new Color32(0, 0, 0, 0), p));
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "no drawing backend"));

        RenderWorld.Current.Device = new GradientDevice();
        var copy = Texture2D.CopyOf(target, TextureFormat.Rgb24);
        Assert.Equal((3, 2), (copy.Width, copy.Height));
        Assert.Equal(new Color32(20, 10, 7, 255), copy.GetPixel(2, 1));

        var again = Texture2D.CopyOf(copy);
        Assert.Equal(copy.Pixels.ToArray(), again.Pixels.ToArray());
    }

    [Fact]
    public void An_upload_only_texture_gives_its_pixels_up_and_then_refuses_reads_and_writes_with_an_error()
    {
        var red = new Color32(255, 0, 0);
        var ordinary = new Texture2D(2, 2);
        ordinary.ReleasePixels();
        Assert.True(ordinary.IsReadable);
        ordinary.SetPixel(1, 1, red);
        Assert.Equal(red, ordinary.GetPixel(1, 1));

        var drawn = new Texture2D(2, 2) { UploadOnly = true };
        drawn.SetPixel(1, 1, red);
        Assert.Equal(red, drawn.GetPixel(1, 1));
        drawn.ReleasePixels();

        Assert.False(drawn.IsReadable);
        Assert.True(drawn.Pixels.IsEmpty);
        Assert.Equal(default, drawn.GetPixel(1, 1));
        drawn.SetPixel(0, 0, red);
        drawn.Fill(red);
        Assert.False(drawn.LoadRawPixels(new byte[16]));
        Assert.False(drawn.SetPixels(new Color32[4]));
        Assert.All(drawn.GetPixels(), p => Assert.Equal(default, p));
        Assert.All(Texture2D.CopyOf(drawn).GetPixels(), p => Assert.Equal(default, p));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "only kept for drawing"));
    }
}

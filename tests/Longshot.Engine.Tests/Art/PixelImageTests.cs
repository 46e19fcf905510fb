using Longshot.Engine.Art;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Tests.Art;

public class PixelImageTests
{
    private static PixelImage Pattern()
    {
        var image = new PixelImage(3, 2);
        image.SetPixel(0, 0, new Color32(255, 0, 0));
        image.SetPixel(2, 0, new Color32(0, 0, 255, 128));
        image.SetPixel(1, 1, new Color32(10, 200, 30, 0));
        return image;
    }

    [Fact]
    public void Pixels_are_rgba_rows_from_the_top_and_out_of_range_access_is_harmless()
    {
        var image = Pattern();
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, image.Pixels[..4].ToArray());
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, image.Pixels.Slice(8, 4).ToArray());
        Assert.Equal(new Color32(10, 200, 30, 0), image.GetPixel(1, 1));

        int version = image.Version;
        image.SetPixel(-1, 0, new Color32(1, 2, 3));
        image.SetPixel(3, 1, new Color32(1, 2, 3));
        Assert.Equal(default, image.GetPixel(0, 2));
        Assert.Equal(version, image.Version);
    }

    [Fact]
    public void Every_change_moves_the_version_on()
    {
        var image = new PixelImage(2, 2);
        var versions = new List<int> { image.Version };
        image.SetPixel(0, 0, new Color32(1, 1, 1));
        versions.Add(image.Version);
        image.Fill(new Color32(9, 9, 9));
        versions.Add(image.Version);
        image.FlipVertical();
        versions.Add(image.Version);
        image.CopyFrom(new byte[16]);
        versions.Add(image.Version);
        image.EditPixels()[0] = 5;
        versions.Add(image.Version);
        Assert.Equal(versions.Count, versions.Distinct().Count());
    }

    [Fact]
    public void Png_round_trip_keeps_straight_alpha_exactly()
    {
        var image = Pattern();
        var decoded = PixelImage.DecodePng(image.EncodePng());
        Assert.NotNull(decoded);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(image.Pixels.ToArray(), decoded.Pixels.ToArray());
    }

    [Fact]
    public void SavePng_writes_a_file_that_loads_back()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"longshot-art-{Guid.NewGuid():N}", "nested");
        var path = Path.Combine(folder, "pattern.png");
        try
        {
            Assert.True(Pattern().SavePng(path));
            Assert.Equal(Pattern().Pixels.ToArray(), PixelImage.LoadPng(path)!.Pixels.ToArray());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    [Fact]
    public void Bad_image_data_gives_null_and_a_log_line()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var noisy = new PixelImage(64, 64);
            new Random(7).NextBytes(noisy.EditPixels());
            var png = noisy.EncodePng();
            var missing = $"/nonexistent-{Guid.NewGuid():N}.png";
            Assert.Null(PixelImage.DecodePng(Array.Empty<byte>()));
            Assert.Null(PixelImage.DecodePng("definitely not a png"u8));
            Assert.Null(PixelImage.DecodePng(png.AsSpan(0, png.Length / 2)));
            Assert.Null(PixelImage.LoadPng(missing));
            Assert.True(sink.Contains(LogLevel.Error, "Cannot decode image: no data"));
            Assert.True(sink.Contains(LogLevel.Error, "20 bytes are not a readable image"));
            Assert.True(sink.Contains(LogLevel.Error, "64x64 image data is damaged"));
            Assert.True(sink.Contains(LogLevel.Error, missing));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void FlipVertical_reverses_rows_and_Clone_is_independent()
    {
        var image = new PixelImage(2, 3);
        for (int y = 0; y < 3; y++) image.SetPixel(1, y, new Color32((byte)(10 * (y + 1)), 0, 0));
        var copy = image.Clone();
        image.FlipVertical();
        Assert.Equal(new byte[] { 30, 20, 10 }, Enumerable.Range(0, 3).Select(y => image.GetPixel(1, y).R));
        Assert.Equal(new byte[] { 10, 20, 30 }, Enumerable.Range(0, 3).Select(y => copy.GetPixel(1, y).R));
    }

    [Fact]
    public void CopyFrom_refuses_a_buffer_of_the_wrong_size()
    {
        var image = Pattern();
        var before = image.Pixels.ToArray();
        Assert.False(image.CopyFrom(new byte[5]));
        Assert.Equal(before, image.Pixels.ToArray());
    }
}

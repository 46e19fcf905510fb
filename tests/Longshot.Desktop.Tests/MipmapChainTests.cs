using Longshot.Engine.Raylib.Rendering;

namespace Longshot.Desktop.Tests;

/// <summary>The mipmap levels made on the processor: the chain's layout, and each level the average of the one above.</summary>
public class MipmapChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(256, 256, 9, 4 * (65536 + 16384 + 4096 + 1024 + 256 + 64 + 16 + 4 + 1))]
    [InlineData(256, 28, 9, 4 * (256 * 28 + 128 * 14 + 64 * 7 + 32 * 3 + 16 * 1 + 8 + 4 + 2 + 1))]
    [InlineData(3, 5, 3, 4 * (15 + 2 + 1))]
    public void A_chain_runs_down_to_one_pixel_halving_each_side_but_never_below_one(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipmapChain.LevelCount(width, height));
        Assert.Equal(bytes, MipmapChain.TotalBytes(width, height));
    }

    [Fact]
    public void Each_level_averages_the_pixels_above_and_an_odd_edge_folds_into_its_neighbour()
    {
        // 3 × 2: the next level is 1 × 1 and averages the first two columns; the third has no partner there.
        byte[] chain = new byte[MipmapChain.TotalBytes(3, 2)];
        byte[] image =
        {
            0, 0, 0, 0,       100, 200, 40, 255,   255, 255, 255, 255,
            20, 40, 80, 255,  0, 0, 0, 0,          255, 255, 255, 255,
        };
        image.CopyTo(chain, 0);

        MipmapChain.Fill(chain, 3, 2);

        Assert.Equal(image, chain[..24]);
        Assert.Equal(new byte[] { 30, 60, 30, 128 }, chain[24..]);
    }

    [Fact]
    public void Premultiplying_rounds_every_channel_times_alpha_to_the_nearest_and_keeps_alpha()
    {
        var pixels = new byte[256 * 256 * 4];
        for (int channel = 0; channel < 256; channel++)
        {
            for (int alpha = 0; alpha < 256; alpha++)
            {
                int i = (channel * 256 + alpha) * 4;
                pixels[i] = (byte)channel;
                pixels[i + 1] = (byte)(255 - channel);
                pixels[i + 2] = (byte)(channel ^ 0x5A);
                pixels[i + 3] = (byte)alpha;
            }
        }
        var output = new byte[pixels.Length];

        PremultipliedPixels.Write(pixels, output);

        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            for (int c = 0; c < 3; c++) Assert.Equal((pixels[i + c] * alpha + 127) / 255, output[i + c]);
            Assert.Equal(alpha, output[i + 3]);
        }
    }

    [Fact]
    public void A_large_level_averages_each_channel_of_its_four_pixels_rounded()
    {
        var random = new Random(7);
        var chain = new byte[MipmapChain.TotalBytes(64, 33)];
        random.NextBytes(chain.AsSpan(0, 64 * 33 * 4));

        MipmapChain.Fill(chain, 64, 33);

        int level1 = 64 * 33 * 4;
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 32; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    int sum = chain[((2 * y) * 64 + 2 * x) * 4 + c] + chain[((2 * y) * 64 + 2 * x + 1) * 4 + c] +
                        chain[((2 * y + 1) * 64 + 2 * x) * 4 + c] + chain[((2 * y + 1) * 64 + 2 * x + 1) * 4 + c];
                    Assert.Equal((sum + 2) >> 2, chain[level1 + (y * 32 + x) * 4 + c]);
                }
            }
        }
    }
}

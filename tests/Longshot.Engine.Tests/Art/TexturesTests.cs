using Longshot.Engine.Art;
using Longshot.Engine.Art.Surfaces;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Tests.Art;

public class TexturesTests
{
    public static TheoryData<string, Func<int, int, PixelImage>> Makers => new()
    {
        { "wood", Textures.Wood }, { "metal", Textures.Metal }, { "concrete", Textures.Concrete }, { "sand", Textures.Sand },
        { "grass", Textures.Grass }, { "snow", Textures.Snow }, { "ice", Textures.Ice }, { "brick", Textures.Brick },
        { "camouflage", Textures.Camouflage }, { "asphalt", Textures.Asphalt },
    };

    [Theory]
    [MemberData(nameof(Makers))]
    public void Each_texture_is_opaque_varied_and_repeatable(string name, Func<int, int, PixelImage> make)
    {
        const int size = 128;
        var image = make(size, 4);
        Assert.Equal((size, size), (image.Width, image.Height));

        var pixels = image.Pixels.ToArray();
        for (int i = 3; i < pixels.Length; i += 4) Assert.Equal(255, pixels[i]);

        var lightness = Enumerable.Range(0, size * size).Select(i => pixels[i * 4] + pixels[i * 4 + 1] + pixels[i * 4 + 2]).ToList();
        Assert.True(lightness.Max() - lightness.Min() > 60, $"{name} is nearly flat");

        Assert.Equal(pixels, make(size, 4).Pixels.ToArray());
        Assert.NotEqual(pixels, make(size, 5).Pixels.ToArray());
    }

    [Fact]
    public void Sizes_follow_the_request_and_absurd_ones_are_clamped_with_a_warning()
    {
        Assert.Equal(Textures.DefaultSize, Textures.Brick().Width);
        Assert.Equal(48, Textures.Sand(48).Height);

        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Assert.Equal(16, Textures.Ice(3).Width);
            Assert.True(sink.Contains(LogLevel.Warning, "Ice texture size 3"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    public static TheoryData<string, Func<int, int, Func<int, int, Color>>> Shaders => new()
    {
        { "wood", WoodSurface.Shader }, { "metal", MetalSurface.Shader }, { "concrete", ConcreteSurface.Shader },
        { "sand", SandSurface.Shader }, { "grass", GrassSurface.Shader }, { "snow", SnowSurface.Shader },
        { "ice", IceSurface.Shader }, { "brick", BrickSurface.Shader }, { "camouflage", CamouflageSurface.Shader },
        { "asphalt", AsphaltSurface.Shader },
    };

    // Shapes drawn on top go through ArtCanvas.DrawWrapped; the per-pixel shading must repeat by itself.
    // 100 pixels is no power of two, so a period rounded by integer division shows up as a seam.
    [Theory]
    [MemberData(nameof(Shaders))]
    public void Each_surface_shading_repeats_exactly_across_the_edges(string name, Func<int, int, Func<int, int, Color>> make)
    {
        const int size = 100;
        var shade = make(size, 3);
        for (int y = 0; y < size; y++)
        {
            foreach (int x in new[] { 0, 1, 2, size / 3, size - 1 })
            {
                Color32 here = shade(x, y);
                Assert.True(Close(here, shade(x + size, y)) && Close(here, shade(x, y + size)) && Close(here, shade(x - size, y - size)),
                    $"{name} does not repeat at ({x}, {y})");
            }
        }
    }

    private static bool Close(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1 && a.A == b.A;
}

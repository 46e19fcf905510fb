using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Desktop.Tests;

/// <summary>Checks on the colours of a screenshot's pixels, with messages that say where and what was found.</summary>
public static class PixelAssert
{
    public static Color32 At(PixelImage image, (int X, int Y) point)
    {
        Assert.InRange(point.X, 0, image.Width - 1);
        Assert.InRange(point.Y, 0, image.Height - 1);
        return image.GetPixel(point.X, point.Y);
    }

    /// <summary>Each channel of the pixel within <paramref name="tolerance"/> (0-255) of <paramref name="expected"/>.</summary>
    public static void Near(PixelImage image, (int X, int Y) point, Color expected, int tolerance, string what)
    {
        var pixel = At(image, point);
        var wanted = ToBytes(expected);
        bool near = Math.Abs(pixel.R - wanted.R) <= tolerance && Math.Abs(pixel.G - wanted.G) <= tolerance && Math.Abs(pixel.B - wanted.B) <= tolerance;
        Assert.True(near, $"{what} at {point}: expected about {Show(wanted)}, found {Show(pixel)}");
    }

    public static void Near(PixelImage image, (int X, int Y) point, Color32 expected, int tolerance, string what) =>
        Near(image, point, new Color(expected.R / 255f, expected.G / 255f, expected.B / 255f), tolerance, what);

    /// <summary>The pixel is clearly not <paramref name="unwanted"/> (some channel is over <paramref name="margin"/> away).</summary>
    public static void Far(PixelImage image, (int X, int Y) point, Color unwanted, int margin, string what)
    {
        var pixel = At(image, point);
        var other = ToBytes(unwanted);
        bool far = Math.Abs(pixel.R - other.R) > margin || Math.Abs(pixel.G - other.G) > margin || Math.Abs(pixel.B - other.B) > margin;
        Assert.True(far, $"{what} at {point}: expected anything but {Show(other)}, found {Show(pixel)}");
    }

    /// <summary>One channel (0 red, 1 green, 2 blue) leads both others by at least <paramref name="lead"/>.</summary>
    public static void Dominant(PixelImage image, (int X, int Y) point, int channel, int lead, string what)
    {
        var pixel = At(image, point);
        Span<int> rgb = stackalloc int[] { pixel.R, pixel.G, pixel.B };
        for (int other = 0; other < 3; other++)
        {
            if (other == channel) continue;
            Assert.True(rgb[channel] - rgb[other] >= lead, $"{what} at {point}: expected {"RGB"[channel]} to lead by {lead}, found {Show(pixel)}");
        }
    }

    private static Color32 ToBytes(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B));

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private static string Show(Color32 c) => $"({c.R}, {c.G}, {c.B})";
}

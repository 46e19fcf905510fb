using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Tests.Mathematics;

public class ColorTests
{
    [Theory]
    [InlineData("#ff8800", 255, 136, 0, 255)]
    [InlineData("ff8800", 255, 136, 0, 255)]
    [InlineData("#FF880080", 255, 136, 0, 128)]
    [InlineData("00000000", 0, 0, 0, 0)]
    public void TryParseHex_reads_six_and_eight_digits_with_or_without_hash(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("ff88")]
    [InlineData("fff")]
    [InlineData("ff8800f")]
    [InlineData("#ff8800ff00")]
    [InlineData("gg8800")]
    [InlineData(" ff8800")]
    [InlineData("+f8800")]
    [InlineData("##ff8800")]
    public void TryParseHex_rejects_everything_else(string text)
    {
        Assert.False(Color.TryParseHex(text, out var color));
        Assert.Equal(Color.Clear, color);
    }

    [Theory]
    [InlineData("red", "#ff0000ff")]
    [InlineData("Green", "#008000ff")]
    [InlineData("lime", "#00ff00ff")]
    [InlineData("grey", "#808080ff")]
    [InlineData("GRAY", "#808080ff")]
    [InlineData("orange", "#ffa500ff")]
    [InlineData("#123456", "#123456ff")]
    public void TryParse_accepts_names_and_hex(string text, string expected)
    {
        Assert.True(Color.TryParse(text, out var color));
        Assert.Equal(expected, ((Color32)color).ToString());
    }

    [Fact]
    public void Lerp_clamps_and_LerpUnclamped_extrapolates()
    {
        var a = new Color(0f, 0.2f, 1f, 1f);
        var b = new Color(1f, 0.4f, 0f, 0f);
        Assert.Equal(a, Color.Lerp(a, b, -3f));
        Assert.Equal(b, Color.Lerp(a, b, 7f));
        var middle = Color.Lerp(a, b, 0.5f);
        Assert.Equal(0.5f, middle.R, 5);
        Assert.Equal(0.3f, middle.G, 5);
        Assert.Equal(0.5f, middle.A, 5);
        Assert.Equal(2f, Color.LerpUnclamped(a, b, 2f).R, 5);
    }

    [Fact]
    public void Conversion_to_bytes_rounds_and_clamps()
    {
        Color32 bytes = new Color(1.5f, -0.2f, 0.5f, 0.999f);
        Assert.Equal(new Color32(255, 0, 128, 255), bytes);
        Color back = new Color32(51, 102, 204, 0);
        Assert.Equal(new Color(0.2f, 0.4f, 0.8f, 0f), back);
    }

    [Fact]
    public void Arithmetic_is_channel_wise()
    {
        var tint = new Color(0.5f, 1f, 0.25f, 1f) * Color.White.WithAlpha(0.5f);
        Assert.Equal(new Color(0.5f, 1f, 0.25f, 0.5f), tint);
        Assert.Equal(new Color(1f, 2f, 0.5f, 2f), new Color(0.5f, 1f, 0.25f, 1f) * 2f);
    }
}

using Longshot.Engine.UI;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI.Typography;

namespace Longshot.Engine.Tests.UI.Typography;

public class TextLayoutTests
{
    // At size 10 the test measurer makes a Latin character 5 wide, a CJK character 10, a line 12.5 high.
    private const float Size = 10f;

    private static readonly TextLayout Layout = new(new MonospaceTextMeasurer());

    private static TextLayoutResult Run(string text, TextLayoutSettings settings) =>
        Layout.Layout(RichText.Parse(text, settings.FontSize, Color.White), settings);

    private static TextLayoutSettings Box(float width, float height = 1000f) =>
        new() { Width = width, Height = height, FontSize = Size };

    private static string Lines(TextLayoutResult result) => string.Join("|",
        result.Lines.Select(line => string.Concat(result.Runs.Skip(line.FirstRun).Take(line.RunCount).Select(run => run.Text))));

    [Theory]
    [InlineData("aaa bbb ccc", 40f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 34f, "aaa|bbb|ccc")]
    [InlineData("aaa   bbb", 20f, "aaa|bbb")]
    [InlineData("aaaaaaaaaa", 20f, "aaaa|aaaa|aa")]
    [InlineData("x aa<b>bb</b>", 22f, "x|aabb")]
    [InlineData("中文字符测试", 25f, "中文|字符|测试")]
    [InlineData("中文。字符", 25f, "中|文。|字符")]
    [InlineData("「中文」字", 25f, "「中|文」|字")]
    [InlineData("Hello世界", 30f, "Hello|世界")]
    [InlineData("世界, hi", 20f, "世|界,|hi")]
    [InlineData("a\n\nb", 100f, "a||b")]
    [InlineData("a\r\nb\rc", 100f, "a|b|c")]
    [InlineData("ab\n", 100f, "ab|")]
    [InlineData("  indented\nx", 100f, "  indented|x")]
    [InlineData("a\u00A0b c", 15f, "a\u00A0b|c")]
    public void Wraps_at_word_boundaries_and_anywhere_in_cjk(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Run(text, Box(width))));
    }

    [Fact]
    public void Trailing_spaces_do_not_count_toward_a_lines_width()
    {
        var result = Run("ab    \ncd", Box(100f) with { Alignment = TextAnchor.UpperRight });
        Assert.Equal(new[] { 10f, 10f }, result.Lines.Select(line => line.Width));
        Assert.Equal(90f, result.Runs[0].X);
    }

    [Fact]
    public void Overflow_keeps_lines_whole_and_reports_the_preferred_width()
    {
        var result = Run("aaa bbb ccc\nd", Box(20f) with { HorizontalOverflow = HorizontalWrapMode.Overflow, Alignment = TextAnchor.UpperCenter });
        Assert.Equal("aaa bbb ccc|d", Lines(result));
        Assert.Equal(55f, result.ContentWidth);
        Assert.Equal(-17.5f, result.Lines[0].X);
        Assert.Equal(25f, result.ContentHeight);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 45f, 0f)]
    [InlineData(TextAnchor.UpperRight, 90f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 18.75f)]
    [InlineData(TextAnchor.MiddleCenter, 45f, 18.75f)]
    [InlineData(TextAnchor.LowerCenter, 45f, 37.5f)]
    [InlineData(TextAnchor.LowerRight, 90f, 37.5f)]
    public void Alignment_offsets_lines_in_the_rectangle(TextAnchor anchor, float x, float y)
    {
        var run = Run("ab", new TextLayoutSettings { Width = 100f, Height = 50f, FontSize = Size, Alignment = anchor }).Runs.Single();
        Assert.Equal((x, y, 10f, y + 10f), (run.X, run.Y, run.Width, run.Baseline));
    }

    [Fact]
    public void Lines_are_centred_one_by_one()
    {
        var result = Run("aaaa\nbb", Box(100f) with { Alignment = TextAnchor.MiddleCenter, Height = 100f });
        Assert.Equal(new[] { 40f, 45f }, result.Lines.Select(line => line.X));
        Assert.Equal(new[] { 37.5f, 50f }, result.Lines.Select(line => line.Y));
    }

    [Fact]
    public void Runs_of_different_sizes_share_the_line_baseline()
    {
        var result = Run("<size=20>A</size>b\nc", Box(100f));
        var (big, small, next) = (result.Runs[0], result.Runs[1], result.Runs[2]);
        Assert.Equal(25f, result.Lines[0].Height);
        Assert.Equal((20f, 20f), (big.Baseline, small.Baseline));
        Assert.Equal((0f, 10f), (big.Y, small.Y));
        Assert.Equal((10f, 5f), (big.Width, small.Width));
        Assert.Equal(10f, small.X);
        Assert.Equal((25f, 35f, 1), (next.Y, next.Baseline, next.Line));
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 30f, "a|b", true)]
    [InlineData(VerticalWrapMode.Truncate, 37.5f, "a|b|c", false)]
    [InlineData(VerticalWrapMode.Truncate, 5f, "a", true)]
    [InlineData(VerticalWrapMode.Overflow, 5f, "a|b|c", false)]
    public void Lines_past_the_bottom_are_dropped_when_truncating(VerticalWrapMode mode, float height, string expected, bool truncated)
    {
        var result = Run("a b c", Box(5f, height) with { VerticalOverflow = mode });
        Assert.Equal(expected, Lines(result));
        Assert.Equal(truncated, result.Truncated);
        Assert.Equal(result.Lines.Count * 12.5f, result.ContentHeight);
    }

    [Fact]
    public void Line_spacing_stretches_the_distance_between_lines()
    {
        var result = Run("a\nb", Box(100f) with { LineSpacing = 2f });
        Assert.Equal(new[] { 0f, 25f }, result.Lines.Select(line => line.Y));
        Assert.Equal(50f, result.ContentHeight);
    }

    [Theory]
    [InlineData(40f, 100f, 20f)] // two lines; at 21 "aaaa" would have to break
    [InlineData(40f, 30f, 12f)]  // two lines of 15
    [InlineData(40f, 12f, 8f)]   // one line: "aaaa bbbb" is 4.5 sizes wide
    [InlineData(4f, 4f, 5f)]     // nothing fits: the smallest size
    public void Best_fit_picks_the_largest_size_that_fits(float width, float height, float expected)
    {
        var settings = Box(width, height) with { BestFit = true, MinSize = 5, MaxSize = 30 };
        var result = Run("aaaa bbbb", settings);
        Assert.Equal(expected, result.FontSize);
        Assert.All(result.Runs, run => Assert.Equal(expected, run.Size));
    }

    [Fact]
    public void Best_fit_scales_sized_runs_with_the_rest()
    {
        var settings = Box(30f, 100f) with { BestFit = true, MinSize = 1, MaxSize = 100 };
        var result = Run("a<size=20>b</size>", settings);
        // "ab" is 0.5 * s + 0.5 * 2s wide, so 1.5 * s <= 30 gives s = 20.
        Assert.Equal(20f, result.FontSize);
        Assert.Equal(new[] { 20f, 40f }, result.Runs.Select(run => run.Size));
    }

    [Fact]
    public void Empty_text_has_no_lines_and_a_result_can_be_reused()
    {
        var result = Run("one\ntwo", Box(100f));
        Layout.Layout(new List<RichTextRun>(), Box(100f), result);
        Assert.Empty(result.Lines);
        Assert.Empty(result.Runs);
        Assert.Equal((0f, 0f), (result.ContentWidth, result.ContentHeight));
    }

    [Theory]
    [InlineData("abc", 15f)]
    [InlineData("中文", 20f)]
    [InlineData("a日本", 25f)]
    [InlineData("\U00020000x", 15f)]
    public void Monospace_measurer_counts_code_points(string text, float width)
    {
        Assert.Equal(width, new MonospaceTextMeasurer().MeasureWidth(text, Size, false, false));
    }
}

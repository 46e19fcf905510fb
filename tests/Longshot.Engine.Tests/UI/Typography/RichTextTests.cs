using Longshot.Engine.Mathematics;
using Longshot.Engine.UI.Typography;

namespace Longshot.Engine.Tests.UI.Typography;

public class RichTextTests
{
    // Each run is written as [text|size|colour|style] with the base size 14 and the base colour white.
    [Theory]
    [InlineData("plain", "[plain|14|#ffffffff|]")]
    [InlineData("<b>bold</b> rest", "[bold|14|#ffffffff|b][ rest|14|#ffffffff|]")]
    [InlineData("<b>a<i>b</i>c</b>", "[a|14|#ffffffff|b][b|14|#ffffffff|bi][c|14|#ffffffff|b]")]
    [InlineData("<b>a<i>b</b>c</i>d", "[a|14|#ffffffff|b][b|14|#ffffffff|bi][c|14|#ffffffff|i][d|14|#ffffffff|]")]
    [InlineData("<size=40>a<size=20>b</size>c</size>d", "[a|40|#ffffffff|][b|20|#ffffffff|][c|40|#ffffffff|][d|14|#ffffffff|]")]
    [InlineData("<size=26><color=yellow>12</color></size><size=22><color=ffffff>/90</color></size>",
        "[12|26|#ffff00ff|][/90|22|#ffffffff|]")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "[a|14|#ff0000ff|][b|14|#0000ffff|][c|14|#ff0000ff|]")]
    [InlineData("<size=12.5>x", "[x|12.5|#ffffffff|]")]
    [InlineData("<size=\"30\">x", "[x|30|#ffffffff|]")]
    [InlineData("<B>x</b>", "[x|14|#ffffffff|b]")]
    [InlineData("<b >x</b >", "[x|14|#ffffffff|b]")]
    public void Tags_style_runs_and_nest(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    [Theory]
    [InlineData("<color=#ff000080>x", "#ff000080")]
    [InlineData("<color=00ff00>x", "#00ff00ff")]
    [InlineData("<color=00FF0040>x", "#00ff0040")]
    [InlineData("<color=\"#0000ff\">x", "#0000ffff")]
    [InlineData("<color='red'>x", "#ff0000ff")]
    [InlineData("<color=green>x", "#008000ff")]
    [InlineData("<color=lime>x", "#00ff00ff")]
    [InlineData("<color=grey>x", "#808080ff")]
    [InlineData("<color=gray>x", "#808080ff")]
    [InlineData("<color=Orange>x", "#ffa500ff")]
    [InlineData("<color = cyan >x", "#00ffffff")]
    public void Colour_values_take_names_and_hex_forms(string text, string expected)
    {
        Assert.Equal($"[x|14|{expected}|]", Describe(text));
    }

    [Theory]
    [InlineData("<color=nope>x</color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=#1234567>x")]
    [InlineData("<color=>x")]
    [InlineData("<color>x")]
    [InlineData("<color=\"red>x")]
    [InlineData("<color=red'>x")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-5>x")]
    [InlineData("<size=0>x")]
    [InlineData("<size=NaN>x")]
    [InlineData("<size>x")]
    [InlineData("<b=1>x")]
    [InlineData("<foo>x</foo>")]
    [InlineData("a < b > c")]
    [InlineData("< b>x")]
    [InlineData("a<b")]
    [InlineData("</b>x")]
    [InlineData("x</size></color></i>")]
    [InlineData("</b=2>")]
    public void Unreadable_tags_and_stray_closers_stay_literal(string text)
    {
        Assert.Equal($"[{text}|14|#ffffffff|]", Describe(text));
    }

    [Theory]
    [InlineData("<b>to the end", "[to the end|14|#ffffffff|b]")]
    [InlineData("a<size=30>big<color=red>red", "[a|14|#ffffffff|][big|30|#ffffffff|][red|30|#ff0000ff|]")]
    [InlineData("<<b>x</b>", "[<|14|#ffffffff|][x|14|#ffffffff|b]")]
    [InlineData("<b>x</b></b>", "[x|14|#ffffffff|b][</b>|14|#ffffffff|]")]
    [InlineData("<b></b>a<i></i>b<b>", "[ab|14|#ffffffff|]")]
    [InlineData("<b>a</b><b>b</b>", "[ab|14|#ffffffff|b]")]
    [InlineData("<b></b>", "")]
    [InlineData("", "")]
    public void Unclosed_tags_run_to_the_end_and_empty_runs_vanish(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    [Fact]
    public void Parse_into_a_list_replaces_its_contents()
    {
        var runs = new List<RichTextRun> { new("old", 1f, Color.Black, false, false) };
        RichText.Parse("<i>new</i>", 18f, Color.Red, runs);
        Assert.Equal(new[] { new RichTextRun("new", 18f, Color.Red, false, true) }, runs);
        RichText.Parse(null, 18f, Color.Red, runs);
        Assert.Empty(runs);
    }

    private static string Describe(string text) => string.Concat(
        RichText.Parse(text, 14f, Color.White).Select(run =>
            $"[{run.Text}|{run.Size.ToString(System.Globalization.CultureInfo.InvariantCulture)}|{(Color32)run.Color}|{(run.Bold ? "b" : "")}{(run.Italic ? "i" : "")}]"));
}

using Longshot.Engine.Raylib.Text;

namespace Longshot.Desktop.Tests;

public class MappedFontFileTests
{
    private static readonly int[] Word = { 'L', 'o', 'n', 'g', 's', 'h', 'o', 't', 'W', 'ã' };

    [Fact]
    public void A_font_whose_pages_were_let_go_still_answers_its_metrics_and_rasterises_the_same()
    {
        using var file = MappedFontFile.Open(FontAtlasSettings.DejaVuSans);
        var font = TrueTypeFile.Parse(file.Memory, out var problem);
        Assert.True(font is not null, problem);
        int advance = font.AdvanceWidth('W');
        using var before = GlyphAtlasBuilder.Rasterise(file.Memory, 32, Word);
        Assert.NotNull(before);

        file.LetPagesGo();

        Assert.True(font.HasGlyph('ã'));
        Assert.False(font.HasGlyph(0x4E2D));
        Assert.Equal(advance, font.AdvanceWidth('W'));
        using var after = GlyphAtlasBuilder.Rasterise(file.Memory, 32, Word);
        Assert.NotNull(after);
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
    }

    [Theory]
    [InlineData("missing.ttf", null)]
    [InlineData("empty.ttf", "")]
    [InlineData("cut.ttf", "\0\u0001\0\0\0\u0004")]
    public void A_missing_empty_or_cut_font_file_is_passed_over(string name, string? contents)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-fonts-").FullName;
        try
        {
            var path = Path.Combine(folder, name);
            if (contents is not null) File.WriteAllText(path, contents);

            Assert.Null(FontSource.Load(path, Word));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

namespace Longshot.Desktop.Tests;

public class CommandLineOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLineOptions.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--language", "ja", "--os-description", "Android OS 9 / API-28", "--map", "2",
            "--level", "40", "--ads", "slow", "--seed", "-7", "--autoplay", "--headless", "--report", "r.json",
            "--screenshot", "s.png", "--frames", "300", "--script", "steps.txt", "--bench", "--audio-tone", "--window",
            "1920x1080", "--quality", "medium", "--show-ad", "banner",
        });
        Assert.Null(o.Error);
        Assert.Equal(("/tmp/d", "ja", "Android OS 9 / API-28"), (o.DataDir, o.Language, o.OsDescription));
        Assert.Equal((2, 40, "slow", "banner", -7), (o.Map, o.Level, o.Ads, o.ShowAd, o.Seed));
        Assert.True(o.Autoplay && o.Headless && o.Bench && o.AudioTone);
        Assert.Equal(("r.json", "s.png", 300, "steps.txt"), (o.Report, o.Screenshot, o.Frames, o.Script));
        Assert.Equal((1920, 1080, "medium"), (o.WindowWidth, o.WindowHeight, o.Quality));
    }

    [Theory]
    [InlineData("--level", "41", "--level must be a whole number from 1 to 40")]
    [InlineData("--map", "x", "--map must be a whole number")]
    [InlineData("--language", "fr", "--language must be one of")]
    [InlineData("--frames", null, "--frames needs a value")]
    [InlineData("--fly", null, "unknown option '--fly'")]
    [InlineData("--window", "1920", "--window must be WIDTHxHEIGHT")]
    [InlineData("--window", "100x100", "--window must be WIDTHxHEIGHT")]
    [InlineData("--window", "-5x700", "--window must be WIDTHxHEIGHT")]
    [InlineData("--quality", "extreme", "--quality must be one of")]
    [InlineData("--show-ad", "popup", "--show-ad must be one of rewarded, interstitial, banner")]
    [InlineData("--data-dir", "", "--data-dir needs a folder, not an empty value")]
    [InlineData("--data-dir", "  ", "--data-dir needs a folder, not an empty value")]
    [InlineData("--map", "5", "--map must be a whole number from 1 to 4")]
    public void Bad_command_lines_say_what_is_wrong(string option, string? value, string message)
    {
        var args = value is null ? new[] { option } : new[] { option, value };
        Assert.StartsWith(message, CommandLineOptions.Parse(args).Error);
    }
}

using Longshot.Engine.App;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Tests.Preferences;

namespace Longshot.Engine.Tests.App;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.com/games", "https://example.com/games")]
    [InlineData("HTTP://Example.COM/a b?x=1", "http://example.com/a%20b?x=1")]
    [InlineData("  https://example.com/  ", "https://example.com/")]
    [InlineData("mailto:team@example.com", "mailto:team@example.com")]
    [InlineData("mailto:team%40example.com?subject=My%20Subject&body=Hi", "mailto:team%40example.com?subject=My%20Subject&body=Hi")]
    [InlineData("market://details?id=com.longshot.sniper", "https://play.google.com/store/apps/details?id=com.longshot.sniper")]
    [InlineData("market://details?id=com.other.game&referrer=utm_source%3Dcom.longshot.sniper%26utm_medium%3DCommon",
        "https://play.google.com/store/apps/details?id=com.other.game&referrer=utm_source%3Dcom.longshot.sniper%26utm_medium%3DCommon")]
    [InlineData("market://search?q=pub:Longshot%20Games", "https://play.google.com/store/search?q=pub:Longshot%20Games")]
    [InlineData("market://dev?id=5700313618786177705", "https://play.google.com/store/apps/dev?id=5700313618786177705")]
    public void Allowed_links_are_passed_on_in_their_openable_form(string url, string expected)
    {
        Assert.True(UrlPolicy.TryResolve(url, out var target, out var refusal), refusal);
        Assert.Equal(expected, target);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("/usr/bin/gnome-calculator")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("http:///path-only")]
    [InlineData("https://exa mple.com/")]
    [InlineData("https://example.com/\nsecond-line")]
    [InlineData("mailto:")]
    [InlineData("mailto:?subject=no-one")]
    [InlineData("mailto:team@example.com?subject=<script>")]
    [InlineData("market://details?id=")]
    [InlineData("market://details?id=com.game;rm -rf")]
    [InlineData("market://details")]
    [InlineData("market:details?id=com.game")]
    [InlineData("market://launch?id=com.game")]
    public void Everything_else_is_refused(string? url)
    {
        Assert.False(UrlPolicy.TryResolve(url, out var target, out var refusal));
        Assert.Equal("", target);
        Assert.NotEqual("", refusal);
    }

    [Fact]
    public void Open_url_hands_allowed_links_to_the_opener_and_logs_refusals()
    {
        var opener = new RecordingOpener();
        var environment = new AppEnvironment(new AppEnvironmentOptions { UrlOpener = opener });
        using var log = new LogCapture();

        Assert.True(environment.OpenUrl("market://details?id=com.longshot.sniper"));
        Assert.False(environment.OpenUrl("file:///home/player/.ssh/id_rsa"));

        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.longshot.sniper" }, opener.Opened);
        Assert.Single(log.Lines(LogLevel.Warning, "file:///home/player/.ssh/id_rsa"));
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_never_throws()
    {
        var environment = new AppEnvironment(new AppEnvironmentOptions { UrlOpener = new FailingOpener() });
        using var log = new LogCapture();

        Assert.False(environment.OpenUrl("https://example.com/failing-opener"));

        Assert.Single(log.Lines(LogLevel.Error, "https://example.com/failing-opener"));
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(string url) => Opened.Add(url);
    }

    private sealed class FailingOpener : IUrlOpener
    {
        public void Open(string url) => throw new System.ComponentModel.Win32Exception(2, "xdg-open: not found");
    }
}

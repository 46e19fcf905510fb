using Longshot.Engine.Diagnostics;
using Longshot.Game.Ads;

namespace Longshot.Game.Tests.Ads;

public sealed class AdUnitIdsTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void The_shipped_ids_are_twelve_and_each_format_starts_on_its_primary_id()
    {
        var ids = AdUnitIds.Shipped();
        var choices = new[] { ids.Banner, ids.Interstitial, ids.Rewarded, ids.AppOpen };
        var all = choices.SelectMany(c => new[] { c.Current, c.Fallback, c.Primary }).ToArray();

        Assert.All(all, id => Assert.False(string.IsNullOrWhiteSpace(id)));
        Assert.All(choices, c => Assert.Equal(c.Primary, c.Current));
        Assert.Equal(8, all.Distinct().Count()); // a fallback and a primary per format, none shared
        Assert.Empty(_t.Lines(LogLevel.Error));
    }

    [Theory]
    // the data folder's file (null: none) -> the rewarded ids read, and whether an error is logged
    [InlineData(null, "longshot-rewarded-high", "longshot-rewarded-low", false)]
    [InlineData("""{ "adUnitRewardId": "mine", "adUnitRewardId_Low": "mine-low" }""", "mine", "mine-low", true)]
    [InlineData("""{ "adUnitRewardId": "", "adUnitRewardId_Low": 42 }""", "longshot-rewarded-high", "longshot-rewarded-low", true)]
    [InlineData("""{ "adUnitRewardId": "mine", """, "longshot-rewarded-high", "longshot-rewarded-low", true)]
    [InlineData("null", "longshot-rewarded-high", "longshot-rewarded-low", true)]
    public void A_file_in_the_data_folder_replaces_the_ids_it_has_and_the_shipped_ones_fill_the_rest(
        string? file, string current, string fallback, bool complains)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-ad-units-").FullName;
        try
        {
            if (file is not null) File.WriteAllText(Path.Combine(folder, AdUnitIds.FileName), file);

            var ids = AdUnitIds.Load(folder);

            Assert.Equal((current, fallback, "longshot-rewarded-high"), (ids.Rewarded.Current, ids.Rewarded.Fallback, ids.Rewarded.Primary));
            Assert.Equal(AdUnitIds.Shipped().Banner, ids.Banner);
            Assert.Equal(complains, _t.Lines(LogLevel.Error).Any(l => l.Contains(AdUnitIds.FileName, StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

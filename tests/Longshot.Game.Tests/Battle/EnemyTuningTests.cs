using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle.Enemies;

namespace Longshot.Game.Tests.Battle;

public sealed class EnemyTuningTests
{
    private readonly TestWorld _t = new();

    private const string Table = """
        { "bullets": { "default": { "damage": 4 }, "M870": { "damage": 2, "range": 70 } },
          "levels": [ { "fromLevel": 10, "damageScale": 2, "inaccuracyScale": 0.5 },
                      { "fromLevel": 1, "damageScale": 0.5, "aimErrorScale": 1.5 } ] }
        """;

    [Theory]
    // weapon, level, damage, range, spread factor, aim error factor
    [InlineData("AK47", 1, 2f, 220f, 1f, 1.5f)]
    [InlineData("AK47", 9, 2f, 220f, 1f, 1.5f)]
    [InlineData("AK47", 10, 8f, 220f, 0.5f, 1f)]
    [InlineData("M870", 3, 1f, 70f, 1f, 1.5f)]
    [InlineData("M870", 40, 4f, 70f, 0.5f, 1f)]
    public void A_bullet_falls_back_on_the_default_and_its_level_band_scales_it(string weapon, int level, float damage, float range,
        float spread, float aimError)
    {
        var settings = EnemyTuning.Parse(Table, "test")!.For(weapon, level);
        Assert.Equal((damage, range, spread, aimError), (settings.Damage, settings.Range, settings.InaccuracyScale, settings.AimErrorScale));
    }

    [Theory]
    [InlineData("{ \"bullets\": { \"AK47\": {} } }", "no \"default\"")]
    [InlineData("{ \"bullets\": { \"default\": { \"range\": 0 } } }", "makes no sense")]
    [InlineData("{ \"bullets\": { \"default\": {} }, \"levels\": [ { \"fireRateScale\": 0 } ] }", "makes no sense")]
    [InlineData("{ \"bullets\": { \"default\": { \"damag\": 3 } } }", "damaged")]
    [InlineData("[1, 2", "damaged")]
    public void A_damaged_table_is_refused_with_a_reason(string json, string reason)
    {
        Assert.Null(EnemyTuning.Parse(json, "broken.json"));
        Assert.Contains(reason, Assert.Single(_t.Lines(LogLevel.Error)));
    }

    [Fact]
    public void Numbers_outside_their_sane_range_are_logged_with_the_file_and_field_and_clamped()
    {
        const string table = """
            { "bullets": { "default": { "damage": 1e30 } },
              "levels": [ { "fromLevel": 1, "fireRateScale": 1e9 } ] }
            """;

        var settings = EnemyTuning.Parse(table, "odd.json")!.For("AK47", 5);

        Assert.Equal((100f, 10f), (settings.Damage, settings.FireRateScale));
        var lines = _t.Lines(LogLevel.Error).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Contains("'odd.json': bullets.default.damage", lines[0]);
        Assert.Contains("'odd.json': levels[0].fireRateScale", lines[1]);
    }

    [Fact]
    public void The_shipped_table_reads_cleanly_and_later_levels_are_harder()
    {
        var tuning = EnemyTuning.Current;
        Assert.Empty(_t.Lines(LogLevel.Error));
        var early = tuning.For("AK47", 1);
        var late = tuning.For("AK47", 35);
        Assert.True(late.Damage > early.Damage && late.InaccuracyScale < early.InaccuracyScale && late.FireRateScale > early.FireRateScale);
        Assert.True(late.AimErrorScale < early.AimErrorScale);
    }
}

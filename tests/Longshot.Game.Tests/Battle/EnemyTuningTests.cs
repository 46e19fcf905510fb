using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle.Enemies;

namespace Longshot.Game.Tests.Battle;

public sealed class EnemyTuningTests
{
    private readonly TestWorld _t = new();

    private const string Table = """
        { "guns": { "default": { "damage": 4, "fireRate": 5, "inaccuracy": 2 },
                    "M870": { "pellets": 6, "damage": 2 } },
          "levels": [ { "fromLevel": 10, "damageScale": 2, "inaccuracyScale": 0.5 },
                      { "fromLevel": 1, "damageScale": 0.5 } ] }
        """;

    [Theory]
    // weapon, level, damage, pellets, inaccuracy
    [InlineData("AK47", 1, 2f, 1, 2f)]
    [InlineData("AK47", 9, 2f, 1, 2f)]
    [InlineData("AK47", 10, 8f, 1, 1f)]
    [InlineData("M870", 3, 1f, 6, 2f)]
    [InlineData("M870", 40, 4f, 6, 1f)]
    public void A_gun_starts_from_the_default_and_its_level_band_scales_it(string weapon, int level, float damage, int pellets, float inaccuracy)
    {
        var gun = EnemyTuning.Parse(Table, "test")!.For(weapon, level);
        Assert.Equal((damage, pellets, inaccuracy, 5f), (gun.Damage, gun.Pellets, gun.Inaccuracy, gun.FireRate));
        Assert.Equal(pellets > 1, gun.IsShotGun);
    }

    [Theory]
    [InlineData("{ \"guns\": { \"AK47\": {} } }", "no \"default\"")]
    [InlineData("{ \"guns\": { \"default\": { \"pellets\": 0 } } }", "makes no sense")]
    [InlineData("{ \"guns\": { \"default\": { \"damag\": 3 } } }", "damaged")]
    [InlineData("[1, 2", "damaged")]
    public void A_damaged_table_is_refused_with_a_reason(string json, string reason)
    {
        Assert.Null(EnemyTuning.Parse(json, "broken.json"));
        Assert.Contains(reason, Assert.Single(_t.Lines(LogLevel.Error)));
    }

    [Fact]
    public void The_shipped_table_reads_cleanly_and_later_levels_are_harder()
    {
        var tuning = EnemyTuning.Current;
        Assert.Empty(_t.Lines(LogLevel.Error));
        var early = tuning.For("AK47", 1);
        var late = tuning.For("AK47", 35);
        Assert.True(late.Damage > early.Damage && late.Inaccuracy < early.Inaccuracy && late.FireRate > early.FireRate);
        Assert.True(tuning.For("M870", 5).IsShotGun);
    }
}

using Longshot.Game.Core;

namespace Longshot.Game.Weapons;

/// <summary>
/// The sane range of every number of a weapon record: wide enough for any weapon of the genre, narrow enough
/// that no record can hang a battle (100,000 pellets a shot, a shot every microsecond) or fling the view about.
/// </summary>
public static class WeaponRecordLimits
{
    public static readonly SaneRange Price = new(0, 1_000_000);
    public static readonly SaneRange GrenadeSellPrice = new(0, 100_000);
    public static readonly SaneRange SignInRewardWakes = new(1, 1_000);
    public static readonly SaneRange Rounds = new(0, 10_000);
    public static readonly SaneRange Damage = new(0, 1_000);
    public static readonly SaneRange Projectiles = new(1, 32);
    public static readonly SaneRange FireInterval = new(0.02f, 10);
    public static readonly SaneRange Spread = new(0, 45);
    public static readonly SaneRange Recoil = new(0, 30);
    public static readonly SaneRange Clip = new(0, 1_000);
    public static readonly SaneRange Seconds = new(0, 30);
    public static readonly SaneRange ZoomFieldOfView = new(0, 120);
    public static readonly SaneRange Range = new(0.5f, 5_000);

    /// <summary>Brings every number of <paramref name="item"/> into its range; one log line per number that was not.</summary>
    public static void Apply(WeaponItem item, string file)
    {
        item.price = Price.Clamp(item.price, file, "price");
        item.grenadeBeSoldNum_Money = GrenadeSellPrice.Clamp(item.grenadeBeSoldNum_Money, file, "grenadeBeSoldNum_Money");
        item.signInRewardWakes = SignInRewardWakes.Clamp(item.signInRewardWakes, file, "signInRewardWakes");
        item.bulletNum = Rounds.Clamp(item.bulletNum, file, "bulletNum");
        var stats = item.stats;
        stats.damage = Damage.Clamp(stats.damage, file, "stats.damage");
        stats.projectiles = Projectiles.Clamp(stats.projectiles, file, "stats.projectiles");
        stats.fireInterval = FireInterval.Clamp(stats.fireInterval, file, "stats.fireInterval");
        stats.spread = Spread.Clamp(stats.spread, file, "stats.spread");
        stats.zoomSpread = Spread.Clamp(stats.zoomSpread, file, "stats.zoomSpread");
        stats.recoil = Recoil.Clamp(stats.recoil, file, "stats.recoil");
        stats.clip = Clip.Clamp(stats.clip, file, "stats.clip");
        stats.spare = Rounds.Clamp(stats.spare, file, "stats.spare");
        stats.reloadSeconds = Seconds.Clamp(stats.reloadSeconds, file, "stats.reloadSeconds");
        stats.zoomFieldOfView = ZoomFieldOfView.Clamp(stats.zoomFieldOfView, file, "stats.zoomFieldOfView");
        stats.range = Range.Clamp(stats.range, file, "stats.range");
        stats.drawSeconds = Seconds.Clamp(stats.drawSeconds, file, "stats.drawSeconds");
    }
}

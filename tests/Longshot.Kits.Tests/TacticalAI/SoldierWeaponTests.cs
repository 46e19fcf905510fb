/*
 * Tests the soldier's gun, aim and health as single components in an otherwise nearly empty world,
 * without a brain or a skeleton. Gun tests build a gun through one helper, fire it directly or
 * engage it and step time, and observe shots through the fired event, the bullet spawner or the
 * bullet template. Aim is judged by averages over many simulated soldiers, and health by the
 * values left after damage and after quiet time. Random sources are seeded wherever spread or
 * burst choices could change a result.
 */
using Longshot.Kits.FirstPerson;
using Longshot.Engine.Rendering;
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;
using Longshot.Kits.TacticalAI;

namespace Longshot.Kits.Tests.TacticalAI;

public class SoldierWeaponTests
{
    private readonly TestWorld _t = new();

    /// <summary>
    /// The gun sits at the origin facing +Z with its target straight ahead. The setup runs last, so
    /// a test can override the seed and target set here.
    /// </summary>
    private SoldierGun Gun(Action<SoldierGun>? setup = null)
    {
        var gun = new GameObject("Gun").AddComponent<SoldierGun>();
        gun.Random = new RandomSource(3);
        gun.TargetPosition = new Vector3(0f, 0f, 50f);
        setup?.Invoke(gun);
        return gun;
    }

    [Fact]
    public void An_engaged_gun_fires_bursts_at_its_fire_rate_through_the_spawner_and_reloads_when_empty()
    {
        var times = new List<float>();
        int spawned = 0;
        var bullet = new Template("Bullet", () => new GameObject("Bullet"));
        var gun = Gun(g =>
        {
            g.FireRate = 10f;
            // Equal minimum and maximum take the randomness out of burst length and pause, which
            // makes the shot times predictable.
            g.BurstMin = g.BurstMax = 3;
            g.BurstPauseMin = g.BurstPauseMax = 0.5f;
            g.MagazineSize = 7;
            g.ReloadSeconds = 1f;
            g.BulletTemplate = bullet;
            g.BulletSpawner = (_, _, _) =>
            {
                spawned++;
                // The spawner makes nothing, so any bullet found in the scene later would have
                // come from the gun itself.
                return null;
            };
        });
        // Times are recorded in the event, at the clock reading of the frame that fired.
        gun.Fired += _ => times.Add(_t.World.Clock.Time);
        gun.HasTarget = true;
        gun.Engage(true);

        _t.Seconds(3f);

        // Bursts of three 0.1 s apart, 0.5 s between bursts; the seventh round empties the magazine and the
        // reload takes a second before the next burst.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
        // Seven rounds split into bursts of 3, 3 and 1. Counted from the first shot they fall at
        // 0, 0.1, 0.2, 0.7, 0.8, 0.9 and 1.4 s, then after the reload at 2.4, 2.5 and 2.6 s. The
        // reload replaces the burst pause instead of adding to it, and a full new burst follows.
        float[] expected = { 0.1f, 0.1f, 0.5f, 0.1f, 0.1f, 0.5f, 1f, 0.1f, 0.1f };
        Assert.True(gaps.Length >= expected.Length, $"{times.Count} shots");
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], gaps[i], 0.02f);
        Assert.Equal(times.Count, spawned);
        Assert.Empty(GameObjectsNamed("Bullet"));

        gun.Engage(false);
        int before = times.Count;
        // Longer than the 0.5 s pause, so a gun that was still engaged would have fired again.
        _t.Seconds(1f);
        Assert.Equal(before, times.Count);
    }

    [Fact]
    public void Without_a_spawner_the_gun_makes_a_bullet_per_pellet_along_its_aim_and_lights_its_held_flash()
    {
        var made = new List<GameObject>();
        var gun = Gun(g =>
        {
            g.PelletsPerShot = 5;
            g.Inaccuracy = 0f;
            // The template's factory runs for each bullet made, so the list counts them without
            // searching the scene.
            g.BulletTemplate = new Template("Bullet", () =>
            {
                var bullet = new GameObject("Bullet");
                made.Add(bullet);
                return bullet;
            });
            var flash = new GameObject("Flash", g.Transform);
            flash.AddComponent<MeshRenderer>();
            g.MuzzleFlash = flash.AddComponent<MuzzleFlash>();
        });
        gun.TargetPosition = new Vector3(3f, 0f, 50f);

        // Fired directly, without a target flag or engagement; the checks on bullets and flash
        // follow before any frame runs.
        gun.FireShot();

        Assert.Equal(5, made.Count);
        // The gun is at the origin, so the target position is also the direction. It is about 3.4°
        // off the muzzle, enough to tell aiming at the target from firing straight ahead.
        var expected = Vector3.Normalize(new Vector3(3f, 0f, 50f));
        Assert.All(made, b => Assert.True(Vector3.Distance(expected, b.Transform.Forward) < 1e-4f));
        var flash = gun.MuzzleFlash!.GetComponent<MeshRenderer>()!;
        Assert.True(flash.Enabled);
        _t.Seconds(0.2f);
        Assert.False(flash.Enabled);
    }

    [Fact]
    public void Every_shot_through_the_games_spawner_lights_the_held_flash_anew()
    {
        var gun = Gun(g =>
        {
            g.FireRate = 10f;
            g.BurstMin = g.BurstMax = 4;
            g.BulletTemplate = new Template("Bullet", () => new GameObject("Bullet"));
            g.BulletSpawner = (_, _, _) => null;
            var flash = new GameObject("Flash", g.Transform);
            flash.AddComponent<MeshRenderer>();
            g.MuzzleFlash = flash.AddComponent<MuzzleFlash>();
            // Shorter than the 0.1 s between shots, so the flash has time to go out before the
            // next one lights it.
            g.MuzzleFlash.Duration = 0.03f;
        });
        var renderer = gun.MuzzleFlash!.GetComponent<MeshRenderer>()!;
        var seen = new List<(bool Shown, Quaternion Turn)>();
        int hiddenFrames = 0;
        // Read inside the event, so the flash must already be lit and turned when the shot is
        // announced.
        gun.Fired += _ => seen.Add((renderer.Enabled, gun.MuzzleFlash!.Transform.LocalRotation));
        gun.HasTarget = true;
        gun.Engage(true);

        // 24 frames are 0.4 s, within which a burst of four at 0.1 s spacing gives at least three
        // shots.
        for (int frame = 0; frame < 24; frame++)
        {
            _t.Frames(1);
            if (!renderer.Enabled) hiddenFrames++;
        }

        Assert.True(seen.Count >= 3, $"{seen.Count} shots");
        Assert.All(seen, s => Assert.True(s.Shown));
        Assert.Equal(seen.Count, seen.Select(s => s.Turn).Distinct().Count()); // each shot flashed, turned anew
        Assert.True(hiddenFrames > 0); // and the flash goes out between shots
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(30f, false)]
    public void A_target_outside_the_largest_firing_angle_is_shot_along_the_muzzle(float degreesOff, bool atTarget)
    {
        var gun = Gun(g => g.MaxFiringAngle = 20f);
        // A yaw away from +Z: 10° is inside the 20° limit and the aim follows the target, 30° is
        // outside and the aim stays on the muzzle's forward.
        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, degreesOff, 0f));
        gun.TargetPosition = direction * 40f;

        Assert.Equal(degreesOff, gun.FiringAngle(), 2);
        var forward = Vector3.Transform(Vector3.UnitZ, gun.AimRotation());
        Assert.True(Vector3.Distance(atTarget ? direction : Vector3.UnitZ, forward) < 1e-4f);
    }

    [Fact]
    public void Deviation_stays_within_the_inaccuracy_in_pitch_and_yaw_without_roll()
    {
        var gun = Gun(g => g.Inaccuracy = 4f);
        float widest = 0f;
        for (int i = 0; i < 500; i++)
        {
            var euler = Rotations.ToEuler(gun.Deviate(Quaternion.Identity));
            // Folds the angle into a signed difference from zero, so 357° would count as -3° and
            // not fail the range.
            float pitch = MathUtil.DeltaAngle(0f, euler.X);
            float yaw = MathUtil.DeltaAngle(0f, euler.Y);
            Assert.InRange(pitch, -4.01f, 4.01f);
            Assert.InRange(yaw, -4.01f, 4.01f);
            Assert.Equal(0f, MathUtil.DeltaAngle(0f, euler.Z), 1);
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(pitch), MathF.Abs(yaw)));
        }
        // Guards the other side: a deviation that was far too small would pass every range check
        // above.
        Assert.True(widest > 3.5f);
    }

    [Fact]
    public void High_quality_aim_strays_less_than_ordinary_aim_and_both_settle_with_time()
    {
        // Both runs use the same seed, so the difference comes from the quality setting and not
        // from luck.
        var (ordinaryEarly, ordinaryLate) = MeasureAim(highQuality: false, seed: 11);
        var (betterEarly, betterLate) = MeasureAim(highQuality: true, seed: 11);

        Assert.True(betterEarly < ordinaryEarly * 0.7f, $"early: {betterEarly:0.00}° vs {ordinaryEarly:0.00}°");
        Assert.True(betterLate < ordinaryLate * 0.7f, $"settled: {betterLate:0.00}° vs {ordinaryLate:0.00}°");
        Assert.True(ordinaryLate < ordinaryEarly * 0.6f, $"ordinary aim settles: {ordinaryLate:0.00}° from {ordinaryEarly:0.00}°");
        // Ordinary aim must stray noticeably at first, or the ratios above would compare
        // negligible angles.
        Assert.True(ordinaryEarly > 0.5f);
    }

    /// <summary>Mean degrees off target over the first second of aiming and after three seconds, over many soldiers.</summary>
    private (float Early, float Late) MeasureAim(bool highQuality, int seed)
    {
        // One random stream is shared by all twenty soldiers, so each strays differently while the
        // whole run stays repeatable.
        var random = new RandomSource(seed);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 1f, 80f);
        float early = 0f, late = 0f;
        int earlyCount = 0, lateCount = 0;
        for (int soldier = 0; soldier < 20; soldier++)
        {
            var aim = new GameObject("Aim").AddComponent<SoldierAim>();
            aim.Random = random;
            aim.UseHighQualityAim = highQuality;
            aim.AimAt(target);
            // Four seconds at 60 frames each. Frames 0 to 59 count as early and 180 to 239 as
            // late; the two seconds between are left out, giving 1200 samples per average.
            for (int frame = 0; frame < 240; frame++)
            {
                _t.Frames(1);
                if (frame < 60)
                {
                    early += aim.AngleOffTarget;
                    earlyCount++;
                }
                else if (frame >= 180)
                {
                    late += aim.AngleOffTarget;
                    lateCount++;
                }
            }
            EngineObject.Destroy(aim.GameObject);
        }
        return (early / earlyCount, late / lateCount);
    }

    [Theory]
    [InlineData(10f, 5f, 3f, 10f, 2f)]
    [InlineData(10f, 5f, 7f, 8f, 0f)]
    [InlineData(10f, 0f, 4f, 6f, 0f)]
    [InlineData(6f, 2f, 20f, 0f, 0f)]
    public void A_shield_takes_damage_before_health(float health, float shield, float damage, float healthLeft, float shieldLeft)
    {
        var soldier = new GameObject("Soldier").AddComponent<SoldierHealth>();
        soldier.Health = health;
        soldier.MaxShield = shield;
        int died = 0;
        soldier.Died += _ => died++;

        // Only the excess passes the shield: 7 damage against shield 5 leaves 2 for health, 10 to
        // 8. In the last row 18 gets through to 6 health, which stops at 0. The shield starts full
        // although only its maximum was set.
        Assert.Equal(healthLeft, soldier.Damage(damage));
        Assert.Equal(healthLeft, soldier.Health);
        Assert.Equal(shieldLeft, soldier.Shield);
        Assert.Equal(healthLeft <= 0f ? 1 : 0, died);
        // The second hit kills none of the survivors, so it shows that a soldier already dead does
        // not announce its death twice.
        soldier.Damage(damage);
        Assert.Equal(healthLeft <= 0f ? 1 : 0, died);
    }

    [Fact]
    public void A_shield_recharges_after_a_quiet_spell_and_bad_damage_is_ignored()
    {
        var soldier = new GameObject("Soldier").AddComponent<SoldierHealth>();
        soldier.Health = 10f;
        soldier.MaxShield = 4f;
        soldier.ShieldRechargeDelay = 1f;
        soldier.ShieldRechargeRate = 2f;
        soldier.Damage(4f);
        // Still inside the 1 s delay, so the shield must be exactly zero.
        _t.Seconds(0.9f);
        Assert.Equal(0f, soldier.Shield);
        _t.Seconds(1.1f);
        // Two seconds after the hit, one of them recharging at 2 per second; the tolerance absorbs
        // whole-frame steps.
        Assert.Equal(2f, soldier.Shield, 0.1f);
        _t.Seconds(3f);
        // Three more seconds would add 6, but the shield stops at its maximum of 4.
        Assert.Equal(4f, soldier.Shield);

        // Damage returns the remaining health, so an unchanged 10 means the value was rejected; a
        // negative amount must not heal.
        Assert.Equal(10f, soldier.Damage(float.NaN));
        Assert.Equal(10f, soldier.Damage(-3f));
        Assert.Contains(_t.Lines(Longshot.Engine.Diagnostics.LogLevel.Warning), l => l.Contains("damage NaN"));
    }

    /// <summary>
    /// Looks only at the active scene's root objects and skips destroyed ones.
    /// </summary>
    private GameObject[] GameObjectsNamed(string name) =>
        _t.World.Scenes.ActiveScene!.Roots.Where(o => o.Name == name && !o.Destroyed).ToArray();
}

/*
 * Drives a weapon's firing through a simulated player and checks rate of fire, pellet spread,
 * empty clips, view kick, shell casings and muzzle flash. A test arms the player, then either
 * holds the attack button in the fixture's input or calls TryFire on the shooter, and advances the
 * world's clock by seconds or frames. Results are read from the projectiles the fixture collects,
 * the ammunition banks, the camera and the hub. The test of the muzzle flash and the seed
 * comparison build fixtures of their own, because they need another rig or a fresh player for each
 * run.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class ShooterTests
{
    private readonly PlayerFixture _f = new();

    [Fact]
    public void Holding_the_trigger_of_an_automatic_weapon_fires_at_its_fire_rate_until_the_clip_is_empty()
    {
        // With no spare ammunition the clip cannot be refilled, so its five rounds are all there
        // is to fire.
        _f.Arm(_f.Rifle, spare: 0);
        _f.Held.Add(FirstPersonInput.AttackButton);

        // Stops midway between the shots due at 0.3 and 0.4 s, so a small timing error cannot
        // change the count.
        _f.T.Seconds(0.35f);
        Assert.Equal(4, _f.Projectiles.Count); // at 0, 0.1, 0.2 and 0.3 s
        // One more second has room for ten shots at 0.1 s apart, but only the fifth round is left.
        _f.T.Seconds(1f);
        Assert.Equal(5, _f.Projectiles.Count);
        Assert.Equal(0, _f.Bank(_f.Rifle).Count);
    }

    [Fact]
    public void A_semi_automatic_weapon_fires_once_per_press_and_not_faster_than_its_fire_interval()
    {
        _f.Arm(_f.Sniper, spare: 0);
        _f.Held.Add(FirstPersonInput.AttackButton);
        _f.T.Seconds(0.5f);
        Assert.Single(_f.Projectiles);

        // Released and pressed again at once: the bolt is still cycling, so the shot waits for it.
        _f.Held.Clear();
        // One frame with the button up is needed, or the next frame would see the old hold instead
        // of a new press.
        _f.T.Frames(1);
        _f.Held.Add(FirstPersonInput.AttackButton);
        _f.T.Frames(1);
        Assert.Single(_f.Projectiles);
        // The early press is not lost: the attack stays active without a shot, and the second shot
        // follows once the interval has run out.
        Assert.True(_f.Hub.Attack.Active);
        _f.T.Seconds(0.6f);
        Assert.Equal(2, _f.Projectiles.Count);
        // The button is still held here, yet a hold counts as a single press, so no third shot
        // comes.
        _f.T.Seconds(2f);
        Assert.Equal(2, _f.Projectiles.Count);
    }

    [Fact]
    public void Each_pellet_of_a_shot_comes_through_the_hook_scaled_and_spread_by_the_shot_seed_times_its_number()
    {
        _f.Arm(_f.Shotgun, spare: 0);
        var shooter = _f.ShooterOf(_f.Shotgun);
        shooter.Random = new RandomSource(42);
        // Read before the shot, because recoil can turn the camera and the pellets are measured
        // against the aim at the moment of firing.
        var aim = _f.Camera.Transform.Rotation;

        Assert.True(shooter.TryFire());

        Assert.Equal(8, _f.Projectiles.Count);
        for (int i = 0; i < 8; i++)
        {
            var pellet = _f.Projectiles[i];
            Assert.Equal(new Vector3(0.5f), pellet.LocalScale);
            // Pellets are numbered from 1, so the first uses the shot seed itself and the eighth
            // uses eight times it; a number 0 would give the same pattern for any seed. The
            // product may exceed an int, and unchecked lets it wrap around.
            var expected = aim * SpreadPattern.Rotation(unchecked(shooter.LastSeed * (i + 1)), 6f);
            Assert.True(Rotations.Angle(expected, pellet.Rotation) < 0.01f);
            Assert.InRange(Rotations.Angle(aim, pellet.Rotation), 0f, 6.01f);
        }
        Assert.Equal(8, _f.Projectiles.Select(p => p.Forward).Distinct().Count());
        Assert.Equal(1, _f.Bank(_f.Shotgun).Count);
    }

    [Fact]
    public void The_spread_is_the_same_for_the_same_seed_and_fills_its_cone()
    {
        Assert.Equal(SpreadPattern.Rotation(1234, 5f), SpreadPattern.Rotation(1234, 5f));
        Assert.NotEqual(SpreadPattern.Rotation(1234, 5f), SpreadPattern.Rotation(1235, 5f));
        Assert.Equal(Quaternion.Identity, SpreadPattern.Rotation(1234, 0f));

        // The 500 seeds are fixed, so the share measured below is the same on each run and cannot
        // fail by chance.
        var angles = Enumerable.Range(1, 500).Select(seed => Rotations.Angle(Quaternion.Identity, SpreadPattern.Rotation(seed, 5f))).ToList();
        Assert.All(angles, a => Assert.InRange(a, 0f, 5.01f));
        // Even over the disc: about a quarter of the hits fall within half the radius.
        float inner = angles.Count(a => a < 2.5f) / (float)angles.Count;
        // Half the radius covers (2.5 / 5)² = 0.25 of the disc's area. The bounds accept 85 to 165
        // of the 500 seeds; a spread even in angle rather than in area would put about half of
        // them inside and fail.
        Assert.InRange(inner, 0.17f, 0.33f);
    }

    [Fact]
    public void Two_shooters_with_the_same_seed_shoot_the_same_pattern()
    {
        var first = FirePattern(7);
        var second = FirePattern(7);
        var other = FirePattern(8);
        // The lists are compared element by element, so the directions must agree exactly and in
        // the same order.
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void An_empty_clip_clicks_without_a_projectile()
    {
        _f.Arm(_f.Sniper, spare: 0);
        var shooter = _f.ShooterOf(_f.Sniper);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(shooter.TryFire());
            // Waits out the fire interval after each shot, so the refusal after the loop comes
            // from the empty clip and not from the cycling bolt.
            _f.T.Seconds(1.05f);
        }
        Assert.False(shooter.TryFire());
        Assert.Equal(3, _f.Projectiles.Count);
    }

    [Fact]
    public void A_shot_kicks_the_view_up_and_the_kick_eases_back()
    {
        _f.Arm(_f.Rifle);
        var before = _f.Camera.Transform.Forward;
        Assert.True(_f.ShooterOf(_f.Rifle).TryFire());
        _f.T.Frames(1);
        Assert.True(_f.Camera.Transform.Forward.Y > before.Y + 0.02f);
        _f.T.Seconds(1.5f);
        Assert.True(MathF.Abs(_f.Camera.Transform.Forward.Y - before.Y) < 1e-3f);
    }

    [Fact]
    public void A_shot_throws_a_casing_out_through_the_shell_hooks_which_takes_it_back_after_it_shrinks()
    {
        var spawned = new List<Transform>();
        var returned = new List<Transform>();
        // The two hooks take the place of a pool and record what passes through them, so one
        // casing can be followed from its throw to its return.
        _f.Handler.ShellSpawner = template =>
        {
            var shell = template.Instantiate().Transform;
            spawned.Add(shell);
            return shell;
        };
        _f.Handler.ShellDespawner = returned.Add;
        _f.Arm(_f.Rifle);
        var shooter = _f.ShooterOf(_f.Rifle);
        shooter.ShellTemplate = new Template("Casing", () => new GameObject("Casing"));
        shooter.ShellScale = 2f;
        shooter.ShellLifeTime = 1f;

        shooter.TryFire();
        var casing = Assert.Single(spawned);
        Assert.Equal(FirstPersonLayers.Debris, casing.GameObject.Layer);
        Assert.Equal(new Vector3(2f), casing.LocalScale);
        var start = casing.Position;

        // The casing lives for 1 s. At 0.9 s it has dropped but keeps its full scale of 2, at 1.2
        // s it has shrunk to less than half of that and is not yet returned, and by 1.55 s it has
        // been handed back.
        _f.T.Seconds(0.9f);
        Assert.True(casing.Position.Y < start.Y);
        Assert.Equal(new Vector3(2f), casing.LocalScale);
        _f.T.Seconds(0.3f);
        Assert.True(casing.LocalScale.X < 1f);
        Assert.Empty(returned);
        _f.T.Seconds(0.35f);
        Assert.Same(casing, Assert.Single(returned));
    }

    [Fact]
    public void A_shot_flashes_the_muzzle_briefly_and_tells_the_hub()
    {
        var f = new PlayerFixture(fixture => FirstPersonRig.Player("Player",
            FirstPersonRig.Weapon("Pistol", fixture.Rifle, null, s => s.ProjectileTemplate = fixture.Bullet,
                Longshot.Engine.Authoring.Build.Object("MuzzleFlash").With<MuzzleFlash>()
                    .With<Longshot.Engine.Rendering.MeshRenderer>())));
        f.Arm(f.Rifle);
        var flash = f.Player.GetComponentInChildren<MuzzleFlash>()!;
        var renderer = flash.GetComponent<Longshot.Engine.Rendering.MeshRenderer>()!;
        int fired = 0;
        f.Hub.Fired.Received += () => fired++;
        Assert.False(renderer.Enabled);

        f.ShooterOf(f.Rifle).TryFire();
        // No time has passed since TryFire, so the flash and the hub's event must both come from
        // inside the call.
        Assert.True(renderer.Enabled);
        Assert.Equal(1, fired);
        f.T.Seconds(0.1f);
        Assert.False(renderer.Enabled);
    }

    private List<Vector3> FirePattern(int seed)
    {
        // A new player for each call leaves the seed as the only difference between patterns, with
        // no recoil or spent rounds carried over.
        var f = new PlayerFixture();
        f.Arm(f.Shotgun);
        f.ShooterOf(f.Shotgun).Random = new RandomSource(seed);
        f.ShooterOf(f.Shotgun).TryFire();
        return f.Projectiles.Select(p => p.Forward).ToList();
    }
}

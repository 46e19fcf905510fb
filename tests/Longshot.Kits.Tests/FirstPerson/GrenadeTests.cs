/*
 * Checks grenades from the throw to the blast: bouncing and fuse, a flight calculated in advance,
 * and a weapon that throws. GrenadeTemplate builds objects carrying a Grenade, an Explosion and a
 * BlastProbe, and the probe writes the place of each blast into _blasts. Tests create a grenade
 * directly or through QuickThrow, let the world run, and compare that list with where the grenade
 * should have ended.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Kits.FirstPerson;
using Longshot.Tests.Kits;

namespace Longshot.Kits.Tests.FirstPerson;

public class GrenadeTests
{
    private readonly List<Vector3> _blasts = new();

    [Fact]
    public void A_thrown_grenade_arcs_bounces_to_rest_on_the_floor_and_blows_up_when_its_fuse_is_out()
    {
        var f = new PlayerFixture();
        var grenade = GrenadeTemplate(fuse: 3f).Instantiate(new Vector3(0f, 1.6f, 0f), Quaternion.Identity).GetComponent<Grenade>()!;

        float peak = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.T.Frames(1);
            peak = MathF.Max(peak, grenade.Transform.Position.Y);
        }
        // The grenade starts at 1.6, so the peak proves that it is launched upwards even with a
        // level rotation.
        Assert.True(peak > 1.75f, $"peak {peak}");
        f.T.Seconds(1.5f);
        Assert.True(grenade.Bounces >= 2, $"{grenade.Bounces} at {grenade.Transform.Position} v {grenade.Velocity}");
        Assert.InRange(grenade.Transform.Position.Y, 0f, 0.15f);
        Assert.InRange(grenade.Transform.Position.Z, 8f, 20f);
        // At 60 frames a second, 1 + 1.5 = 2.5 s of the 3 s fuse have passed; the next 0.6 s take
        // it past the end.
        Assert.Empty(_blasts);

        f.T.Seconds(0.6f);
        var at = Assert.Single(_blasts);
        Assert.InRange(at.Z, 8f, 20f);
        // The variable still holds a reference after the object is destroyed, so the engine is
        // asked whether it exists.
        Assert.False(EngineObject.Exists(grenade));
    }

    [Theory]
    [InlineData(20f, 3f)] // lands, bounces and rolls before it goes off
    [InlineData(35f, 1.2f)] // goes off in the air
    public void A_flight_flown_ahead_of_time_ends_where_the_thrown_grenade_goes_off(float pitchUp, float fuse)
    {
        var f = new PlayerFixture();
        // Its top lies at y 0 and it reaches 100 units each way, so a long throw cannot leave the
        // ground.
        var floor = new GameObject("Wide floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var start = new Vector3(0f, 1.6f, -15f);
        // A positive pitch angle points down here, so the upward angle is negated.
        var rotation = Rotations.FromEuler(new Vector3(-pitchUp, 0f, 0f));
        var grenade = GrenadeTemplate(fuse).Instantiate(start, rotation).GetComponent<Grenade>()!;
        // Computed before the world runs, from the same start, launch velocity and fuse as the
        // real grenade.
        var predicted = new GrenadeFlight().PositionAfter(start, grenade.LaunchVelocity(rotation), fuse, 1f / 60f);

        f.T.Seconds(fuse + 0.2f);

        var at = Assert.Single(_blasts);
        Assert.True(Vector3.Distance(predicted, at) < 0.4f, $"predicted {predicted}, went off at {at}");
        // Rules out that the two places agree merely because neither grenade went anywhere.
        Assert.True(predicted.Z > start.Z + 5f, $"predicted {predicted}");
    }

    [Fact]
    public void A_weapon_that_throws_makes_its_grenade_at_the_fire_point_and_quick_throw_returns_to_the_weapon_in_hand()
    {
        var grenades = new UnitBankType("Frag", new UnitType("Frag"), 1);
        // The frag weapon has to be part of the player when it is built, so it is appended to the
        // fixture's usual weapons.
        var f = new PlayerFixture(p => FirstPersonRig.Player("Player", p.Weapons().Append(
            FirstPersonRig.Weapon("FragModel", grenades, w => w.DrawDuration = 0.2f, s =>
            {
                s.ProjectileTemplate = GrenadeTemplate(fuse: 5f);
                s.ThrowsProjectile = true;
            })).ToArray()));
        f.Inventory.TryGiveItem(grenades, 1);
        f.Arm(f.Rifle);
        var quick = f.Player.GetComponent<QuickThrow>()!;

        Assert.True(quick.Throw("Frag"));
        // A second throw is refused while the first is still under way.
        Assert.False(quick.Throw("Frag"));
        // Stops on the first frame in which the grenade exists, before it can fly away from the
        // fire point; 90 frames bound the wait.
        for (int i = 0; i < 90 && GameObject.Find("Grenade") is null; i++) f.T.Frames(1);

        var thrown = GameObject.Find("Grenade")!;
        Assert.Empty(f.Projectiles);
        Assert.True(Vector3.Distance(f.Camera.Transform.Position, thrown.Transform.Position) < 0.5f);
        Assert.Equal(0, f.Bank(grenades).Count);
        f.T.Seconds(1.5f);
        Assert.Equal("Rifle", f.Hub.CurrentWeaponName.Value);
        Assert.False(quick.Busy);
    }

    private Template GrenadeTemplate(float fuse) => new("Grenade", () =>
    {
        var obj = new GameObject("Grenade");
        obj.AddComponent<Grenade>().Fuse = fuse;
        obj.AddComponent<Explosion>();
        obj.AddComponent<BlastProbe>().Blasts = _blasts;
        return obj;
    });

    private sealed class BlastProbe : Behaviour
    {
        public List<Vector3> Blasts { get; set; } = new();

        /// <summary>
        /// The explosion takes the grenade's object with it, so its last position is read here.
        /// HasExploded keeps a grenade removed for another reason out of the list.
        /// </summary>
        protected override void OnDestroy()
        {
            if (GetComponent<Explosion>()!.HasExploded) Blasts.Add(Transform.Position);
        }
    }
}

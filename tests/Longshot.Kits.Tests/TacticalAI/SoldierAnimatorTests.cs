/*
 * Checks the poses a soldier's animator gives its bones by running frames in a real scene and
 * measuring bone positions and angles. Most tests take a soldier whose brain is switched off,
 * drive its agent or animator directly, step time, then look bones up by name and compare them
 * with the ground, the gun or an earlier pose. The last one uses a bare object with no skeleton.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Kits.TacticalAI;

namespace Longshot.Kits.Tests.TacticalAI;

public sealed class SoldierAnimatorTests
{
    private readonly SoldierScene _s = new();

    private (GameObject Soldier, SoldierAnimator Animator) Puppet()
    {
        // With the brain disabled, only the test sets the destination, aim point and aiming flag,
        // so nothing else can move the pose being measured.
        var soldier = _s.Soldier(Vector3.Zero);
        soldier.GetComponent<SoldierBrain>()!.Enabled = false;
        return (soldier, soldier.GetComponent<SoldierAnimator>()!);
    }

    private static Transform Bone(GameObject soldier, string name) => Find(soldier.Transform, name)!;

    /// <summary>
    /// Depth-first search that includes the starting object; the first match wins, and null comes
    /// back only once the whole branch has been tried.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        foreach (var child in t.Children)
        {
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    [Fact]
    public void Walking_swings_the_legs_in_turn_with_the_feet_on_the_ground_and_standing_keeps_them_still()
    {
        var (soldier, _) = Puppet();
        var footL = Bone(soldier, SoldierRigNames.FootLeft);
        var footR = Bone(soldier, SoldierRigNames.FootRight);
        var thighL = Bone(soldier, SoldierRigNames.ThighLeft);

        var standing = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            _s.T.Frames(2);
            standing.Add(Rotations.Angle(Quaternion.Identity, thighL.LocalRotation));
        }
        Assert.True(standing.Max() - standing.Min() < 1f);

        var agent = soldier.GetComponent<NavAgent>()!;
        agent.Speed = 1.5f;
        // At 1.5 m/s the three seconds that follow cover at most 4.5 m of the 20 m, so the soldier
        // is still walking at the last sample.
        agent.SetDestination(new Vector3(0f, 0f, 20f));
        _s.T.Seconds(1f);
        var swing = new List<float>();
        var lead = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            _s.T.Frames(2);
            swing.Add(Rotations.Angle(Quaternion.Identity, thighL.LocalRotation));
            // Measured in the soldier's own space, so Z is how far the left foot is ahead of the
            // right wherever the soldier has walked. The thigh angle has no sign and could not
            // show the legs alternating.
            var local = soldier.Transform.InverseTransformPoint(footL.Position) - soldier.Transform.InverseTransformPoint(footR.Position);
            lead.Add(local.Z);
            // As built, the foot joint sits at 0.98 - 0.06 - 0.44 - 0.41 = 0.07 m; the range
            // leaves room for a lifted step but not for sinking or floating.
            Assert.InRange(footL.Position.Y, 0.03f, 0.25f);
            Assert.InRange(footR.Position.Y, 0.03f, 0.25f);
        }
        Assert.True(swing.Max() - swing.Min() > 15f, $"thigh swings {swing.Min():0}..{swing.Max():0}°");
        Assert.True(lead.Max() > 0.3f && lead.Min() < -0.3f, "each foot takes the lead in turn");
    }

    [Fact]
    public void Aiming_raises_the_gun_to_point_at_the_aim_with_both_hands_on_it()
    {
        var (soldier, animator) = Puppet();
        var gun = soldier.GetComponentInChildren<SoldierGun>()!;
        float lowReady = gun.Transform.Position.Y;
        // About 11° to the side, so a gun merely raised straight ahead would miss the 1° tolerance
        // below.
        animator.AimPoint = new Vector3(8f, 1.4f, 40f);
        animator.IsAiming = true;

        _s.T.Seconds(0.6f);

        Assert.Equal(1f, animator.AimWeight);
        var toAim = Vector3.Normalize(animator.AimPoint - gun.Muzzle.Position);
        Assert.True(Vector3.Dot(toAim, gun.Muzzle.Forward) > MathF.Cos(1f * MathF.PI / 180f), "the muzzle points at the aim");
        Assert.True(gun.Transform.Position.Y > lowReady + 0.25f, $"raised from {lowReady:0.00} to {gun.Transform.Position.Y:0.00}");
        var grip = Bone(gun.GameObject, SoldierRigNames.GunGrip).Position;
        var support = Bone(gun.GameObject, SoldierRigNames.GunSupport).Position;
        Assert.True(Vector3.Distance(grip, Bone(soldier, SoldierRigNames.HandRight).Position) < 0.03f);
        Assert.True(Vector3.Distance(support, Bone(soldier, SoldierRigNames.HandLeft).Position) < 0.03f);

        animator.IsAiming = false;
        _s.T.Seconds(0.6f);
        Assert.Equal(lowReady, gun.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_shot_kicks_the_gun_back_and_a_hit_jolts_the_chest_and_both_recover()
    {
        var (soldier, animator) = Puppet();
        var gun = soldier.GetComponentInChildren<SoldierGun>()!.Transform;
        var chest = Bone(soldier, SoldierRigNames.Chest);
        animator.AimPoint = new Vector3(0f, 1.5f, 40f);
        animator.IsAiming = true;
        _s.T.Seconds(0.6f);
        // The reference pose is taken only after the gun has come up, otherwise the raising
        // movement would be counted as recoil or jolt.
        var steadyGun = gun.Position;
        var steadyChest = chest.Rotation;

        animator.PlayFire();
        _s.T.Frames(1);
        Assert.True(Vector3.Dot(gun.Position - steadyGun, gun.Forward) < -0.02f, "the gun kicks back along its barrel");
        _s.T.Seconds(0.3f);
        Assert.True(Vector3.Distance(steadyGun, gun.Position) < 0.005f);

        animator.PlayHit(new Vector3(0f, 0f, 1f));
        _s.T.Frames(2);
        Assert.True(Rotations.Angle(steadyChest, chest.Rotation) > 5f);
        _s.T.Seconds(0.4f);
        Assert.True(Rotations.Angle(steadyChest, chest.Rotation) < 1.5f);
    }

    [Fact]
    public void A_soldier_without_its_bones_says_so_once_and_stands_as_built()
    {
        var lone = new GameObject("Mannequin").AddComponent<SoldierAnimator>();
        // Several frames run so that a warning repeated every frame would break the check for
        // exactly one.
        _s.T.Frames(3);
        Assert.False(lone.HasRig);
        Assert.Single(_s.T.Lines(LogLevel.Warning), l => l.Contains("missing bones"));
    }
}

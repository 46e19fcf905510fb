/*
 * Checks how the ragdoll manager turns an animated soldier into a falling and then settled body,
 * and how a lighter hit only bends the pose for a moment. A test takes a soldier that does not
 * move by itself, names the struck parts by index in StartRagdoll or StartHitReaction, lets the
 * scene run and examines the state, the bodies and the rotations. A fall leads from Falling to
 * Settled, while a hit reaction leaves the state at Animated.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;

namespace Longshot.Kits.Tests.Ragdoll;

public sealed class RagdollTests
{
    private readonly SoldierScene _s = new();

    /// <summary>
    /// Switches off the animator and the brain, since a playing animation or a walking soldier
    /// would disturb the poses and positions that the tests compare.
    /// </summary>
    private (GameObject Soldier, RagdollManager Manager) StillSoldier()
    {
        var soldier = _s.Soldier(Vector3.Zero);
        soldier.GetComponent<SoldierAnimator>()!.Enabled = false;
        soldier.GetComponent<SoldierBrain>()!.Enabled = false;
        return (soldier, soldier.GetComponent<RagdollManager>()!);
    }

    [Theory]
    [InlineData(BodyPartKind.Chest, 0f, 10f)]
    [InlineData(BodyPartKind.Head, -10f, 0f)]
    [InlineData(BodyPartKind.RightKnee, 7f, -7f)]
    public void A_fall_topples_the_body_with_the_force_and_leaves_it_lying_at_rest_on_the_ground(
        BodyPartKind struck, float forceX, float forceZ)
    {
        var (_, manager) = StillSoldier();
        int settled = 0;
        manager.Settled += _ => settled++;
        var head = manager.GetPart(BodyPartKind.Head)!;
        var push = new Vector3(forceX, 0f, forceZ);

        Assert.True(manager.StartRagdoll(new[] { manager.GetPart(struck)!.Index }, push, Vector3.Zero));
        Assert.Equal(RagdollState.Falling, manager.State);
        _s.T.Seconds(6f);

        Assert.Equal(RagdollState.Settled, manager.State);
        Assert.Equal(1, settled);
        // The soldier was placed at the origin, so the head's position on the ground is also how
        // far it has moved. The dot product with the normalized push below is then the distance
        // along the push, independent of its strength.
        var headCenter = head.Collider!.Bounds.Center;
        Assert.InRange(headCenter.Y, 0f, 0.3f);
        // It fell the way it was pushed: the head lies well out along the push.
        Assert.True(Vector3.Dot(new Vector3(headCenter.X, 0f, headCenter.Z), Vector3.Normalize(push)) > 0.6f,
            $"head lies at {headCenter} after a push along {push}");
        foreach (var part in manager.Parts)
        {
            var bounds = part.Collider!.Bounds;
            // A part need not touch the ground itself, so its underside may be up to 0.45 above
            // it; the lower bound allows for slight sinking into the ground.
            Assert.True(bounds.Min.Y > -0.06f && bounds.Min.Y < 0.45f, $"{part.Kind} rests at {bounds.Min.Y:0.00}");
            Assert.True(part.Body!.IsSleeping || part.Body.Velocity.Length() < 0.12f, $"{part.Kind} still moves");
        }
        // At rest it stays put.
        var lying = headCenter;
        _s.T.Seconds(1f);
        Assert.True(Vector3.Distance(lying, head.Collider.Bounds.Center) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lying_body_nudged_awake_without_a_new_fall_goes_back_to_sleep_as_a_whole(bool twitching)
    {
        var (_, manager) = StillSoldier();
        manager.StartRagdoll(new[] { manager.GetPart(BodyPartKind.Chest)!.Index }, new Vector3(0f, 0f, 8f), Vector3.Zero);
        _s.T.Seconds(6f);
        Assert.Equal(RagdollState.Settled, manager.State);
        // A twitching body never gets slow enough for the engine to put it to sleep on its own.
        if (twitching)
        {
            // With a threshold of 0 the engine's own rule is out of play, so the sleep expected at
            // the end has to be brought about by the ragdoll code.
            foreach (var part in manager.Parts) part.Body!.SleepThreshold = 0f;
        }

        // Something brushes one arm: the body wakes, but no new fall starts.
        manager.GetPart(BodyPartKind.LeftElbow)!.Body!.AddForce(new Vector3(0.5f, 0f, 0f), ForceMode.VelocityChange);
        // The push went to one elbow only, yet the whole body must wake. Checking this first makes
        // sure that the sleep found later is a real return to it and not the old sleep going on.
        _s.T.Frames(2);
        Assert.All(manager.Parts, part => Assert.False(part.Body!.IsSleeping, $"{part.Kind} slept through the nudge"));

        _s.T.Seconds(4f);
        Assert.All(manager.Parts, part => Assert.True(part.Body!.IsSleeping, $"{part.Kind} is still awake"));
        Assert.Equal(RagdollState.Settled, manager.State);
    }

    [Fact]
    public void The_body_parts_are_numbered_chained_and_weighted_by_kind()
    {
        var (_, manager) = StillSoldier();
        var parts = manager.Parts;

        // Both sides are sorted, so each kind must occur exactly once while the order of the parts
        // is left open.
        Assert.Equal(Enum.GetValues<BodyPartKind>().Order(), parts.Select(p => p.Kind).Order());
        // Index, list position and GetPart must agree, because hits name the struck parts by
        // index.
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.Equal(i, parts[i].Index);
            Assert.Same(manager, parts[i].Manager);
            Assert.Same(parts[i], manager.GetPart(i));
            Assert.NotNull(parts[i].Collider);
        }
        // The index just past the end gives null, not an exception.
        Assert.Null(manager.GetPart(parts.Count));
        // The spine is the root and has no parent part; the checks below follow links of the
        // chains for an arm, the head and a leg.
        Assert.Null(manager.GetPart(BodyPartKind.Spine)!.ParentPart);
        Assert.Equal(BodyPartKind.RightShoulder, manager.GetPart(BodyPartKind.RightElbow)!.ParentPart!.Kind);
        Assert.Equal(BodyPartKind.Chest, manager.GetPart(BodyPartKind.Head)!.ParentPart!.Kind);
        Assert.Equal(BodyPartKind.LeftHip, manager.GetPart(BodyPartKind.LeftKnee)!.ParentPart!.Kind);

        float head = manager.GetPart(BodyPartKind.Head)!.DamageMultiplier;
        float chest = manager.GetPart(BodyPartKind.Chest)!.DamageMultiplier;
        float shin = manager.GetPart(BodyPartKind.LeftKnee)!.DamageMultiplier;
        Assert.True(head > chest && chest > shin, $"head {head}, chest {chest}, shin {shin}");
        Assert.Equal(1.5f, chest);

        var knee = manager.GetPart(BodyPartKind.LeftKnee)!;
        knee.DamageMultiplier = 0.5f;
        Assert.Equal(0.5f, knee.DamageMultiplier);
        // NaN clears the value set above, and the multiplier falls back to the default for its
        // kind.
        knee.DamageMultiplier = float.NaN;
        Assert.Equal(BodyPartDefaults.DamageMultiplier(BodyPartKind.LeftKnee), knee.DamageMultiplier);
    }

    [Fact]
    public void A_hit_reaction_bends_the_struck_chain_and_springs_back_to_the_pose()
    {
        var (_, manager) = StillSoldier();
        var head = manager.GetPart(BodyPartKind.Head)!;
        var chest = manager.GetPart(BodyPartKind.Chest)!;
        var thigh = manager.GetPart(BodyPartKind.LeftHip)!;
        // Taken before the hit and kept in part order, so a part's Index finds its own resting
        // rotation.
        var rest = manager.Parts.Select(p => p.Transform.LocalRotation).ToArray();

        Assert.True(manager.StartHitReaction(new[] { head.Index }, new Vector3(0f, 0f, 1f)));
        // Early enough to catch the bend; a second later each part must be back within 0.3 degrees
        // of its pose.
        _s.T.Seconds(0.08f);
        float headTurn = Angle(rest[head.Index], head.Transform.LocalRotation);
        float chestTurn = Angle(rest[chest.Index], chest.Transform.LocalRotation);
        Assert.InRange(headTurn, 5f, 40f);
        // The bend carries over to the parent and weakens on the way: the chest turns by at least
        // a degree but no further than the head. The thigh is not on that chain and keeps its
        // rotation.
        Assert.InRange(chestTurn, 1f, headTurn);
        Assert.Equal(0f, Angle(rest[thigh.Index], thigh.Transform.LocalRotation), 3);
        // Knocked back along the push: the head tips toward +Z.
        Assert.True(head.Collider!.Bounds.Center.Z > 0.03f);

        _s.T.Seconds(1f);
        for (int i = 0; i < rest.Length; i++) Assert.True(Angle(rest[i], manager.Parts[i].Transform.LocalRotation) < 0.3f);
        Assert.Equal(RagdollState.Animated, manager.State);
    }

    [Fact]
    public void Pushes_within_the_hit_interval_are_skipped_unless_asked_and_a_falling_body_only_takes_pushes()
    {
        var (_, manager) = StillSoldier();
        int[] chest = { manager.GetPart(BodyPartKind.Chest)!.Index };

        // No time passes between the calls in this test, so those after the first all lie within
        // the hit interval.
        Assert.True(manager.StartHitReaction(chest, Vector3.UnitZ));
        Assert.False(manager.StartHitReaction(chest, Vector3.UnitZ));
        Assert.True(manager.StartHitReaction(chest, Vector3.UnitZ, ignoreHitInterval: true));
        // Even straight after a reaction, a fall always starts.
        Assert.True(manager.StartRagdoll(chest, Vector3.UnitZ * 10f, Vector3.Zero));
        // Once the body falls, a hit reaction is refused even when the interval is ignored.
        // StartRagdoll still obeys the interval, so the next call fails and only the one that
        // ignores it gets through.
        Assert.False(manager.StartHitReaction(chest, Vector3.UnitZ, ignoreHitInterval: true));
        Assert.False(manager.StartRagdoll(chest, Vector3.UnitZ, Vector3.Zero));
        var body = manager.GetPart(BodyPartKind.Chest)!.Body!;
        var before = body.Velocity;
        // On a falling body, true means that a push was added. The last vector goes straight into
        // the part's velocity, raising X by 2 before a frame has run.
        Assert.True(manager.StartRagdoll(chest, Vector3.Zero, new Vector3(2f, 0f, 0f), ignoreHitInterval: true));
        Assert.Equal(before.X + 2f, body.Velocity.X, 3);
    }

    [Fact]
    public void A_fall_makes_jointed_bodies_of_the_parts_that_ignore_each_other()
    {
        var (soldier, manager) = StillSoldier();
        // The bodies are made by the fall, so Body is null as long as the soldier is only
        // animated.
        Assert.All(manager.Parts, p => Assert.Null(p.Body));
        // A fall starts even without a push, as both vectors are zero here.
        manager.StartRagdoll(new[] { 0 }, Vector3.Zero, Vector3.Zero);

        foreach (var part in manager.Parts)
        {
            Assert.NotNull(part.Body);
            Assert.False(part.Body!.IsKinematic);
            // Falling parts hang directly under the soldier instead of under their parent bones,
            // and the joints checked below hold them together in place of the hierarchy.
            Assert.Same(soldier.Transform, part.Transform.Parent);
            var joint = part.GetComponent<CharacterJoint>();
            // The root has no joint; each other part is joined to the body of its ParentPart.
            if (part.ParentPart is null) Assert.Null(joint);
            else Assert.Same(part.ParentPart.Body, joint!.ConnectedBody);
        }
        var parts = manager.Parts;
        // The first and last part serve as a sample for the pairs that must not collide.
        Assert.True(Physics.World.GetIgnoreCollision(parts[0].Collider, parts[^1].Collider));
    }

    private static float Angle(Quaternion a, Quaternion b) => Longshot.Engine.Mathematics.Rotations.Angle(a, b);
}

/*
 * Tests a captain and its followers as a group: keeping formation, passing alerts and coping with
 * deaths. One helper builds the squad from seeded soldiers, with the captain at the origin, and
 * the tests then step the scene or act on single members. Where alerts matter, sharing by distance
 * is set to zero first, so that only squad membership can carry them.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;
using Longshot.Kits.TacticalAI;

namespace Longshot.Kits.Tests.TacticalAI;

public sealed class SquadTests
{
    private const float FormationSlack = 1.6f;

    private readonly SoldierScene _s = new();

    /// <summary>
    /// Each member gets its own seed, so they do not all make the same random choices, yet runs
    /// repeat.
    /// </summary>
    private SoldierBrain Brain(Vector3 feet, int seed)
    {
        var brain = _s.Soldier(feet).GetComponent<SoldierBrain>()!;
        brain.Random = new RandomSource(seed);
        return brain;
    }

    private (SquadCaptain Captain, SoldierBrain[] Followers) Squad(params Vector3[] followerFeet)
    {
        var captainBrain = Brain(Vector3.Zero, 1);
        var followers = followerFeet.Select((feet, i) => Brain(feet, 2 + i)).ToArray();
        var captain = captainBrain.GameObject.AddComponent<SquadCaptain>();
        // The list deliberately includes the captain itself and the first follower twice; the
        // captain must end up with each follower once and not itself. At least one follower is
        // needed here.
        captain.SetFollowers(followers.Append(captainBrain).Append(followers[0]));
        return (captain, followers);
    }

    /// <summary>
    /// Ignores height, so only the place on the ground counts.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Followers_leave_their_posts_for_a_wedge_behind_the_captain_and_keep_it_as_the_captain_wanders()
    {
        var (captain, followers) = Squad(new Vector3(18f, 0f, 6f), new Vector3(-14f, 0f, 10f), new Vector3(4f, 0f, 20f));
        captain.Brain!.Idle = IdleBehaviour.Wander;
        Assert.Equal(followers, captain.Followers);
        Assert.All(followers, f => Assert.Same(captain, f.Captain));

        var start = captain.Transform.Position;
        float captainWalked = 0f;
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            _s.T.Frames(1);
            captainWalked = MathF.Max(captainWalked, FlatDistance(captain.Transform.Position, start));
            // The first 20 s are left for gathering, as the followers start 17 to 20 m from the
            // captain.
            if (frame < 60 * 20) continue;
            // The worst-placed follower is taken in each frame and the best such frame is kept, so
            // all of them must be near their places at the same moment.
            float worst = followers.Max(f => FlatDistance(f.Transform.Position, captain.SlotOf(f)));
            closest = MathF.Min(closest, worst);
        }

        Assert.True(captainWalked > 2f, $"the captain only went {captainWalked} m");
        Assert.True(closest < FormationSlack, $"at best a follower stood {closest} m from its place");
        var right = captain.SlotOf(followers[0]) - captain.Transform.Position;
        // The first place is 3 m right of and 3 m behind the captain, turned with its facing.
        Assert.Equal(Vector3.Transform(new Vector3(3f, 0f, -3f), captain.Transform.Rotation), right);
        Assert.All(followers, f => Assert.Equal(SoldierState.Idle, f.State));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void An_alert_to_anyone_in_the_squad_reaches_the_whole_squad_however_far_apart_and_no_one_else(int alerted)
    {
        _s.T.World.GetSystem<TacticalAlerts>().ShareRadius = 0f;
        var (captain, followers) = Squad(new Vector3(20f, 0f, 0f), new Vector3(-20f, 0f, 0f));
        // Only 3 m from the captain but outside the squad, so it shows that nearness alone carries
        // no alert here.
        var bystander = Brain(new Vector3(0f, 0f, 3f), 9);
        var threat = new Vector3(0f, 1f, 80f);

        (alerted < 0 ? captain.Brain! : followers[alerted]).Alert(threat);
        _s.T.Frames(1);

        Assert.All(followers.Append(captain.Brain!), b => Assert.Equal(threat, b.ThreatPosition));
        Assert.All(followers.Append(captain.Brain!), b => Assert.True(b.IsAlerted));
        Assert.False(bystander.IsAlerted);
    }

    [Fact]
    public void A_dead_follower_leaves_the_squad_and_a_dead_captain_leads_no_one()
    {
        _s.T.World.GetSystem<TacticalAlerts>().ShareRadius = 0f;
        var (captain, followers) = Squad(new Vector3(6f, 0f, 0f), new Vector3(-6f, 0f, 0f));

        // No frame runs before the checks, so the follower must leave the squad within the call.
        followers[0].Kill();
        Assert.Equal(new[] { followers[1] }, captain.Followers);
        Assert.Null(followers[0].Captain);
        Assert.True(captain.Leads);

        captain.Brain!.Kill();
        Assert.False(captain.Leads);
        // A follower whose captain is dead must still take an alert by itself.
        followers[1].Alert(new Vector3(0f, 1f, 50f));
        Assert.True(followers[1].IsAlerted);
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;
using Longshot.Kits.TacticalAI;

namespace Longshot.Kits.Tests.TacticalAI;

public sealed class SoldierBehaviourTests
{
    private readonly SoldierScene _s = new();

    private SoldierBrain Brain(GameObject soldier)
    {
        var brain = soldier.GetComponent<SoldierBrain>()!;
        // A fixed seed makes the brain's random choices repeat from run to run.
        brain.Random = new RandomSource(5);
        return brain;
    }

    [Theory]
    [InlineData(0f, 40f, false, true)]   // in front, nothing between
    [InlineData(0f, -40f, false, false)] // behind its back
    [InlineData(25f, 15f, false, true)]  // off to the side but inside the cone
    [InlineData(25f, 5f, false, false)]  // too far to the side
    [InlineData(0f, 40f, true, false)]   // in front, behind a wall
    [InlineData(0f, 200f, false, false)] // too far to make out
    public void A_soldier_notices_the_player_only_in_its_view_cone_range_and_line_of_sight(
        float x, float z, bool wall, bool notices)
    {
        // The bearings bracket the edge of the cone: (25, 15) lies about 59° off the facing and
        // must be seen, (25, 5) about 79° off and must not.
        _s.Target(new Vector3(x, 0f, z));
        // Halfway to the target and 3 m high, so it covers the whole 1.8 m body.
        if (wall) _s.Wall(new Vector3(x * 0.5f, 1.5f, z * 0.5f), new Vector3(6f, 3f, 0.5f));
        var brain = Brain(_s.Soldier(Vector3.Zero));

        _s.T.Seconds(1f);

        Assert.Equal(notices, brain.IsAlerted);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(12f, false)]
    public void A_shot_passing_close_alerts_a_soldier_that_cannot_see_the_shooter(float miss, bool alerted)
    {
        // No player object exists here and the shot comes from behind, so sight cannot cause the
        // alert. Beside the soldier the bullet's line is about 2.8 m away for a miss of 3, and
        // about 11 m for a miss of 12.
        var shooter = new Vector3(0f, 8f, -60f);
        var brain = Brain(_s.Soldier(Vector3.Zero));
        _s.T.Seconds(0.5f);
        Assert.False(brain.IsAlerted);

        _s.T.World.GetSystem<TacticalAlerts>().ReportShot(shooter, new Vector3(miss, 0.5f, 5f));
        _s.T.Frames(1);

        Assert.Equal(alerted, brain.IsAlerted);
        if (alerted) Assert.Equal(shooter, brain.ThreatPosition);
    }

    [Fact]
    public void A_hurt_soldier_is_alerted_and_tells_its_squad_mates_but_not_distant_soldiers()
    {
        var hurt = Brain(_s.Soldier(Vector3.Zero));
        var mate = Brain(_s.Soldier(new Vector3(6f, 0f, 0f)));
        var distant = Brain(_s.Soldier(new Vector3(-28f, 0f, 20f)));

        // One point of the soldier's ten, so it survives. No frame runs before the checks: the
        // alert must reach the mate 6 m away within this call, and not the soldier some 34 m away.
        hurt.GetComponent<SoldierHealth>()!.Damage(1f);

        Assert.True(hurt.IsAlerted);
        Assert.True(mate.IsAlerted);
        Assert.False(distant.IsAlerted);
    }

    [Fact]
    public void An_alerted_soldier_runs_on_the_grid_to_cover_nearer_the_player_then_peeks_and_fires()
    {
        // The player is far off; a low wall stands between, about one advance in front of the soldier.
        var target = _s.Target(new Vector3(0f, 0f, 24f));
        _s.Wall(new Vector3(0f, 0.55f, -8f), new Vector3(3f, 1.1f, 0.4f));
        var soldier = _s.Soldier(new Vector3(0f, 0f, -22f));
        var brain = Brain(soldier);
        brain.MinTargetDistance = 20f;
        var states = new List<SoldierState>();
        // Subscribed before the alert so that no change is missed; the states are passing ones and
        // could not be read from the final state.
        brain.StateChanged += (_, state) => states.Add(state);
        int shots = 0;
        soldier.GetComponentInChildren<SoldierGun>()!.Fired += _ => shots++;

        brain.Alert(target.Transform.Position);
        _s.T.Seconds(8f);

        Assert.Contains(SoldierState.Advancing, states);
        Assert.Contains(SoldierState.InCover, states);
        var position = soldier.Transform.Position;
        // The wall's near face is at z = -8.2, so this range is the strip just behind it on the
        // soldier's side, and the X limit keeps within its 1.5 m half-width.
        Assert.InRange(position.Z, -10.5f, -8.3f);
        Assert.InRange(MathF.Abs(position.X), 0f, 1.6f);
        Assert.Contains(SoldierState.Peeking, states);
        Assert.True(shots > 0, "peeking over the wall, the soldier fires");
    }

    [Fact]
    public void An_idle_wanderer_strolls_about_its_post_while_a_guard_stands_still()
    {
        var wanderer = Brain(_s.Soldier(new Vector3(-10f, 0f, 0f)));
        var guard = Brain(_s.Soldier(new Vector3(10f, 0f, 0f)));
        wanderer.Idle = IdleBehaviour.Wander;

        var distances = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            _s.T.Seconds(1f);
            // Sampled every second because a stroll may end back at the post, where a single final
            // reading would show no movement.
            distances.Add(Vector3.Distance(wanderer.Transform.Position, new Vector3(-10f, 0f, 0f)));
        }

        Assert.Equal(SoldierState.Idle, wanderer.State);
        Assert.True(distances.Max() > 1.5f, $"the wanderer went {distances.Max():0.0} m");
        Assert.True(distances.Max() <= wanderer.WanderRadius + 2f);
        Assert.Equal(new Vector3(10f, 0f, 0f), guard.Transform.Position);
    }

    [Fact]
    public void A_dead_soldier_stops_and_says_so_once()
    {
        var soldier = _s.Soldier(Vector3.Zero);
        var brain = Brain(soldier);
        int died = 0;
        brain.Died += _ => died++;
        var health = soldier.GetComponent<SoldierHealth>()!;

        // The first hit already exceeds the 10 health; the second hit and the kill then check that
        // death is not announced again.
        health.Damage(100f);
        health.Damage(5f);
        brain.Kill();

        Assert.Equal(1, died);
        Assert.True(brain.IsDead);
        Assert.False(soldier.GetComponent<Longshot.Engine.Navigation.NavAgent>()!.Enabled);
        Assert.DoesNotContain(brain, _s.T.World.GetSystem<TacticalAlerts>().Soldiers);
        // An alert must not bring a dead soldier back into action.
        brain.Alert(Vector3.UnitZ);
        Assert.Equal(SoldierState.Dead, brain.State);
    }
}

/*
 * Checks the building blocks of the player's event hub: an activity that starts and stops under
 * conditions and timing rules, and the hub's values, attempts and messages. TestWorld supplies the
 * clock, so the timing rules only move on when a test calls _t.Seconds. The constructor logs the
 * activity's Started and Stopped events in _calls, which shows their order as well as which tries
 * had no effect.
 */
using Longshot.Engine.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class HubActivityTests
{
    private readonly TestWorld _t = new();
    private readonly HubActivity _activity = new("Test");
    private readonly List<string> _calls = new();

    public HubActivityTests()
    {
        _activity.Started += () => _calls.Add("start");
        _activity.Stopped += () => _calls.Add("stop");
    }

    [Fact]
    public void Conditions_can_refuse_a_try_but_not_a_forced_start_or_stop()
    {
        bool allow = false;
        // Both conditions read the same variable at each try, so setting it later lets starts and
        // stops through together.
        _activity.AddStartCondition(() => allow);
        _activity.AddStopCondition(() => allow);

        Assert.False(_activity.TryStart());
        _activity.Start();
        Assert.False(_activity.TryStop());
        _activity.Stop();
        allow = true;
        Assert.True(_activity.TryStart());
        Assert.False(_activity.TryStart()); // already active
        Assert.True(_activity.TryStop());
        Assert.False(_activity.TryStop()); // already stopped
        // One forced pair and one accepted pair; the refused tries raised no event.
        Assert.Equal(new[] { "start", "stop", "start", "stop" }, _calls);
    }

    [Fact]
    public void Timing_rules_hold_off_early_stops_end_long_runs_and_block_restarts()
    {
        _activity.MinDuration = 0.5f;
        _activity.AutoDuration = 1f;
        _activity.MinPause = 0.3f;

        Assert.True(_activity.TryStart());
        _t.Seconds(0.4f);
        Assert.False(_activity.TryStop());
        // 1.1 s after the start the activity has ended itself about 0.1 s ago, still within the
        // pause of 0.3 s. Another 0.35 s takes it past the pause.
        _t.Seconds(0.7f);
        Assert.False(_activity.Active); // stopped by itself after 1 s
        Assert.False(_activity.TryStart());
        _t.Seconds(0.35f);
        Assert.True(_activity.TryStart());
    }

    [Fact]
    public void Disallowing_blocks_try_starts_for_a_while()
    {
        _activity.Disallow(2f);
        _t.Seconds(1.9f);
        Assert.False(_activity.TryStart());
        _t.Seconds(0.2f);
        Assert.True(_activity.TryStart());
    }

    [Fact]
    public void Values_attempts_and_messages_follow_their_owner()
    {
        var hub = new GameObject("Hub").AddComponent<PlayerEventHub>();
        Assert.True(hub.IsFirstPerson.Value);
        hub.IsFirstPerson.Value = false;
        Assert.False(hub.IsFirstPerson.Value); // a stored value

        float health = 40f;
        // Kept in a variable because Unbind recognises the owner by this very delegate; another
        // lambda does not count as the owner.
        Func<float> getter = () => health;
        hub.Health.Bind(getter, v => health = v);
        hub.Health.Value = 55f;
        Assert.Equal(55f, health);
        hub.Health.Unbind(() => 0f); // not the owner's getter: ignored
        Assert.Equal(55f, hub.Health.Value);
        hub.Health.Unbind(getter);
        // Once unbound, the value falls back to 0 instead of keeping the last 55.
        Assert.Equal(0f, hub.Health.Value);

        // An attempt that nobody has bound simply fails.
        Assert.False(hub.SetWeaponByName.Try("AWM"));
        hub.SetWeaponByName.Bind(name => name == "AWM");
        Assert.True(hub.SetWeaponByName.Try("AWM"));

        float heard = 0f;
        hub.Hurt.Received += amount => heard = amount;
        hub.Hurt.Send(7f);
        Assert.Equal(7f, heard);
    }
}

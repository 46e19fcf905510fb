using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public class EventManagerTests
{
    private readonly TestWorld _t = new();
    private readonly EventManager _bus = new();
    private readonly List<string> _calls = new();

    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    private void Count(int value) => _calls.Add($"count {value}");

    [Fact]
    public void Listeners_run_in_registration_order_and_removal_takes_the_most_recent_equal_one()
    {
        _bus.AddEventListener("code", A);
        _bus.AddEventListener("code", B);
        _bus.AddEventListener("code", A);
        _bus.TriggerEvent("code");
        Assert.Equal(new[] { "A", "B", "A" }, _calls);

        _calls.Clear();
        _bus.RemoveEventListener("code", A);
        _bus.TriggerEvent("code");
        Assert.Equal(new[] { "A", "B" }, _calls);
    }

    [Fact]
    public void Listeners_are_equal_by_target_and_method_not_by_delegate_instance()
    {
        var other = new EventManagerTests();
        _bus.AddEventListener("code", new Action(A));
        _bus.AddEventListener("code", other.A);
        _bus.RemoveEventListener("code", new Action(A));
        _bus.RemoveEventListener("code", B);
        _bus.TriggerEvent("code");

        Assert.Empty(_calls);
        Assert.Equal(new[] { "A" }, other._calls);
    }

    [Fact]
    public void A_code_nobody_listens_to_is_raised_silently_and_stays_known_until_cleared()
    {
        _bus.TriggerEvent("never-registered", 5);
        _bus.AddEventListener<int>("code", Count);
        _bus.RemoveEventListener<int>("code", Count);
        _bus.TriggerEvent("code");
        _bus.TriggerEvent("code", "another signature, but nobody listens");

        Assert.Empty(_calls);
        Assert.Empty(_t.LogSink.Lines);
        Assert.True(_bus.IsContainsEvent("code"));
        Assert.Empty(_bus.EventDict["code"]);
        Assert.False(_bus.IsContainsEvent("never-registered"));

        _bus.Clear();
        Assert.False(_bus.IsContainsEvent("code"));
    }

    [Fact]
    public void An_emptied_code_takes_a_listener_of_another_signature()
    {
        _bus.AddEventListener("code", A);
        _bus.RemoveEventListener("code", A);
        _bus.AddEventListener<int>("code", Count);
        _bus.TriggerEvent("code", 3);
        Assert.Equal(new[] { "count 3" }, _calls);
    }

    [Fact]
    public void Every_payload_form_delivers_its_values_as_given()
    {
        var pickup = new GameObject("pickup");
        var received = new List<object?>();
        _bus.AddEventListener<GameState>(EventStringEnum.OnGameStateChanged, s => received.Add(s));
        _bus.AddEventListener<bool, string?>(EventStringEnum.OnAWMSelected, (shown, name) => received.Add((shown, name)));
        _bus.AddEventListener<GameObject, string, int>(EventStringEnum.OnPickUpWeaponItem, (o, n, i) => received.Add((o, n, i)));

        _bus.TriggerEvent(EventStringEnum.OnGameStateChanged, GameState.GameEnd);
        _bus.TriggerEvent<bool, string?>(EventStringEnum.OnAWMSelected, true, null);
        _bus.TriggerEvent(EventStringEnum.OnPickUpWeaponItem, pickup, "AK47", 3);

        Assert.Equal(new object?[] { GameState.GameEnd, (true, (string?)null), (pickup, "AK47", 3) }, received);
    }

    public static TheoryData<string, Action<EventManager>, string> MismatchCases => new()
    {
        {
            "add a one-int listener over a no-payload one",
            bus => bus.AddEventListener<int>("code", _ => { }),
            "trying to add incorrect eventCode Is code  need Listener eventCode Is Action , given listener eventCode Is Action<Int32>."
        },
        {
            "remove a float listener from a no-payload code",
            bus => bus.RemoveEventListener<float>("code", _ => { }),
            "trying to remove incorrect eventCode Is code  need Listener eventCode Is Action , given listener eventCode Is Action<Single>."
        },
        {
            "raise a no-payload code with a value",
            bus => bus.TriggerEvent("code", 5),
            "triggerEvnet code error : eventCode of parameters are not match. Needed type Action, given p1 type Int32."
        },
        {
            "raise a no-payload code with two values",
            bus => bus.TriggerEvent("code", true, "AWM"),
            "triggerEvnet code error : eventCode of parameters are not match. Needed typeAction, given p1 p2 type [Boolean], [typeString]."
        },
        {
            "raise a no-payload code with three values (null named by its declared type)",
            bus => bus.TriggerEvent<GameObject?, string, int>("code", null, "AK47", 1),
            "triggerEvnet code error : eventCode of parameters are not match. Needed typeAction, given p1 p2 p3 type [GameObject], [typeString], [typeInt32]."
        },
    };

    [Theory]
    [MemberData(nameof(MismatchCases))]
    public void A_signature_mismatch_fails_with_its_message_and_changes_nothing(string _, Action<EventManager> act, string message)
    {
        _bus.AddEventListener("code", A);

        var failure = Assert.Throws<EventBusException>(() => act(_bus));

        Assert.Equal(message, failure.Message);
        Assert.Empty(_calls);
        _bus.TriggerEvent("code");
        Assert.Equal(new[] { "A" }, _calls);
    }

    [Fact]
    public void Raising_a_payload_code_without_payload_fails_before_any_listener_runs()
    {
        _bus.AddEventListener<int>(EventStringEnum.OnMoneyNumChanged, Count);
        _bus.AddEventListener<int>(EventStringEnum.OnMoneyNumChanged, Count);

        var failure = Assert.Throws<EventBusException>(() => _bus.TriggerEvent(EventStringEnum.OnMoneyNumChanged));

        Assert.Equal("triggerEvnet ON_MONEYNUM_CHANGED error : eventCode of parameters are not match.", failure.Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_payload_types_must_match_exactly_not_just_convert()
    {
        _bus.AddEventListener<object>("code", _ => _calls.Add("object"));

        var failure = Assert.Throws<EventBusException>(() => _bus.TriggerEvent("code", "text"));

        Assert.Equal("triggerEvnet code error : eventCode of parameters are not match. Needed type Action<Object>, given p1 type String.", failure.Message);
        _bus.TriggerEvent<object>("code", "text");
        Assert.Equal(new[] { "object" }, _calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_as_an_error_and_the_next_one_still_runs()
    {
        _bus.AddEventListener<int>("code", _ => throw new InvalidOperationException("listener broke"));
        _bus.AddEventListener<int>("code", Count);

        _bus.TriggerEvent("code", 7);

        Assert.Equal(new[] { "count 7" }, _calls);
        var error = Assert.Single(_t.Lines(LogLevel.Error));
        Assert.Contains("System.InvalidOperationException: listener broke", error);
        Assert.Contains(nameof(A_failing_listener_is_logged_as_an_error_and_the_next_one_still_runs), error);
    }

    [Fact]
    public void Changes_made_by_listeners_during_a_raise_take_effect_from_the_next_raise()
    {
        _bus.AddEventListener("code", () =>
        {
            _calls.Add("first");
            _bus.RemoveEventListener("code", B);
            _bus.AddEventListener("code", A);
        });
        _bus.AddEventListener("code", B);

        _bus.TriggerEvent("code");
        Assert.Equal(new[] { "first", "B" }, _calls);

        _calls.Clear();
        _bus.TriggerEvent("code");
        Assert.Equal(new[] { "first", "A" }, _calls);
    }

    [Fact]
    public void The_dispatcher_hands_out_one_bus_for_the_run()
    {
        var dispatcher = EventDispatcher.GetInstance();
        Assert.Same(dispatcher, EventDispatcher.GetInstance());
        Assert.Same(dispatcher.GetEventManagerInstance, dispatcher.GetEventManagerInstance);
    }
}

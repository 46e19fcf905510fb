using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Scheduling;

namespace Longshot.Engine.Tests.Scheduling;

public class CoroutineTests
{
    private readonly TestWorld _t = new();
    private readonly List<string> _log = new();

    private sealed class Host : Behaviour
    {
        public List<string> Log { get; set; } = new();

        protected override void LateUpdate() => Log.Add("LateUpdate");
    }

    private Host MakeHost() => new GameObject("host").AddComponent<Host>();

    private IEnumerator Steps(params YieldInstruction?[] waits)
    {
        _log.Add("step0");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _log.Add($"step{i + 1}@{_t.World.Clock.FrameCount}");
        }
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_then_once_per_frame()
    {
        MakeHost().StartCoroutine(Steps(null, null));
        Assert.Equal(new[] { "step0" }, _log);
        _t.Frames(3);
        Assert.Equal(new[] { "step0", "step1@0", "step2@1" }, _log);
    }

    public static TheoryData<string, float, int> TimeScaleZeroCases => new()
    {
        // wait kind, time scale, frames to run -> resumed?
        { "scaled", 0f, 120 },
        { "realtime", 0f, 31 },
        { "scaled", 1f, 31 },
    };

    [Theory]
    [MemberData(nameof(TimeScaleZeroCases))]
    public void Time_scale_zero_freezes_scaled_waits_only(string kind, float timeScale, int frames)
    {
        _t.World.Clock.TimeScale = timeScale;
        YieldInstruction wait = kind == "scaled" ? new WaitForSeconds(0.5f) : new WaitForSecondsRealtime(0.5f);
        var routine = MakeHost().StartCoroutine(Steps(wait));
        _t.Frames(frames);
        bool resumed = _log.Count == 2;
        Assert.Equal(!(kind == "scaled" && timeScale == 0f), resumed);
        Assert.Equal(resumed, routine.IsDone);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_coroutines()
    {
        var a = MakeHost();
        var b = MakeHost();
        var first = a.StartCoroutine(Forever());
        var second = b.StartCoroutine(Forever());
        _t.Frames(2);
        a.GameObject.SetActive(false);
        EngineObject.Destroy(b.GameObject);
        _t.Frames(1);
        int count = _log.Count;
        a.GameObject.SetActive(true);
        _t.Frames(3);
        Assert.Equal(count, _log.Count);
        Assert.True(first.IsDone && second.IsDone);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_in_the_same_frame()
    {
        var host = MakeHost();
        host.Log = _log;
        _t.Frames(1);
        _log.Clear();
        host.StartCoroutine(Steps(WaitForEndOfFrame.Instance));
        _t.Frames(1);
        Assert.Equal(new[] { "step0", "LateUpdate", "step1@1" }, _log);
    }

    [Fact]
    public void Nested_routines_and_conditions_are_waited_for()
    {
        bool open = false;
        IEnumerator Outer()
        {
            yield return Steps(new YieldInstruction?[] { null });
            _log.Add("inner done");
            yield return new WaitUntil(() => open);
            _log.Add("opened");
        }
        MakeHost().StartCoroutine(Outer());
        _t.Frames(5);
        Assert.Equal(new[] { "step0", "step1@0", "inner done" }, _log);
        open = true;
        _t.Frames(1);
        Assert.Equal("opened", _log[^1]);
    }

    [Fact]
    public void Delayed_and_repeated_calls_run_on_time_and_stop_when_cancelled()
    {
        int once = 0, repeated = 0;
        var host = MakeHost();
        host.Invoke(() => once++, 0.25f);
        var repeat = host.InvokeRepeating(() => repeated++, 0.1f, 0.1f);
        _t.Seconds(0.2f);
        Assert.Equal(0, once);
        _t.Seconds(0.1f);
        Assert.Equal(1, once);
        Assert.Equal(3, repeated);
        repeat.Cancel();
        _t.Seconds(1f);
        Assert.Equal(1, once);
        Assert.Equal(3, repeated);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped()
    {
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var routine = MakeHost().StartCoroutine(Bad());
        _t.Frames(2);
        Assert.True(routine.IsDone);
        Assert.True(_t.LogSink.Contains(Longshot.Engine.Diagnostics.LogLevel.Exception, "bad step"));
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_stops_cleanly()
    {
        var host = MakeHost();
        IEnumerator SelfDisable()
        {
            yield return null;
            host.GameObject.SetActive(false);
            _log.Add("after");
        }
        var routine = host.StartCoroutine(SelfDisable());
        _t.Frames(3);
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "after" }, _log);
        Assert.False(_t.LogSink.Contains(Longshot.Engine.Diagnostics.LogLevel.Exception, "Stack empty"));
    }

    private IEnumerator Forever()
    {
        while (true)
        {
            _log.Add("tick");
            yield return null;
        }
    }
}

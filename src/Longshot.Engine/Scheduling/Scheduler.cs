using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Timing;

namespace Longshot.Engine.Scheduling;

/// <summary>Runs the world's coroutines and delayed calls at their places in the frame.</summary>
public sealed class Scheduler
{
    // A repeating call that fell far behind (a long stall) catches up at most this many times in one frame.
    private const int MaxRepeatsPerFrame = 8;

    private readonly Clock _clock;
    private readonly List<Coroutine> _coroutines = new();
    private readonly List<ScheduledCall> _calls = new();

    internal Scheduler(Clock clock) => _clock = clock;

    public int RunningCoroutineCount => _coroutines.Count(c => !c.IsDone);

    public int PendingCallCount => _calls.Count(c => !c.IsFinished);

    public Coroutine StartCoroutine(Behaviour? owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner is not null && (!owner.GameObject.ActiveInHierarchy || owner.Destroyed))
        {
            Log.Warning($"Coroutine not started: '{owner.GameObject.Name}' is inactive or destroyed.");
            coroutine.Stop();
            return coroutine;
        }
        coroutine.Advance(_clock);
        if (!coroutine.IsDone) _coroutines.Add(coroutine);
        return coroutine;
    }

    public void StopCoroutines(Behaviour owner)
    {
        foreach (var coroutine in _coroutines)
        {
            if (coroutine.Owner == owner) coroutine.Stop();
        }
    }

    /// <summary>Calls <paramref name="action"/> once after a delay, in game time unless <paramref name="realtime"/>.</summary>
    public ScheduledCall Delay(float seconds, Action action, bool realtime = false, Behaviour? owner = null) =>
        Add(new ScheduledCall(action, Now(realtime) + Math.Max(0f, seconds), 0f, realtime, owner));

    /// <summary>Calls <paramref name="action"/> after a delay and then every <paramref name="interval"/> seconds.</summary>
    public ScheduledCall Repeat(float delay, float interval, Action action, bool realtime = false, Behaviour? owner = null)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), "A repeat interval must be positive.");
        return Add(new ScheduledCall(action, Now(realtime) + Math.Max(0f, delay), interval, realtime, owner));
    }

    public void CancelCalls(Behaviour owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner) call.Cancel();
        }
    }

    internal void ResumeCoroutines()
    {
        int count = _coroutines.Count;
        for (int i = 0; i < count; i++)
        {
            var coroutine = _coroutines[i];
            if (coroutine.IsReady(_clock)) coroutine.Advance(_clock);
        }
    }

    internal void ResumeEndOfFrame()
    {
        int count = _coroutines.Count;
        for (int i = 0; i < count; i++)
        {
            var coroutine = _coroutines[i];
            if (coroutine.WaitsForEndOfFrame) coroutine.Advance(_clock);
        }
    }

    internal void RunDueCalls()
    {
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsFinished) continue;
            if (call.Owner is not null && (call.Owner.Destroyed || call.Owner.DestroyPending))
            {
                call.Cancel();
                continue;
            }
            float now = Now(call.Realtime);
            for (int runs = 0; !call.IsFinished && call.DueAt <= now && runs < MaxRepeatsPerFrame; runs++)
            {
                if (call.IsRepeating) call.DueAt += call.Interval;
                else call.IsFinished = true;
                Invoke(call);
            }
            if (call.IsRepeating && call.DueAt <= now) call.DueAt = now + call.Interval;
        }
    }

    /// <summary>Drops finished entries; run once a frame after everything has resumed.</summary>
    internal void Compact()
    {
        _coroutines.RemoveAll(static c => c.IsDone);
        _calls.RemoveAll(static c => c.IsFinished);
    }

    internal void StopAll()
    {
        foreach (var coroutine in _coroutines) coroutine.Stop();
        foreach (var call in _calls) call.Cancel();
        Compact();
    }

    private ScheduledCall Add(ScheduledCall call)
    {
        _calls.Add(call);
        return call;
    }

    private float Now(bool realtime) => realtime ? _clock.UnscaledTime : _clock.Time;

    private static void Invoke(ScheduledCall call)
    {
        try
        {
            call.Action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Scheduled call");
        }
    }
}

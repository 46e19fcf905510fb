using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Timing;

namespace Longshot.Engine.Scheduling;

/// <summary>
/// A running routine owned by a behaviour. It runs up to its first yield when started, then resumes each time
/// what it waits on is over; yielding another routine runs that one to its end first.
/// </summary>
public sealed class Coroutine : IAwaitable
{
    private enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        Until,
        While,
        Other,
    }

    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _kind;
    private float _resumeAt;
    private int _waitFrame;
    private Func<bool>? _condition;
    private IAwaitable? _other;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour? Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && _kind == WaitKind.EndOfFrame;

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
        _condition = null;
        _other = null;
    }

    /// <summary>Whether the wait is over in the normal resume phase of this frame.</summary>
    internal bool IsReady(Clock clock)
    {
        if (IsDone || _kind == WaitKind.EndOfFrame || clock.FrameCount <= _waitFrame) return false;
        return _kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => clock.Time >= _resumeAt,
            WaitKind.RealSeconds => clock.UnscaledTime >= _resumeAt,
            WaitKind.Until => Check(_condition, expected: true),
            WaitKind.While => Check(_condition, expected: false),
            _ => _other is null || _other.IsDone,
        };
    }

    /// <summary>Runs the routine until its next yield (or its end).</summary>
    internal void Advance(Clock clock)
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Coroutine of {Owner?.GetType().Name ?? "world"}");
                Stop();
                return;
            }

            // The step may have stopped this routine (its owner deactivated or destroyed itself).
            if (IsDone) return;

            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) Stop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            SetWait(top.Current, clock);
            return;
        }
    }

    private void SetWait(object? yielded, Clock clock)
    {
        // "Next frame" is this frame's successor; between frames it is the frame about to run.
        _waitFrame = clock.InFrame ? clock.FrameCount : clock.FrameCount - 1;
        _condition = null;
        _other = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                _kind = WaitKind.ScaledSeconds;
                _resumeAt = clock.Time + seconds.Seconds;
                break;
            case WaitForSecondsRealtime real:
                _kind = WaitKind.RealSeconds;
                _resumeAt = clock.UnscaledTime + real.Seconds;
                break;
            case WaitForEndOfFrame:
                _kind = WaitKind.EndOfFrame;
                break;
            case WaitUntil until:
                _kind = WaitKind.Until;
                _condition = until.Condition;
                break;
            case WaitWhile whileWait:
                _kind = WaitKind.While;
                _condition = whileWait.Condition;
                break;
            case IAwaitable awaitable:
                _kind = WaitKind.Other;
                _other = awaitable;
                break;
            default:
                _kind = WaitKind.NextFrame;
                break;
        }
    }

    private bool Check(Func<bool>? condition, bool expected)
    {
        if (condition is null) return true;
        try
        {
            return condition() == expected;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Coroutine wait condition");
            Stop();
            return false;
        }
    }
}

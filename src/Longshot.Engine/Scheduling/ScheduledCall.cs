using Longshot.Engine.Core;

namespace Longshot.Engine.Scheduling;

/// <summary>A delayed or repeated call; <see cref="Cancel"/> stops it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Action action, float dueAt, float interval, bool realtime, Behaviour? owner)
    {
        Action = action;
        DueAt = dueAt;
        Interval = interval;
        Realtime = realtime;
        Owner = owner;
    }

    internal Action Action { get; }

    internal float DueAt { get; set; }

    internal float Interval { get; }

    internal bool Realtime { get; }

    internal Behaviour? Owner { get; }

    public bool IsRepeating => Interval > 0f;

    public bool IsCancelled { get; private set; }

    /// <summary>True when the call has run (one-shot) or was cancelled.</summary>
    public bool IsFinished { get; internal set; }

    public void Cancel()
    {
        IsCancelled = true;
        IsFinished = true;
    }
}

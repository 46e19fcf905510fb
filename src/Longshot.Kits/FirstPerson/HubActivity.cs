using Longshot.Engine.Core;
using Longshot.Engine.Scheduling;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// Something the player is doing for a while (attacking, reloading, zooming, switching weapons, being dead).
/// Parts add conditions that may refuse a start or a stop, and listen to its start and stop. The try-calls
/// honour the conditions and the timing rules; <see cref="Start"/> and <see cref="Stop"/> force it.
/// </summary>
public sealed class HubActivity
{
    private readonly List<Func<bool>> _startConditions = new();
    private readonly List<Func<bool>> _stopConditions = new();
    private ScheduledCall? _autoStop;
    private float _startedAt;
    private float _nextAllowedStart = float.NegativeInfinity;

    public HubActivity(string name) => Name = name;

    public string Name { get; }

    public bool Active { get; private set; }

    /// <summary>Seconds after a start during which a try-stop is refused.</summary>
    public float MinDuration { get; set; }

    /// <summary>When above 0, the activity stops by itself this many seconds after it starts.</summary>
    public float AutoDuration { get; set; }

    /// <summary>Seconds after a stop during which a try-start is refused.</summary>
    public float MinPause { get; set; }

    public event Action? Started;

    public event Action? Stopped;

    public void AddStartCondition(Func<bool> condition) => _startConditions.Add(condition);

    public void RemoveStartCondition(Func<bool> condition) => _startConditions.Remove(condition);

    public void AddStopCondition(Func<bool> condition) => _stopConditions.Add(condition);

    public void RemoveStopCondition(Func<bool> condition) => _stopConditions.Remove(condition);

    /// <summary>Starts unless already active, blocked for now, or refused by a condition.</summary>
    public bool TryStart()
    {
        if (Active || Now < _nextAllowedStart) return false;
        if (!AllHold(_startConditions)) return false;
        Start();
        return true;
    }

    /// <summary>Stops unless not active, younger than <see cref="MinDuration"/>, or refused by a condition.</summary>
    public bool TryStop()
    {
        if (!Active || Now < _startedAt + MinDuration) return false;
        if (!AllHold(_stopConditions)) return false;
        Stop();
        return true;
    }

    public void Start()
    {
        if (Active) return;
        Active = true;
        _startedAt = Now;
        if (AutoDuration > 0f) _autoStop = World.Current.Scheduler.Delay(AutoDuration, Stop);
        Started?.Invoke();
    }

    public void Stop()
    {
        if (!Active) return;
        Active = false;
        _autoStop?.Cancel();
        _autoStop = null;
        Block(MinPause);
        Stopped?.Invoke();
    }

    /// <summary>Refuses try-starts for the next <paramref name="seconds"/> of game time.</summary>
    public void Disallow(float seconds) => Block(seconds);

    public override string ToString() => $"{Name} ({(Active ? "active" : "idle")})";

    private static float Now => World.Current.Clock.Time;

    private void Block(float seconds)
    {
        if (seconds > 0f) _nextAllowedStart = Math.Max(_nextAllowedStart, Now + seconds);
    }

    private static bool AllHold(List<Func<bool>> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i]()) return false;
        }
        return true;
    }
}

using Longshot.Game.Platform;

namespace Longshot.Game.Tests.Battle.Fakes;

/// <summary>An activity that does what it is told and remembers it.</summary>
public sealed class FakeActivity : IPlayerActivity
{
    public bool Active { get; set; }

    public float BlockedFor { get; private set; }

    public int StopCount { get; private set; }

    public event Action? Started;

    public event Action? Stopped;

    public bool TryStart()
    {
        if (Active) return true;
        Active = true;
        Started?.Invoke();
        return true;
    }

    public void Stop()
    {
        StopCount++;
        if (!Active) return;
        Active = false;
        Stopped?.Invoke();
    }

    public bool TryStop()
    {
        Stop();
        return true;
    }

    public void Block(float seconds) => BlockedFor = seconds;
}

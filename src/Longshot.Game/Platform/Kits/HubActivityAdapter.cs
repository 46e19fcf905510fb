using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Platform.Kits;

/// <summary>One of the first-person kit's activities, as the battle sees it.</summary>
public sealed class HubActivityAdapter : IPlayerActivity
{
    private readonly HubActivity _activity;

    public HubActivityAdapter(HubActivity activity) => _activity = activity;

    public bool Active => _activity.Active;

    public bool TryStart() => _activity.TryStart();

    public void Stop() => _activity.Stop();

    public bool TryStop() => _activity.TryStop();

    public void Block(float seconds) => _activity.Disallow(seconds);

    public event Action Started
    {
        add => _activity.Started += value;
        remove => _activity.Started -= value;
    }

    public event Action Stopped
    {
        add => _activity.Stopped += value;
        remove => _activity.Stopped -= value;
    }
}

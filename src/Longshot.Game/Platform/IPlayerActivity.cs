namespace Longshot.Game.Platform;

/// <summary>Something the player does over time (attack, reload, zoom, being dead), as the first-person kit runs it.</summary>
public interface IPlayerActivity
{
    bool Active { get; }

    /// <summary>Starts it if the kit allows; true when it runs now.</summary>
    bool TryStart();

    /// <summary>Stops it at once, whatever the kit's rules say.</summary>
    void Stop();

    /// <summary>Stops it if the kit allows; true when it no longer runs.</summary>
    bool TryStop();

    /// <summary>Keeps it from starting for <paramref name="seconds"/>.</summary>
    void Block(float seconds);

    event Action Started;

    event Action Stopped;
}

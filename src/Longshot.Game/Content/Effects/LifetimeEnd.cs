namespace Longshot.Game.Content.Effects;

/// <summary>What an effect that did not come from a pool does when its life is over.</summary>
public enum LifetimeEnd
{
    /// <summary>Destroys itself: a one-off effect made with its template.</summary>
    Destroy,

    /// <summary>Switches itself off, to be switched on again: an effect kept on a weapon, such as its flash.</summary>
    Deactivate,
}

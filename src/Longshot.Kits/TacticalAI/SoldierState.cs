namespace Longshot.Kits.TacticalAI;

/// <summary>The steps of a soldier's fight.</summary>
public enum SoldierState
{
    /// <summary>Unaware: standing guard or wandering.</summary>
    Idle,

    /// <summary>Has just noticed the enemy and is reacting.</summary>
    Alerted,

    /// <summary>Running to the next cover toward the enemy.</summary>
    Advancing,

    /// <summary>Crouched behind cover, reloading and waiting to peek.</summary>
    InCover,

    /// <summary>Up from cover, aiming and firing bursts.</summary>
    Peeking,

    Dead,
}

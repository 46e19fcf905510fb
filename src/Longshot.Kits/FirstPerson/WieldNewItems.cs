namespace Longshot.Kits.FirstPerson;

/// <summary>When a newly given weapon is taken in hand.</summary>
public enum WieldNewItems
{
    /// <summary>Only when the player holds nothing (the first weapon given is the one in hand).</summary>
    WhenEmptyHanded,

    /// <summary>Every new weapon is drawn at once.</summary>
    Always,

    /// <summary>New weapons wait until the player picks them.</summary>
    Never,
}

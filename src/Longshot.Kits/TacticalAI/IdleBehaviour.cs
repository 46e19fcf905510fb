namespace Longshot.Kits.TacticalAI;

/// <summary>What a soldier does before it knows of the enemy.</summary>
public enum IdleBehaviour
{
    /// <summary>Stands guard where it was placed, looking about.</summary>
    Stand,

    /// <summary>Strolls between spots near where it was placed, pausing at each.</summary>
    Wander,
}

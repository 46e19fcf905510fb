namespace Longshot.Game.Content.Art.Weapons;

/// <summary>What sits on top of the receiver to aim with.</summary>
public enum SightStyle
{
    Iron,
    RedDot,
    CarryHandle,
    Scope,
    LongScope,
}

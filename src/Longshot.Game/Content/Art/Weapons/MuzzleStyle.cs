namespace Longshot.Game.Content.Art.Weapons;

/// <summary>What ends the barrel.</summary>
public enum MuzzleStyle
{
    Plain,
    FlashHider,
    Brake,
    Suppressor,
}

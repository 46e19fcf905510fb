namespace Longshot.Game.Platform;

/// <summary>A soldier's animation controller, which the game turns off when the ragdoll takes the body over.</summary>
public interface IAnimationSwitch
{
    bool Enabled { get; set; }
}

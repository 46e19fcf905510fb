namespace Longshot.Game.Platform;

/// <summary>The first-person camera's shake, found on the player.</summary>
public interface ICameraShake
{
    void Shake(float strength);
}

namespace Longshot.Game.Platform;

/// <summary>The player's health as the first-person kit keeps it; at 0 the kit starts the dead activity.</summary>
public interface IPlayerDamageHandler
{
    float CurrentHealth { get; set; }

    void Damage(float amount);
}

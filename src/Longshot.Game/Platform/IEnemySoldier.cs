namespace Longshot.Game.Platform;

/// <summary>
/// The tactical AI kit's soldier as the game drives it: its health (which shields may guard), its aim quality
/// and its idle behaviour. Found on the soldier object an enemy template names.
/// </summary>
public interface IEnemySoldier
{
    float Health { get; set; }

    /// <summary>Takes the damage, shields first.</summary>
    void Damage(float amount);

    bool HighQualityAiming { get; set; }

    /// <summary>Makes the soldier wander about when idle instead of standing.</summary>
    void SetIdleWander();
}

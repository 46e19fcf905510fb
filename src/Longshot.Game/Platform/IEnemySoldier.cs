namespace Longshot.Game.Platform;

/// <summary>
/// The tactical AI kit's soldier as the game drives it: its health (which shields may guard), its aim quality
/// its idle behaviour and the squad it may lead. Found on the soldier object an enemy template names.
/// </summary>
public interface IEnemySoldier
{
    float Health { get; set; }

    /// <summary>Takes the damage, shields first.</summary>
    void Damage(float amount);

    bool HighQualityAiming { get; set; }

    /// <summary>Makes the soldier wander about when idle instead of standing.</summary>
    void SetIdleWander();

    /// <summary>Makes this soldier the captain of a squad of <paramref name="followers"/>, who keep formation on it.</summary>
    void LeadSquad(IReadOnlyList<IEnemySoldier> followers);
}

using Longshot.Engine.Core;

namespace Longshot.Game.Battle.Bullets;

/// <summary>A pooled hit effect that goes back to the pool a while after it was placed.</summary>
public sealed class ShootEffectScript : Behaviour
{
    /// <summary>Seconds the effect stays when no time is given.</summary>
    public float hitParticleDuration = 5.5f;

    /// <summary>Returns the effect to the pool after <paramref name="targetTime"/> seconds (0: its own duration).</summary>
    public void DesSpawn(float targetTime)
    {
        if (targetTime == 0f) targetTime = hitParticleDuration;
        hitParticleDuration = targetTime;
        GameManager.Instance?.SpawnPool_DesSPawn(GameObject, hitParticleDuration);
    }
}

using Longshot.Engine.Core;
using Longshot.Engine.Pooling;
using Longshot.Engine.Scheduling;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// Ends an effect a set time after it was switched on: an effect the scene's pool handed out goes back to
/// that pool; any other is destroyed. Each time it is switched on the count starts again, so a pooled effect
/// lives its full time on every use.
/// </summary>
public sealed class EffectLifetime : Behaviour
{
    private readonly Action _endNow;
    private ScheduledCall? _end;

    // Made once, so that an effect switched on again and again makes no new delegate.
    public EffectLifetime() => _endNow = End;

    /// <summary>Seconds of game time the effect lasts.</summary>
    public float Lifetime { get; set; } = 2f;

    protected override void OnEnable() => _end = Invoke(_endNow, Lifetime);

    protected override void OnDisable()
    {
        _end?.Cancel();
        _end = null;
    }

    private void End()
    {
        _end = null;
        if (GetComponent<PooledObject>() is { IsSpawned: true } pooled)
        {
            pooled.Pool.Despawn(Transform);
        }
        else
        {
            Destroy(GameObject);
        }
    }
}

using Longshot.Engine.Core;

namespace Longshot.Engine.Tweening;

/// <summary>
/// Runs the world's tweens after the behaviours' Update: in game time, or in real time for unscaled tweens.
/// Tweens started during the step (from a completion callback) first move on the next frame.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = new();
    private bool _anyKilled;

    /// <summary>Tweens not yet killed, paused and finished ones included.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive) count++;
            }
            return count;
        }
    }

    /// <summary>Kills every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        _anyKilled |= killed > 0;
        return killed;
    }

    /// <summary>Kills every tween of the world, without completing them.</summary>
    public void KillAll()
    {
        foreach (var tween in _tweens) tween.Kill();
        _anyKilled = true;
    }

    internal void Add(Tween tween)
    {
        tween.InSystem = true;
        _tweens.Add(tween);
    }

    protected internal override void Update()
    {
        var clock = World.Clock;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) tween.Step(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            _anyKilled |= !tween.IsActive;
        }
    }

    protected internal override void EndOfFrame()
    {
        if (!_anyKilled) return;
        _anyKilled = false;
        _tweens.RemoveAll(static tween =>
        {
            if (tween.IsActive) return false;
            tween.InSystem = false;
            return true;
        });
    }
}

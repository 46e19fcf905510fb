using Longshot.Engine.Core;

namespace Longshot.Game.Battle.Bullets;

/// <summary>
/// Resolves the hits of the bullets fired during a frame once the frame is over, when the guns have turned
/// their bullets to their final spread. Bullets wait in a reused list, so firing allocates nothing here.
/// </summary>
public sealed class BulletHitQueue : WorldSystem
{
    private readonly List<PlayerBulletScript> _waiting = new();
    private readonly List<PlayerBulletScript> _resolving = new();

    public int Count => _waiting.Count;

    public void Enqueue(PlayerBulletScript bullet) => _waiting.Add(bullet);

    protected override void EndOfFrame()
    {
        if (_waiting.Count == 0) return;
        // A hit may fire more bullets (a blast); those wait for the next frame's end.
        _resolving.AddRange(_waiting);
        _waiting.Clear();
        foreach (var bullet in _resolving)
        {
            if (EngineObject.Exists(bullet) && bullet.GameObject.ActiveInHierarchy) bullet.ResolveHit();
        }
        _resolving.Clear();
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Pooling;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Battle.Bullets;

/// <summary>
/// The visible streak of a shot: it runs from the muzzle to where the bullet ended and then goes away, back to
/// the battle's pool when it came from there.
/// </summary>
public sealed class BulletTrack : Behaviour
{
    /// <summary>The streak is gone once it is this close to its end.</summary>
    public const float ArrivalDistance = 0.3f;

    // An arrived streak is still drawn at its end in the frame it arrives, and gone from the next one on, as a
    // destroyed one is.
    private const float ArrivedSeconds = 1e-4f;

    private Vector3 _startPositon;
    private Vector3 _endPosition;

    /// <summary>Metres per second.</summary>
    public float moveSpeed = 10f;

    /// <summary>Seconds the streak lasts at most.</summary>
    public float destryTime = 1f;

    private bool _isMoving;

    public bool IsMoving => _isMoving;

    public Vector3 EndPosition => _endPosition;

    public void DoMove(Vector3 start, Vector3 end)
    {
        _startPositon = start;
        _endPosition = end;
        Transform.LocalScale = Vector3.One;
        Transform.Position = _startPositon;
        if ((end - start).LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(end - start);
        var trail = GetComponentInChildren<TrailRenderer>(includeInactive: true);
        if (trail is not null)
        {
            trail.Clear();
            trail.Enabled = true;
        }
        _isMoving = true;
        if (Pooled is { } pooled) pooled.Pool.Despawn(Transform, destryTime);
        else Destroy(GameObject, destryTime);
    }

    protected override void Update()
    {
        if (!_isMoving) return;
        var position = Transform.Position;
        var toEnd = _endPosition - position;
        float distance = toEnd.Length();
        float step = moveSpeed * Engine.Timing.Time.DeltaTime;
        Transform.Position = step >= distance ? _endPosition : position + toEnd / distance * step;
        if (Vector3.Distance(Transform.Position, _endPosition) < ArrivalDistance)
        {
            _isMoving = false;
            if (Pooled is { } pooled) pooled.Pool.Despawn(Transform, ArrivedSeconds);
            else Destroy(GameObject);
        }
    }

    private PooledObject? Pooled => GetComponent<PooledObject>() is { IsSpawned: true } pooled ? pooled : null;
}

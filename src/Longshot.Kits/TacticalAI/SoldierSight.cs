using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// What a soldier can see: a target inside its view cone and range, with nothing but the target itself on the
/// line from its eyes to the target's middle. The soldier's own colliders never block its view.
/// </summary>
public sealed class SoldierSight : Behaviour
{
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private Transform? _cachedTarget;
    private Collider? _cachedCollider;

    public float ViewDistance { get; set; } = 160f;

    /// <summary>The whole width of the view cone, in degrees.</summary>
    public float ViewAngle { get; set; } = 140f;

    /// <summary>Height of the eyes above the soldier's feet when standing.</summary>
    public float EyeHeight { get; set; } = 1.6f;

    /// <summary>The layers that block sight, plus the target's own.</summary>
    public int SightMask { get; set; } = Physics.DefaultRaycastLayers;

    public Vector3 EyePosition => Transform.Position + new Vector3(0f, EyeHeight, 0f);

    /// <summary>The middle of the target's collider, or a point a metre above its feet without one.</summary>
    public Vector3 TargetPoint(Transform target)
    {
        if (target != _cachedTarget || _cachedCollider is null || _cachedCollider.Destroyed)
        {
            _cachedTarget = target;
            _cachedCollider = target.GameObject.GetComponentInChildren<Collider>();
        }
        return _cachedCollider is { IsActiveAndEnabled: true } collider
            ? collider.Bounds.Center
            : target.Position + new Vector3(0f, 1f, 0f);
    }

    /// <summary>Within the view cone and range, and in the line of sight from the eyes.</summary>
    public bool CanSee(Transform? target) => target is not null && InView(target) && HasLineOfSight(EyePosition, target);

    /// <summary>Within range and inside the cone around the soldier's facing (ignoring height).</summary>
    public bool InView(Transform target)
    {
        var toTarget = TargetPoint(target) - EyePosition;
        float distance = toTarget.Length();
        if (distance > ViewDistance) return false;
        if (distance < 1e-3f) return true;
        var flat = new Vector3(toTarget.X, 0f, toTarget.Z);
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (flat.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f) return true;
        float cosine = Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(forward));
        return cosine >= MathF.Cos(ViewAngle * 0.5f * MathF.PI / 180f);
    }

    /// <summary>Nothing but the target, or the soldier itself, lies between <paramref name="from"/> and the target's middle.</summary>
    public bool HasLineOfSight(Vector3 from, Transform target)
    {
        var to = TargetPoint(target);
        var direction = to - from;
        float distance = direction.Length();
        if (distance < 1e-3f) return true;
        int count = Physics.RaycastNonAlloc(from, direction / distance, _hits, distance, SightMask, QueryTriggerInteraction.Ignore);
        // Hits come nearest first; the first that is neither ours nor the target's decides.
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i].Transform;
            if (hit is null || hit.IsChildOf(Transform)) continue;
            return hit.IsChildOf(target);
        }
        return true;
    }
}

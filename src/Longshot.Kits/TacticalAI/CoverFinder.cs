using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// Picks where a soldier runs to next: a walkable spot nearer the enemy by about the soldier's advance distance,
/// best tucked behind something that hides it when crouched and that it can see over when standing. Spots come
/// from the backs of nearby obstacles, from hand-placed cover points and, for open ground, from a few samples.
/// </summary>
internal sealed class CoverFinder
{
    private const float CrouchEyeHeight = 0.95f;
    private const float BehindObstacle = 0.75f;
    private const float SnapDistance = 1.5f;
    private const float TakenRadius = 1.6f;
    private const int OpenGroundSamples = 8;

    private readonly Collider[] _nearby = new Collider[48];
    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private readonly List<Vector3> _candidates = new();

    /// <summary>Whether a soldier crouched at <paramref name="spot"/> is hidden from <paramref name="threat"/> by something close in front.</summary>
    public bool IsCovered(SoldierBrain soldier, Vector3 spot, Vector3 threat)
    {
        var eye = spot + new Vector3(0f, CrouchEyeHeight, 0f);
        var line = threat - eye;
        float distance = line.Length();
        if (distance < 1e-3f) return false;
        float reach = MathF.Min(distance - 0.5f, soldier.CoverHugDistance);
        int count = Physics.RaycastNonAlloc(eye, line / distance, _hits, reach, soldier.CoverMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (!IsSoldier(_hits[i].Transform)) return true;
        }
        return false;
    }

    public bool TryFind(SoldierBrain soldier, Transform target, Vector3 threat, RandomSource random, out Vector3 spot)
    {
        spot = default;
        var grid = World.Current.GetSystem<NavigationSystem>().Grid;
        if (grid is null) return false;

        var here = soldier.Transform.Position;
        var flat = new Vector3(threat.X - here.X, 0f, threat.Z - here.Z);
        float distance = flat.Length();
        var toward = distance > 1e-3f ? flat / distance : soldier.Transform.Forward;
        float goal = MathF.Max(soldier.MinTargetDistance, distance - soldier.AdvanceDistance);
        float gain = MathF.Max(0f, distance - goal);
        var center = here + toward * gain;
        float radius = MathF.Max(3f, MathF.Min(soldier.CoverSearchRadius, gain + 3f));

        Gather(soldier, center, radius, toward, random);
        float best = float.NegativeInfinity;
        foreach (var candidate in _candidates)
        {
            if (!grid.FindNearestWalkable(candidate, SnapDistance, out var ground)) continue;
            float left = new Vector2(threat.X - ground.X, threat.Z - ground.Z).Length();
            if (left < soldier.MinTargetDistance - 1f) continue;
            if (soldier.Alerts.IsTaken(ground, TakenRadius, soldier)) continue;

            float score = random.Range(0f, 1.5f);
            if (IsCovered(soldier, ground, threat)) score += 10f;
            if (soldier.Sight is { } sight && sight.HasLineOfSight(ground + new Vector3(0f, sight.EyeHeight, 0f), target)) score += 6f;
            score -= MathF.Abs(left - goal) * 0.4f;
            score -= Vector3.Distance(ground, here) * 0.05f;
            if (score > best)
            {
                best = score;
                spot = ground;
            }
        }
        _candidates.Clear();
        return best > float.NegativeInfinity;
    }

    private void Gather(SoldierBrain soldier, Vector3 center, float radius, Vector3 toward, RandomSource random)
    {
        _candidates.Clear();
        int count = Physics.OverlapSphereNonAlloc(center, radius, _nearby, soldier.CoverMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            var collider = _nearby[i];
            var bounds = collider.Bounds;
            var size = bounds.Size;
            // The ground, something too low to hide behind, or something overhead.
            if (bounds.Max.Y < center.Y + 0.6f || bounds.Min.Y > center.Y + 1.2f || IsSoldier(collider.Transform)) continue;
            var far = bounds.Center - toward * (MathF.Max(size.X, size.Z) + 5f);
            var back = collider.ClosestPoint(far);
            _candidates.Add(new Vector3(back.X, center.Y, back.Z) - toward * BehindObstacle);
        }
        foreach (var point in soldier.Alerts.CoverPoints)
        {
            if (Vector3.Distance(point.Transform.Position, center) <= radius) _candidates.Add(point.Transform.Position);
        }
        for (int i = 0; i < OpenGroundSamples; i++)
        {
            var offset = random.InsideUnitCircle * radius;
            _candidates.Add(center + new Vector3(offset.X, 0f, offset.Y));
        }
    }

    private static bool IsSoldier(Transform? transform) => transform?.GetComponentInParent<SoldierBrain>() is not null;
}

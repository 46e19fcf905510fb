using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// Ray casts, sphere casts and overlap tests over the broad phase. Results that list several colliders are
/// ordered by distance (nearest first); equal distances keep the order the colliders were found in. Buffers
/// are reused, so the queries allocate nothing.
/// </summary>
internal sealed class SceneQueries
{
    private readonly BroadPhase _broadPhase;
    private readonly List<Collider> _candidates = new();
    private RaycastHit[] _hits = new RaycastHit[32];
    private Collider[] _overlaps = new Collider[32];
    private float[] _overlapDistances = new float[32];

    public SceneQueries(BroadPhase broadPhase) => _broadPhase = broadPhase;

    /// <summary>The hits of the last <see cref="CastAll"/>, sorted; valid until the next query.</summary>
    public ReadOnlySpan<RaycastHit> Hits => _hits.AsSpan(0, HitCount);

    public int HitCount { get; private set; }

    /// <summary>The colliders of the last <see cref="OverlapSphere"/>, sorted; valid until the next query.</summary>
    public ReadOnlySpan<Collider> Overlaps => _overlaps.AsSpan(0, OverlapCount);

    public int OverlapCount { get; private set; }

    /// <summary>The nearest hit of a ray (radius 0) or sphere along a unit direction.</summary>
    public bool CastClosest(Vector3 origin, float radius, Vector3 direction, float maxDistance, QueryFilter filter,
        out RaycastHit hit)
    {
        hit = default;
        if (!IsValidCast(origin, direction, maxDistance)) return false;
        var visitor = new ClosestVisitor(origin, radius, direction, filter);
        _broadPhase.Cast(origin, direction, maxDistance, radius, ref visitor);
        hit = visitor.Best;
        return visitor.Found;
    }

    /// <summary>Every hit of a ray or sphere along a unit direction, one per collider, into <see cref="Hits"/>.</summary>
    public int CastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, QueryFilter filter)
    {
        HitCount = 0;
        if (!IsValidCast(origin, direction, maxDistance)) return 0;
        var visitor = new AllVisitor(this, origin, radius, direction, filter);
        _broadPhase.Cast(origin, direction, maxDistance, radius, ref visitor);
        SortHits();
        return HitCount;
    }

    /// <summary>Every collider touching the sphere, into <see cref="Overlaps"/>, nearest surface first.</summary>
    public int OverlapSphere(Vector3 center, float radius, QueryFilter filter)
    {
        OverlapCount = 0;
        if (!IsFinite(center) || !float.IsFinite(radius) || radius < 0f) return 0;
        _candidates.Clear();
        _broadPhase.Overlap(new Bounds(center, new Vector3(radius * 2f)), _candidates);
        foreach (var collider in _candidates)
        {
            if (!filter.Accepts(collider)) continue;
            float distance = ClosestPoints.SignedDistance(collider.Shape, center);
            if (distance > radius) continue;
            AddOverlap(collider, distance);
        }
        _candidates.Clear();
        return OverlapCount;
    }

    private static bool IsValidCast(Vector3 origin, Vector3 direction, float maxDistance) =>
        IsFinite(origin) && direction != Vector3.Zero && IsFinite(direction) && !(maxDistance <= 0f)
        && !float.IsNaN(maxDistance);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Cast(Collider collider, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out RaycastHit hit)
    {
        hit = default;
        ref readonly var shape = ref collider.Shape;
        if (radius <= 0f)
        {
            if (!RayIntersection.Cast(shape, origin, direction, maxDistance, out float distance, out var normal)) return false;
            hit = new RaycastHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Collider = collider };
            return true;
        }
        if (!SphereSweep.Cast(shape, origin, radius, direction, maxDistance, out float travelled, out var point, out var surfaceNormal))
        {
            return false;
        }
        hit = new RaycastHit { Point = point, Normal = surfaceNormal, Distance = travelled, Collider = collider };
        return true;
    }

    private void AddHit(in RaycastHit hit)
    {
        if (HitCount == _hits.Length) Array.Resize(ref _hits, _hits.Length * 2);
        _hits[HitCount++] = hit;
    }

    private void AddOverlap(Collider collider, float distance)
    {
        if (OverlapCount == _overlaps.Length)
        {
            Array.Resize(ref _overlaps, _overlaps.Length * 2);
            Array.Resize(ref _overlapDistances, _overlaps.Length);
        }
        // Insertion keeps the list sorted; overlap counts are small.
        int i = OverlapCount++;
        while (i > 0 && _overlapDistances[i - 1] > distance)
        {
            _overlaps[i] = _overlaps[i - 1];
            _overlapDistances[i] = _overlapDistances[i - 1];
            i--;
        }
        _overlaps[i] = collider;
        _overlapDistances[i] = distance;
    }

    private void SortHits()
    {
        for (int i = 1; i < HitCount; i++)
        {
            var hit = _hits[i];
            int j = i - 1;
            while (j >= 0 && _hits[j].Distance > hit.Distance)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }
            _hits[j + 1] = hit;
        }
    }

    /// <summary>Forgets references held by the result buffers (so destroyed objects are not kept alive).</summary>
    public void ClearResults()
    {
        Array.Clear(_hits, 0, HitCount);
        Array.Clear(_overlaps, 0, OverlapCount);
        HitCount = 0;
        OverlapCount = 0;
    }

    private struct ClosestVisitor : ICastVisitor
    {
        private readonly Vector3 _origin;
        private readonly float _radius;
        private readonly Vector3 _direction;
        private readonly QueryFilter _filter;

        public ClosestVisitor(Vector3 origin, float radius, Vector3 direction, QueryFilter filter)
        {
            _origin = origin;
            _radius = radius;
            _direction = direction;
            _filter = filter;
            Best = default;
            Found = false;
        }

        public RaycastHit Best;
        public bool Found;

        public void Visit(Collider collider, ref float maxDistance)
        {
            if (!_filter.Accepts(collider)) return;
            if (!Cast(collider, _origin, _radius, _direction, maxDistance, out var hit)) return;
            if (Found && hit.Distance >= Best.Distance) return;
            Best = hit;
            Found = true;
            maxDistance = hit.Distance;
        }
    }

    private readonly struct AllVisitor : ICastVisitor
    {
        private readonly SceneQueries _owner;
        private readonly Vector3 _origin;
        private readonly float _radius;
        private readonly Vector3 _direction;
        private readonly QueryFilter _filter;

        public AllVisitor(SceneQueries owner, Vector3 origin, float radius, Vector3 direction, QueryFilter filter)
        {
            _owner = owner;
            _origin = origin;
            _radius = radius;
            _direction = direction;
            _filter = filter;
        }

        public void Visit(Collider collider, ref float maxDistance)
        {
            if (_filter.Accepts(collider) && Cast(collider, _origin, _radius, _direction, maxDistance, out var hit))
            {
                _owner.AddHit(hit);
            }
        }
    }
}

using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using static Longshot.Engine.Tests.Physics.PhysicsScene;

namespace Longshot.Engine.Tests.Physics;

public class SphereQueryTests
{
    private readonly PhysicsScene _s = new();

    public static TheoryData<string, Vector3, bool> GrazingCases => new()
    {
        // target at z = 10; a sphere of radius 0.5 swept along +Z from this start; touches?
        { "sphere", new Vector3(0.999f, 0, 0), true },
        { "sphere", new Vector3(1.001f, 0, 0), false },
        { "capsule", new Vector3(0.999f, 0, 0), true },
        { "capsule", new Vector3(1.001f, 0, 0), false },
        { "capsule", new Vector3(0, 1.999f, 0), true },
        { "capsule", new Vector3(0, 2.001f, 0), false },
        { "box", new Vector3(0.999f, 0, 0), true },
        { "box", new Vector3(1.001f, 0, 0), false },
        // Past a box edge the sphere must clear the rounded edge: 0.5 + 0.5 / √2 = 0.8536 on each axis.
        { "box", new Vector3(0.85f, 0.85f, 0), true },
        { "box", new Vector3(0.857f, 0.857f, 0), false },
    };

    [Theory]
    [MemberData(nameof(GrazingCases))]
    public void A_sphere_cast_that_just_touches_hits_and_one_that_just_clears_misses(string target, Vector3 start,
        bool touches)
    {
        var center = new Vector3(0, 0, 10);
        switch (target)
        {
            case "sphere":
                _s.Sphere("target", center, 0.5f);
                break;
            case "capsule":
                _s.Capsule("target", center, 0.5f, 3f); // segment from y = -1 to 1
                break;
            default:
                _s.Box("target", center, Vector3.One);
                break;
        }

        bool hit = _s.Physics.SphereCast(start, 0.5f, Vector3.UnitZ, out var result, 50f);
        Assert.Equal(touches, hit);
        if (hit) Assert.Equal("target", result.Collider!.Name);
    }

    [Theory]
    [InlineData("box", 11)]
    [InlineData("capsule", 12)]
    [InlineData("sphere", 13)]
    public void Sphere_casts_from_every_side_agree_with_a_marched_distance(string shape, int seed)
    {
        // A turned, stretched target; casts from random points aimed near it, so faces, edges and corners
        // (or caps) all get touched, and some casts pass by.
        var center = new Vector3(1, 2, 3);
        Collider target = shape switch
        {
            "box" => _s.Box("target", center, new Vector3(2, 1, 3)),
            "capsule" => _s.Capsule("target", center, 0.6f, 3f, direction: 2),
            _ => _s.Sphere("target", center, 1.2f),
        };
        target.Transform.EulerAngles = new Vector3(20, 35, 10);
        var random = new Random(seed);
        int hits = 0;
        for (int i = 0; i < 300; i++)
        {
            var start = center + RandomUnit(random) * 6f;
            var aim = center + RandomUnit(random) * 2.5f;
            var direction = Vector3.Normalize(aim - start);
            float radius = 0.1f + (float)random.NextDouble() * 0.6f;
            if (!Marched(target, start, direction, radius, 20f, out float expected, out float closest)) expected = -1f;
            if (MathF.Abs(closest - radius) < 1e-3f) continue; // too close to grazing for the march to call

            bool hit = _s.Physics.SphereCast(start, radius, direction, out var result, 20f);
            Assert.True(hit == expected >= 0f, $"cast {i}: engine {hit}, march {expected >= 0f}");
            if (!hit) continue;
            hits++;
            Near(expected, result.Distance, 2e-3f);
            float surfaceGap = Vector3.Distance(result.Point, target.ClosestPoint(result.Point));
            Assert.True(surfaceGap < 2e-3f, $"cast {i}: the touching point is {surfaceGap} off the surface");
            Near(radius, Vector3.Distance(result.Point, start + direction * result.Distance), 2e-3f);
        }
        Assert.InRange(hits, 60, 290);
    }

    // The first distance at which the swept sphere touches the collider, from its convex distance function.
    private static bool Marched(Collider target, Vector3 start, Vector3 direction, float radius, float maxDistance,
        out float distance, out float closest)
    {
        float Gap(float t)
        {
            var p = start + direction * t;
            return Vector3.Distance(p, target.ClosestPoint(p));
        }
        float low = 0f;
        float high = maxDistance;
        for (int i = 0; i < 100; i++)
        {
            float a = low + (high - low) / 3f;
            float b = high - (high - low) / 3f;
            if (Gap(a) <= Gap(b)) high = b;
            else low = a;
        }
        float nearest = (low + high) * 0.5f;
        closest = Gap(nearest);
        distance = 0f;
        if (closest > radius || Gap(0f) <= radius) return false;
        low = 0f;
        high = nearest;
        for (int i = 0; i < 60; i++)
        {
            float middle = (low + high) * 0.5f;
            if (Gap(middle) > radius) low = middle;
            else high = middle;
        }
        distance = high;
        return true;
    }

    private static Vector3 RandomUnit(Random random)
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1,
                (float)random.NextDouble() * 2 - 1);
            float length = v.Length();
            if (length > 0.1f && length <= 1f) return v / length;
        }
    }

    [Fact]
    public void A_sphere_cast_reports_how_far_its_centre_went_and_where_it_touched()
    {
        _s.Box("wall", new Vector3(0, 0, 10), Vector3.One);
        Assert.True(_s.Physics.SphereCast(new Vector3(0.3f, 0, 0), 0.5f, Vector3.UnitZ, out var hit, 50f));
        Near(9f, hit.Distance);
        Near(new Vector3(0.3f, 0, 9.5f), hit.Point);
        Near(-Vector3.UnitZ, hit.Normal);

        // Clipping the box's edge: touches the edge line, with a normal from it to the sphere's centre.
        Assert.True(_s.Physics.SphereCast(new Vector3(0.8f, 0, 0), 0.5f, Vector3.UnitZ, out hit, 50f));
        Near(new Vector3(0.5f, 0, 9.5f), hit.Point);
        Near(Vector3.Normalize(new Vector3(0.3f, 0, -0.4f)), hit.Normal);
        Near(9.5f - 0.4f, hit.Distance);
    }

    [Fact]
    public void A_sphere_cast_ignores_what_it_starts_in_and_lists_the_rest_nearest_first()
    {
        _s.Sphere("start", Vector3.Zero, 0.2f);
        _s.Box("far", new Vector3(0, 0, 12), Vector3.One);
        _s.Capsule("near", new Vector3(0.9f, 0, 6), 0.5f, 2f);

        var hits = _s.Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 50f);
        Assert.Equal(new[] { "near", "far" }, hits.Select(h => h.Collider!.Name));

        var buffer = new RaycastHit[1];
        Assert.Equal(1, _s.Physics.SphereCastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, buffer, 50f));
        Assert.Equal("near", buffer[0].Collider!.Name);
    }

    [Fact]
    public void OverlapSphere_finds_what_touches_it_nearest_first_within_the_mask()
    {
        _s.Box("touching", new Vector3(2.5f, 0, 0), Vector3.One);            // face at x = 2: just inside radius 2
        _s.Sphere("inside", new Vector3(0.5f, 0, 0), 0.25f);
        _s.Capsule("beyond", new Vector3(0, 0, 3.1f), 0.5f, 4f, direction: 0); // 0.6 clear of the sphere
        _s.Box("other layer", new Vector3(-1.2f, 0, 0), Vector3.One, layer: 9);
        _s.Box("trigger", new Vector3(0, 1, 0), Vector3.One, trigger: true);

        var found = _s.Physics.OverlapSphere(Vector3.Zero, 2f, ~(1 << 9));
        Assert.Equal(new[] { "inside", "trigger", "touching" }, found.Select(c => c.Name));

        var ignoringTriggers = _s.Physics.OverlapSphere(Vector3.Zero, 2f, ~(1 << 9), QueryTriggerInteraction.Ignore);
        Assert.Equal(new[] { "inside", "touching" }, ignoringTriggers.Select(c => c.Name));

        var buffer = new Collider[3];
        Assert.Equal(3, _s.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer));
        Assert.Equal(new[] { "inside", "trigger", "other layer" }, buffer.Select(c => c.Name));

        Assert.True(_s.Physics.CheckSphere(new Vector3(0, 0, 3.1f), 0.1f));
        Assert.False(_s.Physics.CheckSphere(new Vector3(0, 5, 0), 1f));
        Assert.Empty(_s.Physics.OverlapSphere(Vector3.Zero, -1f));
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using static Longshot.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Longshot.Engine.Physics.Physics;

namespace Longshot.Engine.Tests.Physics;

public class RaycastTests
{
    private readonly PhysicsScene _s = new();

    [Fact]
    public void A_ray_meets_a_turned_box_on_the_face_it_faces_with_that_face_normal()
    {
        // A 2 m cube turned 45° about Y presents an edge to the ray; at x = 0.5 the ray meets the face whose
        // normal is the cube's right axis, (0.707, 0, -0.707).
        var box = _s.Box("crate", new Vector3(0, 0, 10), new Vector3(2, 2, 2), euler: new Vector3(0, 45, 0));

        Assert.True(_s.Physics.Raycast(new Vector3(0.5f, 0, 0), Vector3.UnitZ, out var hit, 100f));

        Assert.Same(box, hit.Collider);
        Near(new Vector3(0.5f, 0, 9.0858f), hit.Point);
        Near(new Vector3(0.7071f, 0, -0.7071f), hit.Normal);
        Near(9.0858f, hit.Distance);
        Assert.Same(box.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_query_right_after_a_move_through_the_hierarchy_sees_the_collider_where_it_now_is(bool reparent)
    {
        var holder = new GameObject("holder");
        var box = _s.Box("crate", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(holder.Transform);
        var elsewhere = new GameObject("elsewhere");
        elsewhere.Transform.Position = new Vector3(5, 0, 0);
        var carrier = elsewhere.AddComponent<Rigidbody>();
        carrier.IsKinematic = true;
        var down = new Ray(new Vector3(5, 10, 0), -Vector3.UnitY);
        _s.T.Frames(1);
        Assert.False(_s.Physics.Raycast(down, out _, 20f));

        if (reparent) box.Transform.SetParent(elsewhere.Transform, worldPositionStays: false);
        else holder.Transform.Position = new Vector3(5, 0, 0);

        Assert.True(_s.Physics.Raycast(down, out var hit, 20f), "the query missed the moved collider");
        Assert.Same(box, hit.Collider);
        Near(9.5f, hit.Distance);
        Assert.Same(reparent ? carrier : null, hit.Rigidbody); // a new parent with a body carries the collider
    }

    [Theory]
    [InlineData("its place read between two moves")]
    [InlineData("moved while switched off")]
    [InlineData("carried by a grandparent, twice")]
    [InlineData("one of two colliders on the object")]
    public void A_query_finds_a_collider_where_it_now_is_however_the_move_came_about(string how)
    {
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent", grandparent.Transform);
        var box = _s.Box("crate", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(parent.Transform);
        var other = box.GameObject.AddComponent<SphereCollider>();
        other.Center = new Vector3(0, 0, 3);
        other.Radius = 0.5f;
        _s.T.Frames(1);
        Assert.True(_s.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out _, 20f));

        Collider expected = box;
        float x = 5f;
        switch (how)
        {
            case "its place read between two moves":
                box.Transform.Position = new Vector3(2, 0, 0);
                _ = box.Transform.Position; // someone else brings the transform up to date first
                box.Transform.Position = new Vector3(x, 0, 0);
                break;
            case "moved while switched off":
                box.GameObject.SetActive(false);
                box.Transform.Position = new Vector3(x, 0, 0);
                box.GameObject.SetActive(true);
                break;
            case "carried by a grandparent, twice":
                grandparent.Transform.Position = new Vector3(2, 0, 0);
                Assert.True(_s.Physics.Raycast(new Ray(new Vector3(2, 10, 0), -Vector3.UnitY), out _, 20f));
                grandparent.Transform.Position = new Vector3(x, 0, 0);
                break;
            default:
                expected = other;
                box.Transform.Position = new Vector3(x, 0, -3);
                break;
        }

        Assert.True(_s.Physics.Raycast(new Ray(new Vector3(x, 10, 0), -Vector3.UnitY), out var hit, 20f), $"{how}: missed");
        Assert.Same(expected, hit.Collider);
        Assert.False(_s.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out _, 20f), $"{how}: still found at the old place");
    }

    [Fact]
    public void A_collider_moves_with_the_nearest_enabled_body_above_it_as_bodies_come_and_go()
    {
        var outer = new GameObject("outer");
        var middle = new GameObject("middle", outer.Transform);
        var inner = new GameObject("inner", middle.Transform);
        var box = _s.Box("crate", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(inner.Transform);
        var outerBody = outer.AddComponent<Rigidbody>();
        var innerBody = inner.AddComponent<Rigidbody>();
        outerBody.IsKinematic = innerBody.IsKinematic = true;
        var down = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);
        Rigidbody? Carrier() => _s.Physics.Raycast(down, out var hit, 20f) ? hit.Rigidbody : throw new Xunit.Sdk.XunitException("missed");

        Assert.Same(innerBody, Carrier());
        _s.T.World.Destroy(innerBody);
        _s.T.Frames(1);
        Assert.Same(outerBody, Carrier());
        var middleBody = middle.AddComponent<Rigidbody>();
        middleBody.IsKinematic = true;
        Assert.Same(middleBody, Carrier());
        innerBody = inner.AddComponent<Rigidbody>();
        innerBody.IsKinematic = true;
        Assert.Same(innerBody, Carrier());
    }

    [Fact]
    public void Frames_of_moving_colliders_bodies_triggers_and_queries_allocate_nothing_once_warm()
    {
        _s.Floor();
        var movers = Enumerable.Range(0, 4).Select(i => _s.Box($"mover {i}", new Vector3(i * 2f, 1, 5), Vector3.One)).ToArray();
        var zone = _s.Box("zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var carrier = zone.GameObject.AddComponent<Rigidbody>();
        carrier.IsKinematic = true;
        AddBody(_s.Sphere("ball", new Vector3(3, 0.5f, 0), 0.5f));
        var ray = new Ray(new Vector3(0, 1, -5), Vector3.UnitZ);

        SteadyAllocation.AssertNone(frame =>
        {
            float sway = MathF.Sin(frame * 0.05f) * 4f;
            foreach (var mover in movers) mover.Transform.Position = new Vector3(mover.Transform.Position.X, 1, 5 + sway);
            zone.Transform.Position = new Vector3(sway, 1, 0); // through the ball and back
            _s.Physics.Raycast(ray, out _, 50f);
            _s.T.Frames(1);
        });
    }

    public static TheoryData<string, Vector3, float, Vector3> ShapeCases => new()
    {
        // shape, ray origin (cast along +Z), expected distance, expected normal
        { "sphere", new Vector3(0, 0.6f, 0), 10f - 0.8f, new Vector3(0, 0.6f, -0.8f) },
        { "capsule side", new Vector3(0, 0.5f, 0), 9f, -Vector3.UnitZ },
        { "capsule cap", new Vector3(0, 1.6f, 0), 10f - 0.8f, new Vector3(0, 0.6f, -0.8f) },
        { "scaled box", new Vector3(1.9f, 0, 0), 9.5f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Rays_meet_spheres_capsules_and_scaled_boxes_exactly(string shape, Vector3 origin, float distance,
        Vector3 normal)
    {
        var center = new Vector3(0, 0, 10);
        switch (shape)
        {
            case "sphere":
                _s.Sphere("target", center, 1f);
                break;
            case "scaled box":
                // A unit box stretched to 4 m wide by its object's scale.
                _s.Box("target", center, Vector3.One).Transform.LocalScale = new Vector3(4, 1, 1);
                break;
            default:
                // A 4 m capsule of radius 1 standing on Y: its cap spheres are centred at y = ±1.
                _s.Capsule("target", center, 1f, 4f);
                break;
        }

        Assert.True(_s.Physics.Raycast(origin, Vector3.UnitZ, out var hit, 50f), shape);
        Near(distance, hit.Distance);
        Near(normal, hit.Normal);
        Near(origin + Vector3.UnitZ * distance, hit.Point);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_ray_starting_inside_a_collider_passes_out_of_it_and_hits_what_lies_beyond(string shape)
    {
        var wall = _s.Box("wall", new Vector3(0, 0, 8), new Vector3(10, 10, 1));
        switch (shape)
        {
            case "box":
                _s.Box("room", Vector3.Zero, new Vector3(4, 4, 4));
                break;
            case "sphere":
                _s.Sphere("room", Vector3.Zero, 2f);
                break;
            default:
                _s.Capsule("room", Vector3.Zero, 1f, 4f, direction: 2);
                break;
        }

        Assert.True(_s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        Assert.Same(wall, hit.Collider);
        Near(7.5f, hit.Distance);
    }

    [Fact]
    public void Layer_masks_pick_which_colliders_a_ray_can_hit()
    {
        var near = _s.Box("near", new Vector3(0, 0, 5), Vector3.One, layer: 8);
        var ignored = _s.Box("ignore raycast", new Vector3(0, 0, 3), Vector3.One, layer: 2);
        var far = _s.Box("far", new Vector3(0, 0, 10), Vector3.One);

        Assert.True(_s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider); // the default mask leaves out only the ignore-raycast layer

        Assert.True(_s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, PhysicsApi.DefaultRaycastLayers & ~(1 << 8)));
        Assert.Same(far, hit.Collider);

        Assert.True(_s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, PhysicsApi.AllLayers));
        Assert.Same(ignored, hit.Collider);

        Assert.False(_s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, 1 << 9));
        Assert.False(_s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 9f, PhysicsApi.DefaultRaycastLayers & ~(1 << 8)),
            "max distance short of 'far'");
    }

    public static TheoryData<bool, QueryTriggerInteraction, string> TriggerCases => new()
    {
        { true, QueryTriggerInteraction.UseGlobal, "trigger" },
        { true, QueryTriggerInteraction.Ignore, "solid" },
        { false, QueryTriggerInteraction.UseGlobal, "solid" },
        { false, QueryTriggerInteraction.Collide, "trigger" },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Triggers_are_hit_by_default_and_the_query_option_overrides_the_global_setting(bool global,
        QueryTriggerInteraction option, string expected)
    {
        _s.Box("trigger", new Vector3(0, 0, 5), new Vector3(3, 3, 1), trigger: true);
        _s.Box("solid", new Vector3(0, 0, 10), Vector3.One);
        _s.Physics.QueriesHitTriggers = global;

        Assert.True(_s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, PhysicsApi.DefaultRaycastLayers, option));
        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(expected == "trigger" ? 2 : 1, _s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f,
            PhysicsApi.DefaultRaycastLayers, option).Length);
    }

    [Fact]
    public void RaycastAll_lists_each_collider_once_nearest_first_and_the_buffer_form_keeps_the_nearest()
    {
        // Made out of distance order, and the sphere overlaps the box behind it.
        _s.Box("d12", new Vector3(0, 0, 12.5f), Vector3.One);
        _s.Sphere("d4", new Vector3(0, 0, 5), 1f);
        _s.Capsule("d8", new Vector3(0, 0, 8.5f), 0.5f, 3f);
        _s.Box("d5.5", new Vector3(0, 0, 6), Vector3.One);
        _s.Box("off the ray", new Vector3(3, 0, 6), Vector3.One);

        var hits = _s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f);
        Assert.Equal(new[] { "d4", "d5.5", "d8", "d12" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 4f, 5.5f, 8f, 12f }, hits.Select(h => MathF.Round(h.Distance, 3)));

        var buffer = new RaycastHit[2];
        int count = _s.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), buffer, 100f);
        Assert.Equal(2, count);
        Assert.Equal(new[] { "d4", "d5.5" }, buffer.Select(h => h.Collider!.Name));

        Assert.Equal(2, _s.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), new RaycastHit[8], 7f));
    }

    [Fact]
    public void Queries_follow_colliders_that_move_turn_resize_or_switch_off()
    {
        var box = _s.Box("mover", new Vector3(0, 0, 10), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(_s.Physics.Raycast(ray, out var hit));
        Near(9.5f, hit.Distance);

        // Moved several times, so it also leaves the tree of colliders that stay put.
        for (int z = 20; z <= 40; z += 10)
        {
            box.Transform.Position = new Vector3(0, 0, z);
            Assert.True(_s.Physics.Raycast(ray, out hit));
            Near(z - 0.5f, hit.Distance);
        }

        box.Size = new Vector3(1, 1, 3);
        Assert.True(_s.Physics.Raycast(ray, out hit));
        Near(38.5f, hit.Distance);

        box.Transform.Position = new Vector3(5, 0, 40);
        Assert.False(_s.Physics.Raycast(ray, out _));

        box.Transform.Position = new Vector3(0, 0, 40);
        box.GameObject.SetActive(false);
        Assert.False(_s.Physics.Raycast(ray, out _));
        box.GameObject.SetActive(true);
        box.Enabled = false;
        Assert.False(_s.Physics.Raycast(ray, out _));
        box.Enabled = true;
        Assert.True(_s.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void Linecast_hits_only_between_its_ends_and_a_zero_direction_hits_nothing()
    {
        _s.Box("post", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(_s.Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 6), out var hit));
        Near(4.5f, hit.Distance);
        Assert.False(_s.Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 4)));
        Assert.False(_s.Physics.Linecast(Vector3.Zero, Vector3.Zero));
        Assert.False(_s.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void Bounds_and_closest_points_follow_rotation_and_scale()
    {
        var box = _s.Box("turned", new Vector3(0, 1, 0), new Vector3(2, 2, 2), euler: new Vector3(0, 45, 0));
        Near(new Vector3(1.4142f, 1f, 1.4142f), box.Bounds.Extents);
        Near(new Vector3(0, 1, 0), box.Bounds.Center);
        Near(new Vector3(0, 2, 0), box.ClosestPoint(new Vector3(0, 5, 0)));
        Near(new Vector3(0.2f, 1.2f, 0), box.ClosestPoint(new Vector3(0.2f, 1.2f, 0)));

        var sphere = _s.Sphere("ball", new Vector3(10, 0, 0), 0.5f);
        sphere.Transform.LocalScale = new Vector3(1, 3, 1);
        Near(new Vector3(1.5f), sphere.Bounds.Extents);
        Near(new Vector3(10, 0, 1.5f), sphere.ClosestPoint(new Vector3(10, 0, 4)));
    }
}

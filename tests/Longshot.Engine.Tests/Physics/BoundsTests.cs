using System.Numerics;
using Longshot.Engine.Mathematics;
using static Longshot.Engine.Tests.Physics.PhysicsScene;

namespace Longshot.Engine.Tests.Physics;

public class BoundsTests
{
    [Fact]
    public void Bounds_contain_intersect_and_grow_as_boxes_do()
    {
        var box = new Bounds(new Vector3(1, 0, 0), new Vector3(2, 4, -2)); // a negative size counts as positive
        Assert.Equal(new Vector3(1, 2, 1), box.Extents);
        Assert.Equal(new Vector3(0, -2, -1), box.Min);
        Assert.Equal(new Vector3(2, 2, 1), box.Max);
        Assert.True(box.Contains(new Vector3(2, 2, 1)));
        Assert.False(box.Contains(new Vector3(2.01f, 0, 0)));

        Assert.True(box.Intersects(new Bounds(new Vector3(3, 0, 0), new Vector3(2, 2, 2)))); // touching faces
        Assert.False(box.Intersects(new Bounds(new Vector3(3.1f, 0, 0), new Vector3(2, 2, 2))));

        box.Encapsulate(new Vector3(-3, 0, 0));
        box.Encapsulate(new Bounds(new Vector3(0, 0, 5), Vector3.One));
        Assert.Equal(new Vector3(-3, -2, -1), box.Min);
        Assert.Equal(new Vector3(2, 2, 5.5f), box.Max);
        Assert.Equal(new Vector3(2, 2, 5.5f), box.ClosestPoint(new Vector3(9, 9, 9)));
        Assert.Equal(16f, box.SqrDistance(new Vector3(6, 2, 5)), 3);
    }

    [Fact]
    public void A_ray_enters_bounds_at_their_near_face_or_at_once_from_inside()
    {
        var box = Bounds.FromMinMax(new Vector3(-1), new Vector3(1));
        Assert.True(box.IntersectRay(new Ray(new Vector3(-5, 0.5f, 0), Vector3.UnitX), out float distance));
        Near(4f, distance);
        Assert.True(box.IntersectRay(new Ray(Vector3.Zero, Vector3.UnitY), out distance));
        Assert.Equal(0f, distance);
        Assert.False(box.IntersectRay(new Ray(new Vector3(-5, 1.5f, 0), Vector3.UnitX), out _));
        Assert.False(box.IntersectRay(new Ray(new Vector3(5, 0, 0), Vector3.UnitX), out _));
    }
}

using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Tests.Core;

public class TransformTests
{
    private readonly TestWorld _t = new();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3, Vector3> EulerCases => new()
    {
        // euler degrees, forward it gives, right it gives (left-handed, +Z forward, +X right)
        { new Vector3(0, 90, 0), new Vector3(1, 0, 0), new Vector3(0, 0, -1) },
        { new Vector3(0, -90, 0), new Vector3(-1, 0, 0), new Vector3(0, 0, 1) },
        { new Vector3(90, 0, 0), new Vector3(0, -1, 0), new Vector3(1, 0, 0) },
        { new Vector3(0, 0, 90), new Vector3(0, 0, 1), new Vector3(0, 1, 0) },
        { new Vector3(30, 45, 0), new Vector3(0.6124f, -0.5f, 0.6124f), new Vector3(0.7071f, 0, -0.7071f) },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_turn_the_axes_the_engine_way_and_read_back(Vector3 euler, Vector3 forward, Vector3 right)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = euler;
        Near(forward, t.Forward);
        Near(right, t.Right);
        var back = Rotations.FromEuler(t.EulerAngles);
        Assert.True(Rotations.Angle(back, t.Rotation) < 0.01f);
    }

    [Fact]
    public void Children_follow_parents_and_reparenting_keeps_world_or_local_layout()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);

        child.SetParent(null, worldPositionStays: true);
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(2, 2, 2), child.LocalScale);

        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(12, 0, 0), child.LocalPosition);
        Near(new Vector3(10, 0, -24), child.Position);

        child.Position = new Vector3(10, 5, 0);
        Near(new Vector3(0, 2.5f, 0), child.LocalPosition);
        Near(new Vector3(10, 5, 0), parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_kept_up()
    {
        var t = new GameObject("eye").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, -9));
        Near(new Vector3(0, 0, -1), t.Forward);
        Near(Vector3.UnitY, t.Up);
        t.LookAt(new Vector3(4, 5, 1));
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), t.Forward);
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        var p = new GameObject("p").Transform;
        var a = new GameObject("a", p).Transform;
        var b = new GameObject("b", p).Transform;
        var c = new GameObject("c", p).Transform;
        c.SetAsFirstSibling();
        a.SetSiblingIndex(5);
        Assert.Equal(new[] { "c", "b", "a" }, p.Children.Select(x => x.GameObject.Name));
        Assert.Equal(1, b.GetSiblingIndex());
        Assert.Throws<InvalidOperationException>(() => p.SetParent(a));
    }
}

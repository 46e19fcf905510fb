using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

/// <summary>Makes the small scenes the physics tests run in: a fresh world plus one-line shapes.</summary>
public sealed class PhysicsScene
{
    public PhysicsScene() => Physics = T.World.GetSystem<PhysicsWorld>();

    public TestWorld T { get; } = new();

    public PhysicsWorld Physics { get; }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 euler = default, int layer = 0,
        bool trigger = false)
    {
        var obj = Place(name, position, euler, layer);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var sphere = Place(name, position, default, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1,
        int layer = 0)
    {
        var capsule = Place(name, position, default, layer).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>A 20 × 1 × 20 floor whose top is at y = 0.</summary>
    public BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    /// <summary>A character controller whose feet are at its object's position (capsule 2 m tall, radius 0.5).</summary>
    public CharacterController Character(Vector3 feet)
    {
        var obj = Place("character", feet, default, 0);
        var controller = obj.AddComponent<CharacterController>();
        controller.Center = new Vector3(0, 1, 0);
        return controller;
    }

    public static Rigidbody AddBody(Collider collider, float mass = 1f)
    {
        var body = collider.GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    private static GameObject Place(string name, Vector3 position, Vector3 euler, int layer)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj;
    }
}

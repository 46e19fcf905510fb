using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>A sphere around <see cref="Center"/>; its radius grows with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = PhysicsValues.Finite(value, Vector3.Zero, this, nameof(Center));
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = PhysicsValues.NonNegative(value, this, nameof(Radius));
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Sphere(transform.TransformPoint(_center), _radius * largest);
    }
}

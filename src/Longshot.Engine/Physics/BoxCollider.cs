/*
 * Turns a local centre and size into a world box with the object's rotation: the setters sanitise
 * and store their input, then call ShapeChanged, and BuildShape combines the stored values with
 * the transform.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in its object's space; it turns and scales with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = PhysicsValues.Finite(value, Vector3.Zero, this, nameof(Center));
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            var size = PhysicsValues.Finite(value, Vector3.One, this, nameof(Size));
            if (size.X < 0f || size.Y < 0f || size.Z < 0f)
            {
                Diagnostics.Log.Warning($"{this}: a box size cannot be negative ({size}); using its absolute value.");
                size = Vector3.Abs(size);
            }
            _size = size;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The shape takes half extents: size (2, 1, 1) under scale (-3, 1, 1) gives (3, 0.5, 0.5), Abs
    /// keeping a mirrored scale from turning them negative.
    /// </summary>
    internal override WorldShape BuildShape(Transform transform) =>
        WorldShape.Box(transform.TransformPoint(_center), transform.Rotation,
            Vector3.Abs(_size * transform.LossyScale) * 0.5f);
}

/*
 * Builds a world capsule, given as two cap centres and a radius, from local settings and a
 * transform. The setters store a checked value and call ShapeChanged; a refused direction does
 * neither. BuildShape scales radius and height separately, then lays the segment along the rotated
 * axis.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (end caps included) along one local axis (<see cref="Direction"/>:
/// 0 = X, 1 = Y, 2 = Z) around <see cref="Center"/>. A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float Height
    {
        get => _height;
        set
        {
            _height = PhysicsValues.NonNegative(value, this, nameof(Height));
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            // BuildShape indexes the scale vector with this value, so it must stay within 0 to 2.
            if (value is < 0 or > 2)
            {
                Log.Warning($"{this}: a capsule direction is 0 (X), 1 (Y) or 2 (Z), not {value}; keeping {_direction}.");
                return;
            }
            _direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var scale = transform.LossyScale;
        // The remainders pick the two axes across the capsule: direction 1 gives 2 and 0, so Y
        // scales only the height.
        float radius = _radius * WidestOf(scale, (_direction + 1) % 3, (_direction + 2) % 3);
        float height = _height * MathF.Abs(scale[_direction]);
        // Distance from the centre to each cap centre: height 2 and radius 0.5 give 0.5, while
        // height 0.5 gives -0.25, clamped to 0 so both caps coincide.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var localAxis = _direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var axis = Vector3.Transform(localAxis, transform.Rotation);
        var center = transform.TransformPoint(_center);
        return WorldShape.Capsule(center - axis * half, center + axis * half, radius);
    }
}

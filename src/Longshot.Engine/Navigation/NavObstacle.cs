using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Marks an object as something agents walk around: a box (<see cref="Center"/>, <see cref="Size"/>) or an upright
/// cylinder (<see cref="Center"/>, <see cref="Radius"/>, <see cref="Height"/>) in the object's own space, so a unit
/// primitive scaled in the scene needs no settings. The grid follows when an obstacle is enabled, disabled,
/// destroyed or reshaped; an obstacle that moves needs <see cref="NavigationSystem.Rebuild"/>.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    private NavObstacleKind _shape = NavObstacleKind.Box;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;
    private float _height = 1f;

    public NavObstacleKind Shape
    {
        get => _shape;
        set
        {
            _shape = value;
            Changed();
        }
    }

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    /// <summary>The box's size.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Changed();
        }
    }

    /// <summary>The cylinder's radius.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Changed();
        }
    }

    /// <summary>The cylinder's height.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Changed();
        }
    }

    /// <summary>The obstacle's shape in world space.</summary>
    public NavObstacleShape ToShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var center = Transform.TransformPoint(_center);
        var shape = _shape == NavObstacleKind.Box
            ? NavObstacleShape.Box(center, _size * scale, GroundFrame.YawOf(Transform.Rotation))
            : NavObstacleShape.Cylinder(center, _radius * MathF.Max(scale.X, scale.Z), _height * scale.Y);
        return shape with { Name = GameObject.Name };
    }

    protected override void OnEnable() => World.GetSystem<NavigationSystem>().Register(this);

    protected override void OnDisable() => World.GetSystem<NavigationSystem>().Unregister(this);

    private void Changed()
    {
        if (IsActiveAndEnabled) World.GetSystem<NavigationSystem>().MarkChanged();
    }
}

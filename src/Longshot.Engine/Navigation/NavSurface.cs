using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Marks an object's top face as ground agents walk on. The face is that of a box (<see cref="Center"/> and
/// <see cref="Size"/> in the object's own space, so a unit cube scaled into a floor needs no settings), taken
/// upright and turned only about the vertical axis. The sides of a raised surface are not obstacles by
/// themselves: give a platform a <see cref="NavObstacle"/> too when agents on the ground should keep clear of it.
/// </summary>
public sealed class NavSurface : Behaviour
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Changed();
        }
    }

    /// <summary>The walkable area this surface gives, in world space.</summary>
    public NavWalkableArea ToArea()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return NavWalkableArea.TopOfBox(Transform.TransformPoint(_center), _size * scale, GroundFrame.YawOf(Transform.Rotation))
            with { Name = GameObject.Name };
    }

    protected override void OnEnable() => World.GetSystem<NavigationSystem>().Register(this);

    protected override void OnDisable() => World.GetSystem<NavigationSystem>().Unregister(this);

    private void Changed()
    {
        if (IsActiveAndEnabled) World.GetSystem<NavigationSystem>().MarkChanged();
    }
}

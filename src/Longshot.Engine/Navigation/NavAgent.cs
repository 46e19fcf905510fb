using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation grid to a destination. Setting a destination plans a path at once (there
/// is never a pending path); each frame the agent then speeds up to <see cref="Speed"/>, follows the path's
/// corners on the ground, turns to face where it goes, brakes and stops <see cref="StoppingDistance"/> short of
/// the end. It moves in game time, so a time scale of 0 holds it still. A disabled or stopped agent stands; a
/// disabled one keeps its destination and carries on from where it stands once enabled again. When the grid is
/// rebuilt, the agent plans its path again. Distances are measured on the ground plane.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private const float ArrivalTolerance = 1e-3f;

    private readonly NavPath _path = new();
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _needsPath;
    private bool _arrived;
    private int _pathVersion = -1;
    private int _nextCorner;
    private float _currentSpeed;
    private float _speed = 3.5f;
    private float _angularSpeed = 360f;
    private float _acceleration = 8f;
    private float _stoppingDistance;
    private float _radius = 0.4f;
    private float _baseOffset;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Usable(value, _speed, nameof(Speed));
    }

    /// <summary>How fast the agent turns toward where it walks, in degrees per second.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = Usable(value, _angularSpeed, nameof(AngularSpeed));
    }

    /// <summary>Metres per second gained (and, with <see cref="AutoBraking"/>, lost) each second; 0 changes speed at once.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = Usable(value, _acceleration, nameof(Acceleration));
    }

    /// <summary>How far short of the path's end the agent stops.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = Usable(value, _stoppingDistance, nameof(StoppingDistance));
    }

    /// <summary>The agent's size for keeping apart from other agents.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = Usable(value, _radius, nameof(Radius));
    }

    /// <summary>How far above the ground the object's position sits.</summary>
    public float BaseOffset
    {
        get => _baseOffset;
        set => _baseOffset = float.IsFinite(value) ? value : _baseOffset;
    }

    /// <summary>Slow down toward the end of the path so the agent stops there rather than overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object to face its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Nudge apart from other agents that come too close.</summary>
    public bool AvoidOthers { get; set; } = true;

    /// <summary>Stands still while true, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent is going; its own position when it has no destination. Setting it plans a path.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : GroundPosition;
        set => SetDestination(value);
    }

    public bool HasDestination => _hasDestination;

    public bool HasPath => _path.Corners.Count > 0;

    /// <summary>Always false: paths are planned the moment a destination is set.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The path's corners from where it was planned to its end (for debugging and drawing).</summary>
    public IReadOnlyList<Vector3> Corners => _path.Corners;

    /// <summary>The corner the agent is walking toward now.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.Corners[Math.Min(_nextCorner, _path.Corners.Count - 1)] : GroundPosition;

    /// <summary>Distance left along the path; 0 without a path.</summary>
    public float RemainingDistance => HasPath ? RemainingFrom(GroundPosition) : 0f;

    /// <summary>True once the agent has come within <see cref="StoppingDistance"/> of its path's end.</summary>
    public bool HasArrived => HasPath && (_arrived || RemainingDistance <= _stoppingDistance + ArrivalTolerance);

    /// <summary>The agent's motion in the last frame, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the agent stands on walkable ground of the current grid.</summary>
    public bool IsOnGrid => World.GetSystem<NavigationSystem>().Grid?.IsWalkable(GroundPosition) ?? false;

    internal Vector3 GroundPosition => Transform.Position - new Vector3(0f, _baseOffset, 0f);

    /// <summary>Plans a path to <paramref name="target"/>; false when none exists (not even a partial one).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"NavAgent on '{GameObject.Name}' is not active; its destination was not set.");
            return false;
        }
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Log.Warning($"NavAgent on '{GameObject.Name}' was given the destination {target}; ignored.");
            return false;
        }
        _destination = target;
        _hasDestination = true;
        return PlanPath(World.GetSystem<NavigationSystem>()) != NavPathStatus.Invalid;
    }

    /// <summary>Forgets the destination and path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _hasDestination = false;
        _needsPath = false;
        _arrived = false;
        Halt();
    }

    /// <summary>Moves the agent at once to the walkable point nearest <paramref name="position"/>, forgetting its path.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = World.GetSystem<NavigationSystem>().Grid;
        if (grid is null || !grid.FindNearestWalkable(position, grid.Settings.MaxSnapDistance, out var ground))
        {
            Log.Warning($"NavAgent on '{GameObject.Name}': no walkable ground near {position}; it was not moved.");
            return false;
        }
        Transform.Position = ground + new Vector3(0f, _baseOffset, 0f);
        ResetPath();
        return true;
    }

    protected override void OnEnable()
    {
        World.GetSystem<NavigationSystem>().Register(this);
        if (_hasDestination) _needsPath = true;
    }

    protected override void OnDisable()
    {
        World.GetSystem<NavigationSystem>().Unregister(this);
        Halt();
    }

    protected override void Update()
    {
        var navigation = World.GetSystem<NavigationSystem>();
        var grid = navigation.Grid;
        if (_hasDestination && (_needsPath || _pathVersion != navigation.Version)) PlanPath(navigation);

        float seconds = World.Clock.DeltaTime;
        if (seconds <= 0f) return;
        if (!HasPath || IsStopped || _arrived)
        {
            Halt();
            return;
        }

        var position = GroundPosition;
        float toStop = RemainingFrom(position) - _stoppingDistance;
        if (toStop <= ArrivalTolerance)
        {
            _arrived = true;
            Halt();
            return;
        }

        float targetSpeed = _speed;
        if (AutoBraking && _acceleration > 0f) targetSpeed = MathF.Min(targetSpeed, MathF.Sqrt(2f * _acceleration * toStop));
        _currentSpeed = _acceleration > 0f ? MathUtil.MoveTowards(_currentSpeed, targetSpeed, _acceleration * seconds) : targetSpeed;
        float travel = MathF.Min(_currentSpeed * seconds, toStop);

        var moved = Advance(position, travel);
        if (grid is not null && grid.TrySampleHeight(moved, out float ground)) moved.Y = ground;
        Transform.Position = moved + new Vector3(0f, _baseOffset, 0f);
        Velocity = (moved - position) / seconds;
        if (travel >= toStop - ArrivalTolerance) _arrived = true;
        if (UpdateRotation) TurnToward(Velocity, seconds);
    }

    /// <summary>
    /// Shifts the agent on the ground when the way there is walkable: another agent within
    /// <paramref name="crowding"/> pushes it this way. Crowded that close to its path's end, the agent counts
    /// itself arrived, since the spot it wants is taken.
    /// </summary>
    internal void Nudge(Vector3 offset, NavigationGrid grid, float crowding)
    {
        var from = GroundPosition;
        var to = from + offset;
        if (!grid.HasLineOfSight(from, to) || !grid.TrySampleHeight(to, out float ground)) return;
        Transform.Position = new Vector3(to.X, ground + _baseOffset, to.Z);
        if (HasPath && !_arrived && RemainingFrom(to) <= _stoppingDistance + crowding)
        {
            _arrived = true;
            Halt();
        }
    }

    private NavPathStatus PlanPath(NavigationSystem navigation)
    {
        _needsPath = false;
        _arrived = false;
        var status = navigation.CalculatePath(GroundPosition, _destination, _path);
        _pathVersion = navigation.Version;
        // Corner 0 is where the agent stands.
        _nextCorner = 1;
        return status;
    }

    private Vector3 Advance(Vector3 position, float distance)
    {
        var corners = _path.Corners;
        while (distance > 0f && _nextCorner < corners.Count)
        {
            var corner = corners[_nextCorner];
            float leg = NavPath.GroundDistance(position, corner);
            if (leg <= distance)
            {
                position = corner;
                distance -= leg;
                _nextCorner++;
                continue;
            }
            position += (corner - position) * (distance / leg);
            distance = 0f;
        }
        return position;
    }

    private float RemainingFrom(Vector3 position)
    {
        var corners = _path.Corners;
        if (_nextCorner >= corners.Count) return 0f;
        float remaining = NavPath.GroundDistance(position, corners[_nextCorner]);
        for (int i = _nextCorner + 1; i < corners.Count; i++) remaining += NavPath.GroundDistance(corners[i - 1], corners[i]);
        return remaining;
    }

    private void TurnToward(Vector3 motion, float seconds)
    {
        var flat = new Vector3(motion.X, 0f, motion.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(flat), _angularSpeed * seconds);
    }

    private void Halt()
    {
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    private float Usable(float value, float current, string name)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Warning($"NavAgent on '{GameObject.Name}': {name} {value} is unusable; keeping {current}.");
        return current;
    }
}

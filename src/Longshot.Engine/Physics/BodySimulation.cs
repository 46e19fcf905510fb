using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// Steps the rigid bodies: forces and gravity into velocities, contacts against colliders and other bodies,
/// the contact and joint solver, then new poses written to the transforms, and sleep for islands of bodies that came to rest.
/// </summary>
internal sealed class BodySimulation
{
    // Contacts are gathered this far beyond touching, plus the distance a body covers in the step.
    private const float ContactMargin = 0.02f;

    // A sleeping body is woken by a body reaching it faster than this (m/s); slower ones rest against it.
    private const float WakeSpeed = 0.15f;

    private readonly BroadPhase _broadPhase;
    private readonly CollisionFilter _filter;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<CharacterJoint> _joints = new();
    private readonly List<CharacterJoint> _activeJoints = new();
    private readonly List<Collider> _candidates = new();
    private readonly ContactBuffer _contacts = new();
    private readonly ContactSolver _solver = new();
    private readonly BodyIslands _islands = new();
    private readonly Predicate<CharacterJoint> _unpreparedJoint;
    private float _preparedSeconds;

    public BodySimulation(BroadPhase broadPhase, CollisionFilter filter)
    {
        _broadPhase = broadPhase;
        _filter = filter;
        _unpreparedJoint = joint => !joint.Prepare(_preparedSeconds);
    }

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    public int SolverIterations { get; set; } = 8;

    public float BounceThreshold
    {
        get => _solver.BounceThreshold;
        set => _solver.BounceThreshold = value;
    }

    public void Add(Rigidbody body)
    {
        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
    }

    public void Remove(Rigidbody body)
    {
        int index = body.RegistryIndex;
        if (index < 0 || index >= _bodies.Count || _bodies[index] != body) return;
        int last = _bodies.Count - 1;
        _bodies[index] = _bodies[last];
        _bodies[index].RegistryIndex = index;
        _bodies.RemoveAt(last);
        body.RegistryIndex = -1;
    }

    public void Add(CharacterJoint joint)
    {
        if (!_joints.Contains(joint)) _joints.Add(joint);
    }

    public void Remove(CharacterJoint joint) => _joints.Remove(joint);

    /// <summary>Wakes sleeping bodies whose colliders reach into any of the regions.</summary>
    public void WakeBodiesTouching(List<Bounds> regions)
    {
        foreach (var body in _bodies)
        {
            if (!body.IsSleeping) continue;
            foreach (var shape in body.Shapes)
            {
                var box = shape.Shape.Bounds;
                box.Expand(ContactMargin * 2f);
                if (AnyIntersects(regions, box))
                {
                    body.WakeUp();
                    break;
                }
            }
        }
    }

    public void Step(float seconds, Vector3 gravity)
    {
        if ((_bodies.Count == 0 && _joints.Count == 0) || seconds <= 0f) return;
        JoinIslands();
        WakeIslands();
        foreach (var body in _bodies)
        {
            if (body.IsSleeping && body.IsDynamic) continue;
            body.BeginStep();
            if (body.IsDynamic) body.IntegrateVelocity(gravity, seconds);
            else body.PrepareKinematic(seconds);
        }

        // Joints before contacts: one hung on a kinematic body wakes its own, which then gathers its contacts too.
        _preparedSeconds = seconds;
        _activeJoints.RemoveAll(_unpreparedJoint);
        _solver.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsDynamic && !body.IsSleeping) GatherContacts(body, seconds);
        }
        for (int iteration = 0; iteration < SolverIterations; iteration++)
        {
            _solver.SolveVelocities();
            foreach (var joint in _activeJoints) joint.SolveVelocity();
        }
        _solver.SolvePushes(SolverIterations, seconds);
        _solver.Clear();
        _activeJoints.Clear();

        foreach (var body in _bodies)
        {
            if (body.IsSleeping && body.IsDynamic) continue;
            body.IntegratePose(seconds);
        }
        SleepIslands(seconds);
    }

    private void JoinIslands()
    {
        _islands.Reset(_bodies.Count);
        _activeJoints.Clear();
        foreach (var joint in _joints)
        {
            if (!joint.TryResolveBodies(out var body, out var other)) continue;
            _activeJoints.Add(joint);
            if (other is { IsDynamic: true }) _islands.Join(body.RegistryIndex, other.RegistryIndex);
        }
    }

    // A body woken since the last step (a hit, a blast, a push, a moving contact) wakes the bodies jointed to it.
    private void WakeIslands()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i] is { IsDynamic: true, IsSleeping: false }) _islands.MarkAwake(i);
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i] is { IsDynamic: true, IsSleeping: true } body && _islands.IsAwake(i)) body.WakeUp();
        }
    }

    // An island sleeps once every one of its bodies has been slow for a moment.
    private void SleepIslands(float seconds)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsDynamic && !body.IsSleeping && !body.UpdateRest(seconds)) _islands.MarkRestless(i);
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsDynamic && !body.IsSleeping && !_islands.IsRestless(i)) body.Sleep();
        }
    }

    private void GatherContacts(Rigidbody body, float seconds)
    {
        float reach = body.Velocity.Length() * seconds + ContactMargin;
        foreach (var shape in body.Shapes)
        {
            if (shape.IsTrigger) continue;
            var box = shape.Shape.Bounds;
            box.Expand(reach * 2f);
            _candidates.Clear();
            _broadPhase.Overlap(box, _candidates);
            foreach (var other in _candidates)
            {
                if (other.IsTrigger || other.AttachedBody == body || !_filter.CanCollide(shape, other)) continue;
                if (other.AttachedBody is { } joined && body.IsJoinedWithoutCollision(joined)) continue;
                var otherBody = ContactPartner(body, other.AttachedBody);
                if (otherBody == body) continue;
                _contacts.Clear();
                ContactGenerator.Generate(shape.Shape, other.Shape, reach, _contacts);
                for (int i = 0; i < _contacts.Count; i++)
                {
                    ref var contact = ref _contacts[i];
                    _solver.Add(body, otherBody, contact.Point, contact.Normal, contact.Depth,
                        Average(shape.Material?.DynamicFriction, other.Material?.DynamicFriction),
                        Average(shape.Material?.StaticFriction, other.Material?.StaticFriction),
                        Average(shape.Material?.Bounciness ?? 0f, other.Material?.Bounciness ?? 0f),
                        seconds);
                }
            }
        }
        _candidates.Clear();
    }

    /// <summary>
    /// Which body the contact pushes against: none for fixed colliders and for sleeping bodies that a slow body
    /// merely rests on, else the other body. Returns <paramref name="body"/> to skip a pair the other body
    /// already handles.
    /// </summary>
    private static Rigidbody? ContactPartner(Rigidbody body, Rigidbody? other)
    {
        if (other is null || !other.IsDynamic) return other;
        if (other.IsSleeping)
        {
            if (body.StepStartSpeed < WakeSpeed) return null;
            other.WakeUp();
            other.BeginStep();
            return other;
        }
        // Two awake dynamic bodies: the one listed first gathers the pair.
        return other.RegistryIndex < body.RegistryIndex ? body : other;
    }

    private static float Average(float? a, float? b) =>
        ((a ?? PhysicsMaterial.DefaultFriction) + (b ?? PhysicsMaterial.DefaultFriction)) * 0.5f;

    private static float Average(float a, float b) => (a + b) * 0.5f;

    private static bool AnyIntersects(List<Bounds> regions, in Bounds box)
    {
        foreach (var region in regions)
        {
            if (region.Intersects(box)) return true;
        }
        return false;
    }
}

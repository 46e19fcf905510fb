using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics.Geometry;

namespace Longshot.Engine.Physics;

/// <summary>
/// Moves a character controller's capsule: the motion is cut into steps shorter than half the capsule's
/// radius (so nothing thinner than the capsule is skipped), and after each step the capsule is pushed out of
/// whatever it overlaps and the rest of the motion loses its part into those surfaces. Ground it can walk
/// on pushes it straight up (so it does not slide down gentle slopes), steeper ground and walls push it
/// sideways only (so it cannot climb them). The edge of a ledge no higher than the step offset above the
/// feet counts as walkable when the ledge's top is, so the rounded bottom rides up onto steps. A grounded move first tries lifting by the step offset, moving,
/// and settling back down, which climbs steps and follows the ground down small drops; it is kept when it
/// ends on walkable ground.
/// </summary>
internal sealed class CharacterMover
{
    private const int MaxSteps = 64;
    private const int ResolveIterations = 4;
    private const float TouchTolerance = 0.01f;
    private const float FlagNormalY = 0.05f;
    private const float EdgeProbeInset = 0.02f;
    private const float EdgeProbeHeight = 0.1f;

    private readonly BroadPhase _broadPhase;
    private readonly CollisionFilter _filter;
    private readonly List<Collider> _candidates = new();
    private readonly ContactBuffer _contacts = new();

    public CharacterMover(BroadPhase broadPhase, CollisionFilter filter)
    {
        _broadPhase = broadPhase;
        _filter = filter;
    }

    public Vector3 Move(CharacterController controller, Vector3 start, Vector3 motion, bool grounded,
        out CollisionFlags flags)
    {
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float step = controller.StepOffset;
        float stepTop = start.Y + controller.FeetHeight + step;
        if (grounded && step > 0f && motion.Y <= 0f && horizontal.LengthSquared() > 1e-10f)
        {
            var lifted = Pass(controller, start, Vector3.UnitY * step, stepTop, out _, out _);
            float lift = lifted.Y - start.Y;
            var moved = Pass(controller, lifted, horizontal, stepTop, out var sideFlags, out _);
            var settled = Pass(controller, moved, Vector3.UnitY * (motion.Y - lift - step), stepTop,
                out var downFlags, out bool onWalkable);
            if (onWalkable)
            {
                flags = sideFlags | downFlags;
                return settled;
            }
        }
        return Pass(controller, start, motion, stepTop, out flags, out _);
    }

    private Vector3 Pass(CharacterController controller, Vector3 position, Vector3 motion, float stepTop,
        out CollisionFlags flags, out bool onWalkable)
    {
        flags = CollisionFlags.None;
        onWalkable = false;
        var capsule = controller.MovementCapsule(position);
        float maxStep = MathF.Max(0.01f, capsule.Radius * 0.5f);
        var remaining = motion;
        position = Resolve(controller, position, stepTop, ref remaining, ref flags, ref onWalkable);
        for (int i = 0; i < MaxSteps && remaining.LengthSquared() > 1e-12f; i++)
        {
            float length = remaining.Length();
            var stepMotion = length > maxStep ? remaining * (maxStep / length) : remaining;
            position += stepMotion;
            remaining -= stepMotion;
            position = Resolve(controller, position, stepTop, ref remaining, ref flags, ref onWalkable);
        }
        return position;
    }

    /// <summary>Pushes the capsule out of solid colliders and trims the remaining motion against them.</summary>
    private Vector3 Resolve(CharacterController controller, Vector3 position, float stepTop, ref Vector3 remaining,
        ref CollisionFlags flags, ref bool onWalkable)
    {
        float cosSlope = controller.CosSlopeLimit;
        var self = controller.Transform;
        for (int iteration = 0; iteration < ResolveIterations; iteration++)
        {
            var capsule = controller.MovementCapsule(position);
            var box = capsule.Bounds;
            box.Expand(TouchTolerance * 2f);
            _candidates.Clear();
            _broadPhase.Overlap(box, _candidates);
            bool pushed = false;
            foreach (var other in _candidates)
            {
                if (other == controller || other.IsTrigger || other.Transform.IsChildOf(self)) continue;
                if (!_filter.CanCollide(controller, other)) continue;
                _contacts.Clear();
                ContactGenerator.Generate(capsule, other.Shape, TouchTolerance, _contacts);
                int deepest = _contacts.Deepest();
                if (deepest < 0) continue;
                var contact = _contacts[deepest];
                var n = contact.Normal;
                bool walkable = n.Y > FlagNormalY
                    && (n.Y >= cosSlope || IsStepEdge(other, contact.Point, capsule.Center, stepTop, cosSlope));
                if (n.Y > FlagNormalY) flags |= CollisionFlags.Below;
                else if (n.Y < -FlagNormalY) flags |= CollisionFlags.Above;
                else flags |= CollisionFlags.Sides;
                if (walkable) onWalkable = true;
                if (contact.Depth <= 0f) continue;

                var push = PushOut(n, contact.Depth, walkable, out var blockNormal);
                position += push;
                capsule = controller.MovementCapsule(position);
                if (walkable)
                {
                    if (remaining.Y < 0f) remaining.Y = 0f;
                }
                else
                {
                    remaining -= blockNormal * MathF.Min(0f, Vector3.Dot(remaining, blockNormal));
                }
                pushed = true;
            }
            if (!pushed) break;
        }
        _candidates.Clear();
        return position;
    }

    // A contact low enough to step onto, on a collider whose surface just beyond it is level enough to stand on.
    private static bool IsStepEdge(Collider other, Vector3 point, Vector3 center, float stepTop, float cosSlope)
    {
        if (point.Y > stepTop) return false;
        var away = new Vector3(point.X - center.X, 0f, point.Z - center.Z);
        float length = away.Length();
        if (length < 1e-4f) return false;
        var probe = point + away * (EdgeProbeInset / length) + Vector3.UnitY * EdgeProbeHeight;
        return other.Raycast(new Ray(probe, -Vector3.UnitY), out var hit, EdgeProbeHeight * 2f)
            && hit.Normal.Y >= cosSlope;
    }

    private static Vector3 PushOut(Vector3 normal, float depth, bool walkable, out Vector3 blockNormal)
    {
        blockNormal = normal;
        if (walkable) return Vector3.UnitY * (depth / normal.Y);
        if (normal.Y > 0f)
        {
            // Too steep to stand on: it only holds the controller off sideways, so it cannot be climbed.
            var flat = new Vector3(normal.X, 0f, normal.Z);
            float flatLength = flat.Length();
            if (flatLength > 1e-3f)
            {
                blockNormal = flat / flatLength;
                return blockNormal * (depth / flatLength);
            }
        }
        return normal * depth;
    }
}

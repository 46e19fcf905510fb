using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Physics;

namespace Longshot.Kits.Ragdoll;

/// <summary>
/// One ragdoll body: the <see cref="BodyPartCollider"/>s below this object. While the body is animated a hit
/// makes the struck part and the chain above it flinch and spring back; a fall turns the parts into rigid bodies
/// joined at their origins, pushed by the hit, which topple and come to rest on whatever is under them.
/// </summary>
public sealed class RagdollManager : Behaviour
{
    // A body lies still once, for RestSeconds, its centre of mass has all but stopped and no part moves faster
    // than a joint's steady tug on a limb pinned under the body (the solver's drift correction, not motion).
    private const float RestBodySpeed = 0.12f;
    private const float RestPartSpeed = 0.4f;
    private const float RestSeconds = 0.6f;
    private const float ShortestFallSeconds = 1.2f;

    // Drag while the body falls freely, and once it has been down a moment: a body on the ground soon stops
    // sliding and twitching as the joints and the contacts settle their differences.
    private const float FallingDrag = 0.1f;
    private const float FallingAngularDrag = 0.6f;
    private const float LyingDrag = 5f;
    private const float LyingAngularDrag = 8f;
    private const float CalmingStartSeconds = 0.8f;
    private const float CalmingSeconds = 1.2f;

    private readonly List<BodyPartCollider> _parts = new();
    private HitReaction? _reaction;
    private float _lastForceTime = float.NegativeInfinity;
    private float _fallSeconds;
    private float _stillSeconds;
    private float _awakeSeconds;
    private Vector3 _lastPosition;
    private Vector3 _velocity;
    private bool _tracked;

    public IReadOnlyList<BodyPartCollider> Parts
    {
        get
        {
            CollectParts();
            return _parts;
        }
    }

    public RagdollState State { get; private set; } = RagdollState.Animated;

    public bool IsRagdoll => State != RagdollState.Animated;

    /// <summary>Seconds within which a second push is skipped unless the caller asks otherwise.</summary>
    public float HitInterval { get; set; } = 0.1f;

    /// <summary>How long a flinch takes to spring back to the pose.</summary>
    public float HitReactionSeconds { get; set; } = 0.45f;

    /// <summary>How far a struck part turns per metre per second of push.</summary>
    public float HitReactionDegreesPerUnit { get; set; } = 18f;

    public float MaxHitReactionDegrees { get; set; } = 40f;

    /// <summary>The struck parts' change of velocity is the hit force times this.</summary>
    public float HitForceScale { get; set; } = 0.3f;

    /// <summary>The upper body leaves at least this fast (m/s) in the direction of the push, so a body never stays standing.</summary>
    public float MinimumToppleSpeed { get; set; } = 1.2f;

    /// <summary>The longest a fall may last; after it the body is put to rest where it lies.</summary>
    public float SettleSeconds { get; set; } = 8f;

    public event Action<RagdollManager>? FallStarted;

    public event Action<RagdollManager>? Settled;

    /// <summary>The average of the parts' positions, weighted by their masses.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            var sum = Vector3.Zero;
            float mass = 0f;
            foreach (var part in Parts)
            {
                var center = part.Collider?.Bounds.Center ?? part.Transform.Position;
                sum += center * part.Mass;
                mass += part.Mass;
            }
            return mass > 0f ? sum / mass : Transform.Position;
        }
    }

    public BodyPartCollider? GetPart(int index)
    {
        var parts = Parts;
        return (uint)index < (uint)parts.Count ? parts[index] : null;
    }

    public BodyPartCollider? GetPart(BodyPartKind kind)
    {
        foreach (var part in Parts)
        {
            if (part.Kind == kind) return part;
        }
        return null;
    }

    /// <summary>
    /// The listed parts and the chain above each flinch along <paramref name="forceVelocity"/> and spring back.
    /// Skipped within <see cref="HitInterval"/> of the last push (unless <paramref name="ignoreHitInterval"/>)
    /// and once the body falls. Returns whether the body reacted.
    /// </summary>
    public bool StartHitReaction(int[]? partIndices, Vector3 forceVelocity, bool ignoreHitInterval = false)
    {
        if (IsRagdoll || !IsUsable(forceVelocity) || !TakePush(ignoreHitInterval)) return false;
        var reaction = Reaction();
        reaction.SetDuration(HitReactionSeconds);
        float degrees = MathF.Min(forceVelocity.Length() * HitReactionDegreesPerUnit, MaxHitReactionDegrees);
        bool any = false;
        foreach (var part in PartsAt(partIndices))
        {
            reaction.Kick(part, forceVelocity, degrees);
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Starts the fall: the parts become jointed rigid bodies, the listed parts leave with
    /// <paramref name="hitForce"/> × <see cref="HitForceScale"/> more speed and every part with
    /// <paramref name="overallForce"/> more. The first call always starts the fall; on a falling body a call
    /// only pushes, within the hit interval rules. Returns whether anything was applied.
    /// </summary>
    public bool StartRagdoll(int[]? partIndices, Vector3 hitForce, Vector3 overallForce, bool ignoreHitInterval = false)
    {
        if (!IsUsable(hitForce)) hitForce = Vector3.Zero;
        if (!IsUsable(overallForce)) overallForce = Vector3.Zero;
        if (Parts.Count == 0)
        {
            Log.Warning($"RagdollManager on '{GameObject.Name}' has no body parts; it cannot fall.");
            return false;
        }
        if (IsRagdoll)
        {
            if (!TakePush(ignoreHitInterval)) return false;
            Push(partIndices, hitForce, overallForce);
            if (State == RagdollState.Settled) State = RagdollState.Falling;
            _stillSeconds = 0f;
            return true;
        }

        _lastForceTime = World.Clock.Time;
        _reaction?.Clear(_parts);
        BecomeBodies();
        State = RagdollState.Falling;
        _fallSeconds = 0f;
        _stillSeconds = 0f;
        Push(partIndices, hitForce, overallForce);
        Topple(hitForce + overallForce);
        FallStarted?.Invoke(this);
        return true;
    }

    protected override void Awake() => CollectParts();

    protected override void OnEnable()
    {
        World.GetSystem<RagdollSystem>().Register(this);
        _tracked = false;
    }

    protected override void OnDisable() => World.GetSystem<RagdollSystem>().Unregister(this);

    protected override void Update()
    {
        if (State == RagdollState.Animated) return;
        float seconds = World.Clock.DeltaTime;
        if (seconds <= 0f) return;
        if (State == RagdollState.Settled)
        {
            WatchWokenBody(seconds);
            return;
        }
        _fallSeconds += seconds;
        Calm();
        _stillSeconds = IsStill() ? _stillSeconds + seconds : 0f;
        if ((_stillSeconds >= RestSeconds && _fallSeconds >= ShortestFallSeconds) || _fallSeconds >= SettleSeconds) Settle();
    }

    /// <summary>Called by <see cref="RagdollSystem"/> once the frame's animation has run.</summary>
    internal void StepPose(float seconds)
    {
        var position = Transform.Position;
        if (_tracked && seconds > 0f) _velocity = (position - _lastPosition) / seconds;
        _lastPosition = position;
        _tracked = true;
        if (State == RagdollState.Animated) _reaction?.Step(_parts, seconds);
    }

    private void CollectParts()
    {
        if (_parts.Count > 0) return;
        GameObject.GetComponentsInChildren(_parts, includeInactive: true);
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            part.Index = i;
            part.Manager = this;
            part.ParentPart = FindParentPart(part);
        }
        for (int i = 0; i < _parts.Count; i++)
        {
            for (int j = i + 1; j < _parts.Count; j++)
            {
                Physics.IgnoreCollision(_parts[i].Collider, _parts[j].Collider);
            }
        }
    }

    private BodyPartCollider? FindParentPart(BodyPartCollider part)
    {
        for (var t = part.Transform.Parent; t is not null && t != Transform; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<BodyPartCollider>();
            if (found is not null) return found;
        }
        return null;
    }

    private HitReaction Reaction() => _reaction ??= new HitReaction(_parts.Count);

    private bool TakePush(bool ignoreHitInterval)
    {
        float now = World.Clock.Time;
        if (!ignoreHitInterval && now - _lastForceTime < HitInterval) return false;
        _lastForceTime = now;
        return true;
    }

    private IEnumerable<BodyPartCollider> PartsAt(int[]? indices)
    {
        if (indices is null) yield break;
        foreach (int index in indices)
        {
            var part = GetPart(index);
            if (part is null) Log.Warning($"RagdollManager on '{GameObject.Name}' has no body part {index}.");
            else yield return part;
        }
    }

    /// <summary>Flattens the bones under this object and gives each a dynamic body and its joint.</summary>
    private void BecomeBodies()
    {
        foreach (var part in _parts) part.Transform.SetParent(Transform, worldPositionStays: true);
        foreach (var part in _parts)
        {
            var body = part.GetComponent<Rigidbody>() ?? part.GameObject.AddComponent<Rigidbody>();
            body.Mass = part.Mass;
            body.IsKinematic = false;
            body.Drag = FallingDrag;
            body.AngularDrag = FallingAngularDrag;
            body.MaxAngularVelocity = 20f;
            part.Body = body;
        }
        foreach (var part in _parts)
        {
            if (part.ParentPart?.Body is not { } parentBody) continue;
            var joint = part.GetComponent<CharacterJoint>() ?? part.GameObject.AddComponent<CharacterJoint>();
            joint.Anchor = Vector3.Zero;
            joint.ConnectedBody = parentBody;
            joint.Axis = BodyPartDefaults.BoneAxis(part.Kind);
            joint.SwingLimit = BodyPartDefaults.SwingLimit(part.Kind);
        }
        foreach (var part in _parts) part.Body!.Velocity = _velocity;
    }

    private void Push(int[]? partIndices, Vector3 hitForce, Vector3 overallForce)
    {
        if (overallForce != Vector3.Zero)
        {
            foreach (var part in _parts) part.Body?.AddForce(overallForce, ForceMode.VelocityChange);
        }
        if (hitForce == Vector3.Zero) return;
        foreach (var part in PartsAt(partIndices)) part.Body?.AddForce(hitForce * HitForceScale, ForceMode.VelocityChange);
    }

    /// <summary>
    /// A body in perfect balance could stand on its own joints; the chest and head always leave along the push
    /// (or backwards without one) fast enough to bring it down.
    /// </summary>
    private void Topple(Vector3 push)
    {
        var direction = new Vector3(push.X, 0f, push.Z);
        if (direction.LengthSquared() < 1e-6f) direction = -new Vector3(Transform.Forward.X, 0f, Transform.Forward.Z);
        if (direction.LengthSquared() < 1e-6f) direction = -Vector3.UnitZ;
        direction = Vector3.Normalize(direction);
        foreach (var part in _parts)
        {
            if (part.Kind is not (BodyPartKind.Chest or BodyPartKind.Head) || part.Body is null) continue;
            float along = Vector3.Dot(part.Body.Velocity, direction);
            if (along < MinimumToppleSpeed) part.Body.AddForce(direction * (MinimumToppleSpeed - along), ForceMode.VelocityChange);
        }
    }

    private void Calm()
    {
        float calm = Math.Clamp((_fallSeconds - CalmingStartSeconds) / CalmingSeconds, 0f, 1f);
        if (calm <= 0f) return;
        float drag = FallingDrag + (LyingDrag - FallingDrag) * calm;
        float angularDrag = FallingAngularDrag + (LyingAngularDrag - FallingAngularDrag) * calm;
        foreach (var part in _parts)
        {
            if (part.Body is not { } body) continue;
            body.Drag = drag;
            body.AngularDrag = angularDrag;
        }
    }

    private void Settle()
    {
        State = RagdollState.Settled;
        Rest();
        Settled?.Invoke(this);
    }

    private void Rest()
    {
        _awakeSeconds = 0f;
        _stillSeconds = 0f;
        foreach (var part in _parts) part.Body?.Sleep();
    }

    /// <summary>
    /// Something woke the lying body without a new fall (a brush, a game move nearby). A limb pinned under it may
    /// twitch on the joints' tug for ever, too much for the engine's own sleep, so the body is put back to rest by
    /// the fall's rules: once still for a moment, or after <see cref="SettleSeconds"/> at the most.
    /// </summary>
    private void WatchWokenBody(float seconds)
    {
        if (!AnyPartAwake())
        {
            _awakeSeconds = 0f;
            _stillSeconds = 0f;
            return;
        }
        _awakeSeconds += seconds;
        _stillSeconds = IsStill() ? _stillSeconds + seconds : 0f;
        if (_stillSeconds >= RestSeconds || _awakeSeconds >= SettleSeconds) Rest();
    }

    private bool AnyPartAwake()
    {
        foreach (var part in _parts)
        {
            if (part.Body is { IsSleeping: false }) return true;
        }
        return false;
    }

    private bool IsStill()
    {
        var momentum = Vector3.Zero;
        float mass = 0f;
        foreach (var part in _parts)
        {
            if (part.Body is not { IsSleeping: false } body) continue;
            if (body.Velocity.Length() > RestPartSpeed) return false;
            momentum += body.Velocity * body.Mass;
            mass += body.Mass;
        }
        return mass <= 0f || (momentum / mass).Length() < RestBodySpeed;
    }

    private static bool IsUsable(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

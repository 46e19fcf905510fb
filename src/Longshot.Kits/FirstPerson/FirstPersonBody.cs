using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// Walks the player's character controller from the input and lets it fall under gravity. It stands on
/// whatever holds it up, rooftops and towers included, and by default refuses a step that would walk it off a
/// drop taller than <see cref="MaxDropHeight"/>, so a sniper perch is safe to move about on.
/// </summary>
public sealed class FirstPersonBody : PlayerPart
{
    // A grounded body still presses down a little so it follows slopes and stays grounded.
    private const float GroundStickSpeed = 2f;
    private const float ProbeLift = 0.5f;

    private readonly RaycastHit[] _probeHits = new RaycastHit[8];
    private CharacterController? _controller;
    private FirstPersonInput? _input;
    private FirstPersonLook? _look;
    private float _verticalSpeed;

    /// <summary>Metres per second at full input.</summary>
    public float WalkSpeed { get; set; } = 3.5f;

    public float GravityScale { get; set; } = 1f;

    public bool StayOnLedges { get; set; } = true;

    public float MaxDropHeight { get; set; } = 1.2f;

    /// <summary>Layers the ledge probe counts as ground.</summary>
    public int GroundMask { get; set; } = ~(FirstPersonLayers.Mask(FirstPersonLayers.LocalPlayer) | FirstPersonLayers.Mask(FirstPersonLayers.Triggers));

    public bool IsGrounded => _controller?.IsGrounded ?? false;

    /// <summary>The walking velocity of the last frame (horizontal only).</summary>
    public Vector3 WalkVelocity { get; private set; }

    /// <summary>Puts the body somewhere at once, facing the yaw of <paramref name="rotation"/>, and ends any fall.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        float yaw = Rotations.ToEuler(rotation).Y;
        if (_look is not null) _look.Yaw = yaw;
        else Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        _verticalSpeed = 0f;
        WalkVelocity = Vector3.Zero;
    }

    protected override void Awake()
    {
        _controller = GetComponent<CharacterController>();
        _input = GetComponent<FirstPersonInput>();
        _look = GetComponent<FirstPersonLook>();
        if (_controller is null) Log.Warning($"FirstPersonBody on '{Name}' has no CharacterController; the player cannot move.");
    }

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        if (_controller is null || dt <= 0f) return;

        bool dead = Hub?.Dead.Active ?? false;
        var move = dead || _input is null ? Vector2.Zero : _input.MoveInput;
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var velocity = (right * move.X + forward * move.Y) * WalkSpeed;
        var step = velocity * dt;
        if (StayOnLedges && _controller.IsGrounded && step != Vector3.Zero) step = KeepOnGround(step);
        WalkVelocity = dt > 0f ? step / dt : Vector3.Zero;

        _verticalSpeed = _controller.IsGrounded
            ? -GroundStickSpeed
            : _verticalSpeed + Physics.Gravity.Y * GravityScale * dt;
        _controller.Move(step + Vector3.UnitY * (_verticalSpeed * dt));
        if (_controller.IsGrounded && _verticalSpeed < 0f) _verticalSpeed = -GroundStickSpeed;
    }

    // Keeps what of the step still has ground under it: the whole step, one axis of it (sliding along the
    // edge), or nothing.
    private Vector3 KeepOnGround(Vector3 step)
    {
        var position = Transform.Position;
        if (HasGroundBelow(position + step)) return step;
        var alongX = new Vector3(step.X, 0f, 0f);
        if (alongX != Vector3.Zero && HasGroundBelow(position + alongX)) return alongX;
        var alongZ = new Vector3(0f, 0f, step.Z);
        if (alongZ != Vector3.Zero && HasGroundBelow(position + alongZ)) return alongZ;
        return Vector3.Zero;
    }

    private bool HasGroundBelow(Vector3 position)
    {
        var controller = _controller!;
        float feet = position.Y + controller.Center.Y - MathF.Max(controller.Height, controller.Radius * 2f) * 0.5f;
        var origin = new Vector3(position.X, feet + ProbeLift, position.Z);
        int count = Physics.RaycastNonAlloc(origin, -Vector3.UnitY, _probeHits, ProbeLift + MaxDropHeight, GroundMask,
            QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (_probeHits[i].Collider != controller) return true;
        }
        return false;
    }

    private static Vector3 Flat(Vector3 direction)
    {
        direction.Y = 0f;
        float length = direction.Length();
        return length > 1e-5f ? direction / length : Vector3.Zero;
    }
}

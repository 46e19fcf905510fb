using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// The soldier's animation controller: poses the bones named in <see cref="SoldierRigNames"/> every frame from
/// what the soldier does. Legs step with the root's motion (feet planted by two-bone IK), the pelvis drops for a
/// crouch, the chest turns toward the aim, the gun rests at low ready or rises to the shoulder pointing at
/// <see cref="AimPoint"/>, and both hands hold it. Shots kick it back; hits jolt the upper body. Disable the
/// component and the body keeps its last pose (a ragdoll takes over from there).
/// </summary>
public sealed class SoldierAnimator : Behaviour
{
    private const float CrouchDrop = 0.4f;
    private const float CrouchShiftBack = 0.08f;
    private const float AnkleLift = 0.11f;
    private const float RecoilSeconds = 0.09f;
    private const float FlinchSeconds = 0.22f;

    // The gun's grip in the chest's space, and its turn there, at low ready. At the shoulder the chest turns
    // its left side toward the target (a bladed stance, so the left hand reaches the handguard) and the grip
    // sits in front of the right shoulder, in the frame of the line of fire.
    private static readonly Vector3 LowReadyGrip = new(0.07f, 0.03f, 0.27f);
    private static readonly Quaternion LowReadyTurn = Rotations.FromEuler(38f, -32f, 8f);
    private const float BladeDegrees = 35f;
    private static readonly Vector3 AimGrip = new(0.15f, 0.38f, 0.34f);
    private static readonly Quaternion CheekWeld = Rotations.FromEuler(9f, 0f, -7f);

    private Transform? _pelvis, _chest, _head;
    private Transform? _upperArmL, _forearmL, _handL, _upperArmR, _forearmR, _handR;
    private Transform? _thighL, _shinL, _footL, _thighR, _shinR, _footR;
    private Transform? _gun, _gunGrip, _gunSupport;
    private Vector3 _pelvisRest, _footRestL, _footRestR;
    private bool _bound;
    private bool _warned;

    private Vector3 _lastRootPosition;
    private bool _hasLastPosition;
    private Vector3 _localVelocity;
    private float _phase;
    private float _aimWeight;
    private float _crouchWeight;
    private float _recoil;
    private float _flinch;
    private Vector3 _flinchAxis;
    private float _breath;
    private float _lookYaw;
    private float _lookTarget;
    private float _lookTimer;

    /// <summary>Raises the gun to the shoulder and points it at <see cref="AimPoint"/>.</summary>
    public bool IsAiming { get; set; }

    public Vector3 AimPoint { get; set; }

    /// <summary>How far down to crouch, 0 standing to 1 fully crouched (the pose eases toward it).</summary>
    public float Crouch { get; set; }

    /// <summary>Metres covered by one step at walking pace; the stride lengthens when running.</summary>
    public float StepLength { get; set; } = 0.62f;

    /// <summary>How far the pose has risen into the aim, 0 to 1.</summary>
    public float AimWeight => _aimWeight;

    public float CrouchWeight => _crouchWeight;

    /// <summary>Ground speed the legs are stepping at (m/s).</summary>
    public float Speed => new Vector2(_localVelocity.X, _localVelocity.Z).Length();

    public bool HasRig => Bind();

    /// <summary>The recoil kick of one shot.</summary>
    public void PlayFire() => _recoil = 1f;

    /// <summary>The upper body jolts away along <paramref name="direction"/> (world) and recovers.</summary>
    public void PlayHit(Vector3 direction)
    {
        var local = Vector3.Transform(direction, Quaternion.Inverse(Transform.Rotation));
        var axis = Vector3.Cross(Vector3.UnitY, new Vector3(local.X, 0f, local.Z));
        _flinchAxis = axis.LengthSquared() > 1e-6f ? Vector3.Normalize(axis) : Vector3.UnitX;
        _flinch = 1f;
    }

    protected override void OnEnable() => _hasLastPosition = false;

    /// <summary>Without the pose holding it up, the gun stays in the right hand.</summary>
    protected override void OnDisable()
    {
        if (_bound && _gun is not null && _gun.Parent == _chest) _gun.SetParent(_forearmR, worldPositionStays: true);
    }

    protected override void LateUpdate()
    {
        if (!Bind()) return;
        float seconds = World.Clock.DeltaTime;
        if (seconds <= 0f) return;

        TrackMotion(seconds);
        _aimWeight = MathUtil.MoveTowards(_aimWeight, IsAiming ? 1f : 0f, seconds / 0.3f);
        _crouchWeight = MathUtil.MoveTowards(_crouchWeight, Math.Clamp(Crouch, 0f, 1f), seconds / 0.35f);
        _recoil = MathF.Max(0f, _recoil - seconds / RecoilSeconds);
        _flinch = MathF.Max(0f, _flinch - seconds / FlinchSeconds);
        _breath += seconds;
        UpdateLookAround(seconds);

        PoseTorso();
        PoseGun();
        PoseArms();
        PoseLegs();
    }

    private bool Bind()
    {
        if (_bound) return true;
        var root = Transform;
        _pelvis = FindDeep(root, SoldierRigNames.Pelvis);
        _chest = FindDeep(root, SoldierRigNames.Chest);
        _head = FindDeep(root, SoldierRigNames.Head);
        _upperArmL = FindDeep(root, SoldierRigNames.UpperArmLeft);
        _forearmL = FindDeep(root, SoldierRigNames.ForearmLeft);
        _handL = FindDeep(root, SoldierRigNames.HandLeft);
        _upperArmR = FindDeep(root, SoldierRigNames.UpperArmRight);
        _forearmR = FindDeep(root, SoldierRigNames.ForearmRight);
        _handR = FindDeep(root, SoldierRigNames.HandRight);
        _thighL = FindDeep(root, SoldierRigNames.ThighLeft);
        _shinL = FindDeep(root, SoldierRigNames.ShinLeft);
        _footL = FindDeep(root, SoldierRigNames.FootLeft);
        _thighR = FindDeep(root, SoldierRigNames.ThighRight);
        _shinR = FindDeep(root, SoldierRigNames.ShinRight);
        _footR = FindDeep(root, SoldierRigNames.FootRight);
        if (_pelvis is null || _chest is null || _head is null || _upperArmL is null || _forearmL is null
            || _handL is null || _upperArmR is null || _forearmR is null || _handR is null || _thighL is null
            || _shinL is null || _footL is null || _thighR is null || _shinR is null || _footR is null)
        {
            if (!_warned) Log.Warning($"SoldierAnimator on '{GameObject.Name}' is missing bones of its rig; it does not animate.");
            _warned = true;
            return false;
        }
        _gun = GetComponentInChildren<SoldierGun>(includeInactive: true)?.Transform;
        _gunGrip = _gun is null ? null : FindDeep(_gun, SoldierRigNames.GunGrip);
        _gunSupport = _gun is null ? null : FindDeep(_gun, SoldierRigNames.GunSupport);
        _pelvisRest = _pelvis.LocalPosition;
        _footRestL = root.InverseTransformPoint(_footL.Position);
        _footRestR = root.InverseTransformPoint(_footR.Position);
        _bound = true;
        return true;
    }

    private void TrackMotion(float seconds)
    {
        var position = Transform.Position;
        var velocity = _hasLastPosition ? (position - _lastRootPosition) / seconds : Vector3.Zero;
        _lastRootPosition = position;
        _hasLastPosition = true;
        var local = Vector3.Transform(velocity, Quaternion.Inverse(Transform.Rotation));
        local.Y = 0f;
        // A teleport (spawn, warp) is not a step.
        if (local.Length() > 12f) local = Vector3.Zero;
        _localVelocity = Vector3.Lerp(_localVelocity, local, MathUtil.Clamp01(seconds * 10f));

        float speed = Speed;
        float stride = StrideFor(speed);
        if (speed > 0.05f) _phase = (_phase + speed * seconds / (2f * stride)) % 1f;
    }

    private float StrideFor(float speed) => StepLength * (1f + MathUtil.Clamp01((speed - 1.5f) / 3f) * 0.7f);

    private void UpdateLookAround(float seconds)
    {
        _lookTimer -= seconds;
        if (_lookTimer <= 0f)
        {
            _lookTimer = GameRandom.Range(2.5f, 5f);
            _lookTarget = GameRandom.Range(-40f, 40f);
        }
        _lookYaw = MathUtil.MoveTowards(_lookYaw, _lookTarget, 35f * seconds);
    }

    private void PoseTorso()
    {
        float speed = Speed;
        float gait = MathUtil.Clamp01(speed / 1.2f);
        float run = MathUtil.Clamp01((speed - 2f) / 2f);
        float cycle = _phase * 2f * MathF.PI;

        float bob = -MathF.Abs(MathF.Sin(cycle)) * 0.035f * gait + 0.015f * gait;
        var back = new Vector3(0f, 0f, -CrouchShiftBack * _crouchWeight);
        _pelvis!.LocalPosition = _pelvisRest + new Vector3(0f, bob - CrouchDrop * _crouchWeight, 0f) + back;
        _pelvis.LocalRotation = Rotations.FromEuler(6f * run + 10f * _crouchWeight, MathF.Sin(cycle) * 7f * gait, 0f);

        // The chest leans into a run, into a crouch, breathes, and turns toward the aim.
        float breathe = MathF.Sin(_breath * 1.6f) * 1.2f;
        var chest = Rotations.FromEuler(breathe + 8f * run + 12f * _crouchWeight - 8f * _crouchWeight * _aimWeight,
            -MathF.Sin(cycle) * 9f * gait * (1f - _aimWeight), 0f);
        var aim = AimTurn(_chest!.Parent!, _chest.Position, 70f, 55f) * Rotations.FromEuler(0f, BladeDegrees, 0f);
        chest = Quaternion.Slerp(chest, aim * chest, _aimWeight);
        chest = Rotations.AngleAxis(-4f * _recoil, Vector3.UnitX) * chest;
        if (_flinch > 0f) chest = Rotations.AngleAxis(14f * Ease(_flinch), _flinchAxis) * chest;
        _chest.LocalRotation = chest;

        var look = Rotations.FromEuler(-4f * _crouchWeight, _lookYaw * (1f - _aimWeight) * (1f - gait), 0f);
        var headAim = AimTurn(_head!.Parent!, _head.Position, 70f, 50f) * CheekWeld;
        var head = Quaternion.Slerp(look, headAim, _aimWeight);
        if (_flinch > 0f) head = Rotations.AngleAxis(22f * Ease(_flinch), _flinchAxis) * head;
        _head.LocalRotation = head;
    }

    /// <summary>The turn, in <paramref name="parent"/>'s space, that faces a bone at <paramref name="from"/> toward the aim point.</summary>
    private Quaternion AimTurn(Transform parent, Vector3 from, float maxYaw, float maxPitch)
    {
        var local = Vector3.Transform(AimPoint - from, Quaternion.Inverse(parent.Rotation));
        if (local.LengthSquared() < 1e-6f) return Quaternion.Identity;
        float yaw = Math.Clamp(MathF.Atan2(local.X, local.Z) * 180f / MathF.PI, -maxYaw, maxYaw);
        float flat = new Vector2(local.X, local.Z).Length();
        float pitch = Math.Clamp(-MathF.Atan2(local.Y, flat) * 180f / MathF.PI, -maxPitch, maxPitch);
        return Rotations.FromEuler(pitch, yaw, 0f);
    }

    private void PoseGun()
    {
        if (_gun is null) return;
        var aimGrip = Vector3.Transform(AimGrip, Rotations.FromEuler(0f, -BladeDegrees, 0f));
        var grip = Vector3.Lerp(LowReadyGrip, aimGrip, _aimWeight);
        var turn = Quaternion.Slerp(LowReadyTurn, Quaternion.Identity, _aimWeight);
        float cycle = _phase * 2f * MathF.PI;
        grip += new Vector3(0f, MathF.Sin(cycle * 2f) * 0.012f * MathUtil.Clamp01(Speed), 0f);
        grip += Vector3.Transform(new Vector3(0f, 0.01f, -0.05f), turn) * _recoil;
        if (_gun.Parent != _chest) _gun.SetParent(_chest, worldPositionStays: false);
        _gun.LocalPosition = grip;
        _gun.LocalRotation = Rotations.AngleAxis(-5f * _recoil, Vector3.UnitX) * turn;

        if (_aimWeight <= 0f) return;
        var toAim = AimPoint - _gun.Position;
        if (toAim.LengthSquared() < 0.01f) return;
        var aimed = Rotations.LookRotation(toAim) * Rotations.AngleAxis(-5f * _recoil, Vector3.UnitX);
        _gun.Rotation = Quaternion.Slerp(_gun.Rotation, aimed, _aimWeight);
    }

    private void PoseArms()
    {
        var root = Transform;
        var down = -Vector3.UnitY;
        if (_gunGrip is not null)
        {
            TwoBoneIk.Solve(_upperArmR!, _forearmR!, _handR!, _gunGrip.Position,
                down + root.Right * 0.8f - root.Forward * 0.4f);
        }
        if (_gunSupport is not null)
        {
            TwoBoneIk.Solve(_upperArmL!, _forearmL!, _handL!, _gunSupport.Position,
                down - root.Right * 0.9f - root.Forward * 0.2f);
        }
    }

    private void PoseLegs()
    {
        var root = Transform;
        float speed = Speed;
        float gait = MathUtil.Clamp01(speed / 0.6f);
        float stride = StrideFor(speed) * gait;
        var heading = new Vector3(_localVelocity.X, 0f, _localVelocity.Z);
        heading = heading.LengthSquared() > 1e-4f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var pole = root.Forward + root.Up * 0.1f;
        Step(_thighL!, _shinL!, _footL!, _footRestL, _phase, stride, heading, pole - root.Right * 0.1f);
        Step(_thighR!, _shinR!, _footR!, _footRestR, (_phase + 0.5f) % 1f, stride, heading, pole + root.Right * 0.1f);
    }

    /// <summary>
    /// One foot's place in the step: planted and sliding back under the body for the first half of the cycle,
    /// lifted and swung forward for the second.
    /// </summary>
    private void Step(Transform thigh, Transform shin, Transform foot, Vector3 rest, float phase, float stride,
        Vector3 heading, Vector3 pole)
    {
        float along;
        float lift;
        if (phase < 0.5f)
        {
            along = stride * (0.5f - phase * 2f);
            lift = 0f;
        }
        else
        {
            float t = (phase - 0.5f) * 2f;
            along = stride * (-0.5f + (3f - 2f * t) * t * t);
            lift = AnkleLift * MathF.Sin(t * MathF.PI) * MathUtil.Clamp01(stride * 4f);
        }
        var local = rest + heading * along + new Vector3(0f, lift, 0f);
        local.X *= 1f + 0.35f * _crouchWeight;
        TwoBoneIk.Solve(thigh, shin, foot, Transform.TransformPoint(local), pole);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private static Transform? FindDeep(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name) return child;
            var found = FindDeep(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}

using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The player's eye. Each frame it sets the camera's local pose from the look's pitch, the recoil kick of the
/// last shots (which eases back), the camera shake and, once the player is dead, a drop to the ground.
/// </summary>
public sealed class FirstPersonCamera : PlayerPart
{
    private FirstPersonLook? _look;
    private CameraShake? _shake;
    private Vector3 _restPosition;
    private Vector2 _recoil;
    private float _death;

    /// <summary>How fast the recoil eases back (per second).</summary>
    public float RecoilRecovery { get; set; } = 9f;

    public float DeathDropDuration { get; set; } = 0.8f;

    /// <summary>The eye's height above the player's origin once dead.</summary>
    public float DeadEyeHeight { get; set; } = 0.3f;

    public float DeathRoll { get; set; } = 25f;

    /// <summary>Kicks the view up by <paramref name="pitchUp"/> and aside by <paramref name="yaw"/> degrees.</summary>
    public void AddRecoil(float pitchUp, float yaw)
    {
        if (float.IsFinite(pitchUp) && float.IsFinite(yaw)) _recoil += new Vector2(pitchUp, yaw);
    }

    protected override void Awake()
    {
        _look = GetComponentInParent<FirstPersonLook>();
        _shake = GetComponent<CameraShake>();
        _restPosition = Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        float dt = World.Clock.DeltaTime;
        _recoil *= MathF.Exp(-RecoilRecovery * dt);
        if (Hub?.Dead.Active == true && _death < 1f)
        {
            _death = DeathDropDuration > 0f ? Math.Min(1f, _death + dt / DeathDropDuration) : 1f;
        }

        float fall = _death * (2f - _death);
        var angles = _shake?.AngleOffset ?? Vector3.Zero;
        float pitch = (_look?.Pitch ?? 0f) + _recoil.X;
        Transform.LocalRotation = Rotations.FromEuler(-pitch + angles.X, _recoil.Y + angles.Y, angles.Z + DeathRoll * fall);

        var position = _restPosition + (_shake?.PositionOffset ?? Vector3.Zero);
        position.Y -= (_restPosition.Y - DeadEyeHeight) * fall;
        Transform.LocalPosition = position;
    }
}

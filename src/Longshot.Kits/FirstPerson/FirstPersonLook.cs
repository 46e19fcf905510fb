using Longshot.Engine.Mathematics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// Turns the player from the look input: yaw turns the body, pitch (degrees above the horizon) is kept here
/// and shown by the camera. While zoomed the turn shrinks with the field of view, so aiming through a scope
/// feels as steady as aiming without one.
/// </summary>
public sealed class FirstPersonLook : PlayerPart
{
    private FirstPersonInput? _input;
    private ZoomController? _zoom;
    private float _pitch;

    public float MinPitch { get; set; } = -80f;

    public float MaxPitch { get; set; } = 80f;

    public bool ScaleWithZoom { get; set; } = true;

    /// <summary>Degrees above the horizon, within the limits.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 0f;
    }

    /// <summary>The body's heading in degrees; setting it keeps the body upright.</summary>
    public float Yaw
    {
        get => Rotations.ToEuler(Transform.Rotation).Y;
        set
        {
            if (float.IsFinite(value)) Transform.Rotation = Rotations.FromEuler(0f, value, 0f);
        }
    }

    protected override void Awake()
    {
        _input = GetComponent<FirstPersonInput>();
        _zoom = GetComponentInChildren<ZoomController>(includeInactive: true);
    }

    protected override void Update()
    {
        if (_input is null || (Hub?.Dead.Active ?? true)) return;
        var look = _input.LookInput;
        if (look.X == 0f && look.Y == 0f) return;
        float scale = ScaleWithZoom && _zoom is not null ? _zoom.FieldOfViewRatio : 1f;
        Yaw += look.X * scale;
        Pitch += look.Y * scale;
    }
}

using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// One weapon the player can hold: an object under the camera, active while it is in hand. It knows its item
/// type (which ties it to the inventory), its timings and zoom settings, and moves its model: raised when
/// drawn, lowered when put away, dipped while reloading, kicked back by a shot and bobbing while walking.
/// </summary>
public sealed class FirstPersonWeapon : PlayerPart
{
    public const float DefaultZoomSpeed = 240f;

    private readonly List<Renderer> _modelRenderers = new();
    private FirstPersonBody? _body;
    private AudioSource? _audio;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private bool _raising;
    private float _raise;
    private float _dip;
    private float _kick;
    private float _bobPhase;
    private bool _modelShown = true;

    /// <summary>The weapon's item type; the weapon is carried while the inventory holds a bank of it.</summary>
    public UnitBankType? ItemType { get; set; }

    /// <summary>The item type's display name, or the object's name for a weapon without one.</summary>
    public string DisplayName => ItemType?.DisplayName ?? Name;

    public float DrawDuration { get; set; } = 0.4f;

    public float HolsterDuration { get; set; } = 0.25f;

    public float ReloadDuration { get; set; } = 2f;

    public AudioClip? ReloadSound { get; set; }

    public AudioClip? DrawSound { get; set; }

    /// <summary>Field of view while zoomed, in degrees; 0 for a weapon without zoom.</summary>
    public float ZoomFieldOfView { get; set; }

    /// <summary>Degrees of field of view per second while zooming in or out.</summary>
    public float ZoomSpeed { get; set; } = DefaultZoomSpeed;

    /// <summary>Hide the model while zoomed (a scope fills the view).</summary>
    public bool HideModelWhenZoomed { get; set; } = true;

    /// <summary>Where the model sits, relative to its rest pose, when fully put away.</summary>
    public Vector3 LoweredOffset { get; set; } = new(0f, -0.35f, -0.1f);

    /// <summary>How far the model tips down when fully put away, in degrees.</summary>
    public float LoweredPitch { get; set; } = 35f;

    public float BobAmount { get; set; } = 0.012f;

    public float KickBack { get; set; } = 0.05f;

    public float KickPitch { get; set; } = 5f;

    public bool CanZoom => ZoomFieldOfView > 0f;

    /// <summary>0 put away, 1 fully drawn.</summary>
    public float Raise => _raise;

    /// <summary>Drawn all the way and not being put away.</summary>
    public bool IsReady => _raising && _raise >= 1f;

    public bool IsHolstered => !_raising && _raise <= 0f;

    /// <summary>Whether the model is drawn now (first person and not hidden by the scope).</summary>
    public bool ModelShown => _modelShown;

    /// <summary>Plays the shot's kick of the model.</summary>
    public void Kick() => _kick = 1f;

    internal void BeginDraw()
    {
        _raising = true;
        if (DrawDuration <= 0f) _raise = 1f;
        if (DrawSound is not null) _audio?.PlayOneShot(DrawSound);
    }

    internal void BeginHolster()
    {
        _raising = false;
        if (HolsterDuration <= 0f) _raise = 0f;
    }

    internal void PlayReloadSound()
    {
        if (ReloadSound is not null) _audio?.PlayOneShot(ReloadSound);
    }

    protected override void Awake()
    {
        _body = GetComponentInParent<FirstPersonBody>();
        _audio = GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>();
        _restPosition = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
        var renderers = GameObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer.GetComponentInParent<MuzzleFlash>() is null) _modelRenderers.Add(renderer);
        }
    }

    protected override void LateUpdate()
    {
        float dt = World.Clock.DeltaTime;
        var hub = Hub;
        AdvanceRaise(dt);
        _dip = MathUtil.MoveTowards(_dip, hub?.Reload.Active == true ? 1f : 0f, dt * 4f);
        _kick *= MathF.Exp(-12f * dt);

        float speed = _body is null ? 0f : _body.WalkVelocity.Length();
        _bobPhase += speed * dt * 3.2f;
        float bobWeight = Math.Min(1f, speed / 3.5f) * _raise;

        float lowered = 1f - Smooth(_raise);
        var offset = LoweredOffset * lowered
            + new Vector3(0f, -0.08f * _dip, -KickBack * _kick)
            + new Vector3(MathF.Cos(_bobPhase) * BobAmount, -MathF.Abs(MathF.Sin(_bobPhase)) * BobAmount, 0f) * bobWeight;
        Transform.LocalPosition = _restPosition + offset;
        Transform.LocalRotation = _restRotation
            * Rotations.FromEuler(LoweredPitch * lowered + 15f * _dip - KickPitch * _kick, 0f, 25f * _dip);

        bool show = hub is null || hub.IsFirstPerson.Value && !(HideModelWhenZoomed && hub.Zoom.Active);
        if (show != _modelShown) ShowModel(show);
    }

    private void AdvanceRaise(float dt)
    {
        if (_raising) _raise = DrawDuration > 0f ? Math.Min(1f, _raise + dt / DrawDuration) : 1f;
        else _raise = HolsterDuration > 0f ? Math.Max(0f, _raise - dt / HolsterDuration) : 0f;
    }

    private void ShowModel(bool show)
    {
        _modelShown = show;
        foreach (var renderer in _modelRenderers) renderer.Enabled = show;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
